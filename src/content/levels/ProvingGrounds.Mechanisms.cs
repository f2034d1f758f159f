namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    public const string MechanismsWingName = "Mechanisms wing";

    /// <summary>The mechanisms wing's middle, in the level's plan: beyond the gallery's west end.</summary>
    public static readonly Vector3 MechanismsWingCentre = new(-232f, 0f, 170f);

    public static readonly Vector3 MechanismsWingSize = new(64f, 26f, 48f);

    /// <summary>The wing's lift, from the wing's middle: it rises to the west gallery and comes back down.</summary>
    public static readonly Vector3 MechanismsLiftAt = new(-14f, 0.5f, -12f);
    public const float MechanismsLiftRise = 9f;

    /// <summary>The row of pistons across the wing's north half, from its middle.</summary>
    public static readonly float[] MechanismsPistonXs = [-6f, 2f, 10f];
    public const float MechanismsPistonZ = 12f;

    /// <summary>
    /// The mechanisms wing: a lift up to a gallery along the west wall, a shuttle that runs out over the room
    /// and turns back at its ends, and a row of crushing pistons that wake when the player steps up to them.
    /// A checkpoint at its mouth rebuilds it.
    /// </summary>
    static void MechanismsWing(Level level, Room gallery)
    {
        var wing = level.Room(MechanismsWingName, MechanismsWingCentre, MechanismsWingSize);
        wing.Pilasters(12f, eastWest: true).GlowBands(20f);
        level.Connect(gallery, Side.West, wing, 0f, door: false, width: 16f);

        // The upper gallery along the west wall, reached by the lift.
        var ledgeTop = MechanismsLiftAt.Y + 0.25f + MechanismsLiftRise;
        wing.Solid(new Vector3(-26f, ledgeTop - 0.75f, 0f), new Vector3(12f, 1.5f, 44f), ThemeSlot.Floor, Tags.Floor, "West gallery")
            .Detail(new Vector3(-20.1f, ledgeTop - 0.2f, 0f), new Vector3(0.2f, 0.4f, 44f), ThemeSlot.Hazard);
        MechanismKit.Platform(wing, MechanismsLiftAt, new Vector3(6f, 0.5f, 6f), [Vector3.Zero, new Vector3(0f, MechanismsLiftRise, 0f)], speed: 4f, pause: 2f);

        // The shuttle leaves the west gallery's end and runs out over the floor, turning back at each end.
        MechanismKit.Platform(wing, new Vector3(-17f, ledgeTop - 0.25f, 16f), new Vector3(5f, 0.5f, 5f),
            [Vector3.Zero, new Vector3(14f, 0f, 0f), new Vector3(28f, 3f, 0f)], speed: 6f, pause: 1.5f, reverseAtEnd: true);

        // The pistons wake, one after another, when the player steps into their stretch.
        var pistons = new Piston[MechanismsPistonXs.Length];
        for (var i = 0; i < pistons.Length; i++)
            pistons[i] = MechanismKit.Piston(wing, new Vector3(MechanismsPistonXs[i], 0f, MechanismsPistonZ), 5f, reach: 7f, attackTime: 3f + i, returnTime: 2f);
        var wake = new GameObject("Piston wake");
        wake.Transform.SetParent(wing.root.Transform, worldPositionStays: false);
        wake.Transform.LocalPosition = new Vector3(2f, 4f, MechanismsPistonZ - 8f);
        var volume = wake.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, new Vector3(30f, 8f, 8f));
        var activator = wake.AddComponent<ObjectActivator>();
        activator.oneTime = true;
        foreach (var piston in pistons) activator.events.onActivate.Add(piston, static p => p.off = false);
        wing.Lamp(new Vector3(2f, 14f, MechanismsPistonZ), new Color(1f, 0.55f, 0.25f), 22f, 2.2f);
        wing.Lamp(new Vector3(-16f, 16f, -8f), new Color(0.7f, 0.85f, 1f), 24f, 1.8f);

        level.Checkpoint(new Vector3(GalleryCentre.X - GallerySize.X / 2f + 10f, 0f, GalleryCentre.Z), 270f, [wing], []);
        level.Shot("Mechanisms wing", MechanismsWingCentre + new Vector3(26f, 10f, -20f), MechanismsWingCentre + new Vector3(-8f, 3f, 6f));
        level.Shot("Mechanisms pistons", MechanismsWingCentre + new Vector3(2f, 6f, -6f), MechanismsWingCentre + new Vector3(2f, 3f, MechanismsPistonZ));

        SwitchHall(level, wing);
        LogicWing(level, wing);
    }

    // The wing's neighbours, each built in its own part of this class: the switch hall to its north and the
    // logic wing to its south.
    static partial void SwitchHall(Level level, Room wing);
    static partial void LogicWing(Level level, Room wing);
}
