namespace Morvantic.Content;

public static partial class Level2_4
{
    /// <summary>
    /// The curse over the hall's floor: while the player stands in it a <see cref="HardDamageForcer"/> holds their
    /// hard damage at its height, so that no wound closes, and it lets go as they leave (the hard damage given
    /// stays and fades as it always does). The hint says so on the way in.
    /// </summary>
    static void Curse(Room hall)
    {
        var curse = KitObjects.Child(hall.root.Transform, CurseName, Vector3.Zero);
        curse.AddComponent<HardDamageForcer>();
        curse.SetActive(false);
        var ground = KitObjects.Trigger(hall.root.Transform, "Cursed ground", new Vector3(0f, HallSize.Y / 2f, 0f), new Vector3(HallSize.X, HallSize.Y, HallSize.Z));
        ground.Layer = Layers.PlayerZone;
        var hold = ground.AddComponent<ObjectActivator>();
        (hold.disableOnExit, hold.events.toActivateObjects) = (true, [curse]);
        var hint = LogicKit.Hint(hall, new Vector3(0f, 2f, -HallSize.Z / 2f + 4f), new Vector3(HallSize.X, 4f, 5f), CurseHint);
        hint.GameObject.name = CurseHintName;
    }
}
