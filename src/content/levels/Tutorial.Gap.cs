namespace Morvantic.Content;

public static partial class Tutorial
{
    /// <summary>The name of the volume over the gap hall's near platform that fills the player's stamina.</summary>
    public const string TakeOffName = "Take-off";

    /// <summary>
    /// Stepping onto the near platform fills the stamina, each time: a player who climbs back after falling short,
    /// or who spent it sliding on the way in, always has every dash for the next try.
    /// </summary>
    static void TakeOff(Room gap, Vector3 centre, Vector3 size)
    {
        var volume = KitObjects.Trigger(gap.root.Transform, TakeOffName, centre, size);
        volume.Layer = Layers.PlayerZone;
        var player = volume.AddComponent<PlayerUtilities>();
        volume.AddComponent<ObjectActivator>().events.onActivate.Add(player, static p => p.FullStamina());
    }
}
