namespace Morvantic.Content;

public static partial class Level0_3
{
    public const string NailgunPlaqueName = "Nailgun plaque";
    public const string NailgunHintName = "Nailgun hint";
    public const string PlinthLampName = "Plinth lamp";

    /// <summary>The brass plaque over the nailgun's plinth, room-local, facing the way in.</summary>
    static readonly Vector3 PlaqueAt = NailgunAt + new Vector3(0f, 5.5f, 2.5f);

    static readonly Color Brass = new(1f, 0.75f, 0.35f);

    /// <summary>
    /// The works as a returning player finds them: the plaque over the nailgun names it only once the player
    /// owns one, and the hint that tells a newcomer to take it keeps quiet for a player who has; the lamp over the plinth goes out as it is taken.
    /// </summary>
    static void Wear(Level level, Plan plan)
    {
        var cone = plan.cone;
        var root = ScreenKit.WorldScreen(NailgunPlaqueName, new Vector2(520f, 120f), PlaqueAt, Side.South.Yaw(), 0.01f);
        ScreenKit.Panel(root, "Plate", new Vector2(0.5f, 0.5f), new Vector2(520f, 120f), color: new Color(0.12f, 0.08f, 0.04f, 0.9f));
        var name = ScreenKit.Text(root, "Name", "NAILGUN", 72f, new Vector2(0.5f, 0.5f), new Vector2(500f, 110f), alignment: 0.5f, color: Brass);
        name.GameObject.AddComponent<GearCheckText>().gearName = NailgunGear;
        Obj.Instantiate(root, cone.root.Transform).name = NailgunPlaqueName;

        var hint = LogicKit.Hint(cone, NailgunAt + new Vector3(0f, 3f, -6f), new Vector3(16f, 6f, 10f),
            "A new weapon. Walk over it to take it, then switch to it with ", "Slot3", ".");
        hint.GameObject.name = NailgunHintName;
        var returning = KitObjects.Child(cone.root.Transform, "Returning player", Vector3.Zero).AddComponent<GearCheckEnabler>();
        (returning.gear, returning.toDisactivate) = (NailgunGear, [hint.GameObject]);

        // A lamp over the plinth lights the nailgun while it waits, and goes with it once it is taken.
        var lamp = KitObjects.Child(plan.nailgun.GetComponentInChildren<WeaponPickUp>()!.Transform, PlinthLampName, new Vector3(0f, 7f, 0f));
        var light = lamp.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (Brass, 12f, 2.4f);
        level.Shot("Nailgun plinth", new Vector3(9f, 6f, 211f), new Vector3(0f, 4f, 219f));
    }
}
