namespace Morvantic.Content;

public static partial class MechanismKit
{
    public const string RisenName = "Risen husks";

    /// <summary>How far a risen husk looks for enemies to fight.</summary>
    const float RisenSight = 40f;

    static readonly Color RisenGlow = Color.Hex(0x60E8FF);

    /// <summary>
    /// Husks that lie dead until the player walks into the volume of <paramref name="wakeSize"/> at
    /// <paramref name="wakeCentre"/>, then rise on the player's side: each looks about for enemies and goes for
    /// the nearest, crackling with the current that raised it. A <see cref="ZombieIgnorizer"/> over them hides
    /// them from each other, so that risen husks of different kinds never turn on one another. They count no kill.
    /// </summary>
    public static ZombieIgnorizer RisenHusks(Room room, Vector3 wakeCentre, Vector3 wakeSize, params (string template, Vector3 at)[] husks)
    {
        var holder = KitObjects.Child(room.root.Transform, RisenName, Vector3.Zero);
        var eids = new EnemyIdentifier?[husks.Length];
        for (var i = 0; i < husks.Length; i++)
        {
            var (template, at) = husks[i];
            var husk = Obj.Instantiate(TemplateCatalog.Get(template), room.World(at), MathX.Euler(0f, i * 97f, 0f), holder.Transform);
            husk.name = "Risen " + template;
            husk.GetComponent<Zombie>()!.friendly = true;
            var scanner = KitObjects.Child(husk.Transform, "Scanner", Vector3.UnitY * 2f);
            scanner.Layer = Layers.Sensor;
            var sight = scanner.AddComponent<SphereCollider>();
            (sight.isTrigger, sight.Radius) = (true, RisenSight);
            scanner.AddComponent<EnemyScanner>();
            var glow = KitObjects.Child(husk.Transform, "Risen glow", Vector3.UnitY * 1.6f);
            var light = glow.AddComponent<Light>();
            (light.color, light.range, light.intensity) = (RisenGlow, 6f, 1.6f);
            var sparks = PlayerEffects.Stream(glow, Room.EmberSprite, RisenGlow, 14f, (0.3f, 0.7f), (0.6f, 2f), (0.08f, 0.2f));
            sparks.shape.type = ParticleShapeType.Sphere;
            sparks.shape.radius = 0.8f;
            eids[i] = husk.GetComponent<EnemyIdentifier>();
        }
        var ignorizer = holder.AddComponent<ZombieIgnorizer>();
        ignorizer.eids = eids;
        holder.SetActive(false);
        var wake = KitObjects.Trigger(room.root.Transform, "Risen wake", wakeCentre, wakeSize);
        wake.Layer = Layers.PlayerZone;
        var rise = wake.AddComponent<ObjectActivator>();
        (rise.oneTime, rise.events.toActivateObjects) = (true, [holder]);
        return ignorizer;
    }
}
