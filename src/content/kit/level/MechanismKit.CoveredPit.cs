namespace Morvantic.Content;

public static partial class MechanismKit
{
    /// <summary>How far a covered pit's plate sinks, and how fast: down the exit shaft to its floor.</summary>
    const float CoverDrop = 58f, CoverSpeed = 14f;

    /// <summary>
    /// The level's exit shaft at <paramref name="centre"/> of <paramref name="room"/>, under a plate that holds the floor
    /// over it until <paramref name="when"/> is switched on (a boss's death, say); <paramref name="delay"/> seconds later
    /// the plate sinks down the shaft, carrying whoever stands on it to the results.
    /// </summary>
    public static MovingPlatform CoveredPit(Level level, Room room, Vector2 centre, float width, GameObject when, float delay, string name)
    {
        level.ExitPit(room, centre, width);
        var plate = Platform(room, new Vector3(centre.X, -1f, centre.Y), new Vector3(width - 0.1f, 2f, width - 0.1f),
            [Vector3.Zero, new Vector3(0f, -CoverDrop, 0f)], CoverSpeed, pause: 0f, stopAtEnd: true);
        plate.GameObject.name = name;
        plate.GetComponent<MeshRenderer>()!.sharedMaterials = [room.theme[ThemeSlot.Pillar], room.theme[ThemeSlot.Trim], room.theme[ThemeSlot.Glow]];
        plate.Enabled = false;
        var sink = when.AddComponent<ObjectActivator>();
        sink.delay = delay;
        sink.events.onActivate.Add(plate, static p => p.Enabled = true);
        return plate;
    }
}
