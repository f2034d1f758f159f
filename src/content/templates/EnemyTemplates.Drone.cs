/*
 * Registers the common drone, its shot and its scrap, along with the virtue and its insignia, as
 * builders in TemplateCatalog keyed by name. BuildDrone fills in what FlyerKit.Flyer hands back:
 * it adds the model, then links the shot, the scrap and a normal explosion by looking them up in
 * the catalog. Those names are therefore registered before the drone that asks for them.
 */
namespace Morvantic.Content;

public static partial class EnemyTemplates
{
    public const string Drone = "Drone";
    public const string DroneShot = "Drone Shot";
    public const string DroneScrap = "Drone Scrap";

    static readonly Color DroneRed = Color.Hex(0xFF2A1A);

    static partial void RegisterFlyers()
    {
        foreach (var clip in FlyerSounds.All) clip.Request();
        TemplateCatalog.Register(DroneShot, () => EnemyKit.Orb(DroneShot, DroneRed, 0.5f, Balance.Flyers.DroneShotSpeed[2], Balance.Flyers.DroneShotDamage, shot: true));
        TemplateCatalog.Register(DroneScrap, BuildScrap);
        TemplateCatalog.Register(Drone, BuildDrone);
        TemplateCatalog.Register(VirtueInsignia, BuildInsignia);
        TemplateCatalog.Register(Virtue, BuildVirtue);
    }

    // A gunmetal dart with one red eye: it hangs at a distance, whirrs and glows, then spits three bolts.
    static GameObject BuildDrone()
    {
        var kind = new FlyerKit.Kind { name = Drone, type = EnemyType.Drone, enemyClass = EnemyClass.Machine, health = Balance.Flyers.DroneHealth, radius = 1.7f, mass = Balance.Flyers.DroneMass, glow = DroneRed, flat = Color.Hex(0x8A8F96) };
        var (root, body) = FlyerKit.Flyer(kind);
        // The hull and the charged material both draw this paint's texture, so a change to it
        // shows in both states.
        var skin = EnemyKit.Paint(FlyerModels.DronePaint);
        var renderer = FlyerModels.Drone(root, skin, FlyerKit.Glow(Drone, DroneRed), 2f);
        // Charged, the casing still shows through the red.
        body.shootMaterial = new Material("Lit", Color.Lerp(Color.White, DroneRed, 0.5f)) { name = "Drone charged", mainTexture = skin.mainTexture, emission = DroneRed * 1.2f };
        body.projectile = TemplateCatalog.Get(DroneShot);
        body.chargeParticle = FlyerKit.Charge(root, DroneRed, 2.2f);
        body.gib = TemplateCatalog.Get(DroneScrap);
        body.explosion = TemplateCatalog.Get(ExplosionTemplates.Normal);
        // Comes after the model is built, because it visits the mesh renderers that are under the
        // root at that moment; one added later gets no simplified or enraged look without another
        // call.
        EnemyLooks.AddSimplifiers(root, kind.flat);
        var eye = renderer.GameObject.AddComponent<Light>();
        (eye.color, eye.range, eye.intensity) = (DroneRed, 5f, 1.5f);
        return root;
    }

    /// <summary>A torn plate of the hull that tumbles off a hard hit.</summary>
    static GameObject BuildScrap()
    {
        var go = GameObject.Template(DroneScrap);
        go.Layer = Layers.Gib;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = FigureSheet.Builder().Within(FigureSlot.Skin).TaperedBox(new Vector2(0.35f, 0.25f), new Vector2(0.2f, 0.1f), 0.08f, bevel: 0.01f, color: Color.White).Build(DroneScrap);
        r.sharedMaterials = [EnemyKit.Paint(FlyerModels.DronePaint)];
        // Repeats the plate's wider 0.35 by 0.25 face and its 0.08 thickness, so resize the mesh
        // and the box together.
        go.AddComponent<BoxCollider>().Size = new Vector3(0.35f, 0.08f, 0.25f);
        go.AddComponent<Rigidbody>().Mass = 0.2f;
        go.AddComponent<RemoveOnTime>().time = 6f;
        return go;
    }
}
