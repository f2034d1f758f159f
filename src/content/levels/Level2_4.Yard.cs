namespace Morvantic.Content;

public static partial class Level2_4
{
    public const string YardName = "Shackle yard";

    /// <summary>
    /// The shackle yard before the court's gateway, in level space, and its size. It stands east of the way on, so that
    /// the way from the ramp's door to the gateway's runs down its west side, <see cref="YardWay"/> from its middle.
    /// </summary>
    public static readonly Vector3 YardSize = new(64f, 44f, 76f);
    public const float YardWay = -12f;
    public static Vector3 YardAt => RampAt + new Vector3(-YardWay, 0f, RampSize.Z / 2f + 2 * Room.WallThickness + YardGap + YardSize.Z / 2f);
    const float YardGap = 8f;

    /// <summary>Yard-local: where the king's loose arm bursts up through the flagstones, in the yard's east half. It
    /// faces west across the yard: its slam down falls just beyond the way, its sweeps by the yard's two doors.</summary>
    public static readonly Vector3 ArmAt = new(14f, 0f, 0f);

    /// <summary>Yard-local: the fallen blocks along the way, each low enough to vault and broad enough to stand behind.</summary>
    static readonly (float x, float z, float width, float height)[] YardRubble =
        [(-20f, -22f, 5f, 2.6f), (-4f, -14f, 4.4f, 3.2f), (-26f, 12f, 4.6f, 2.4f), (-4f, 14f, 5.2f, 2.8f), (-19f, 24f, 4f, 3f)];

    /// <summary>
    /// The shackle yard: the court's outer yard of bone-white flagstones, open to the dawn, where the king's right arm
    /// has torn loose of its chain and lies under the floor. Broken shackle links the size of carts lie where they
    /// fell, the flagstones are cracked in a ring round where the arm waits, and fallen blocks of the court's wall
    /// stand along the way as cover.
    /// </summary>
    static Room Yard(Level level, OutdoorLightMaster dawn)
    {
        var yard = level.Room(YardName, YardAt, YardSize, Gorge).Outdoors();
        var (hx, hz) = (yard.HalfWidth, yard.HalfDepth);
        yard.Pilasters(12f, eastWest: true);
        // The ring of cracked flagstones over the arm, and the slabs it heaved up as it broke loose.
        yard.Shape(ThemeSlot.Dark, m => m.Torus(9f, 0.5f, 20, 4, smooth: false, at: MeshBuilder.At(ArmAt + new Vector3(0f, 0.05f, 0f))));
        foreach (var (angle, tilt) in (ReadOnlySpan<(float, float)>)[(0.3f, 0.35f), (1.5f, -0.3f), (2.6f, 0.4f), (3.9f, -0.25f), (5.1f, 0.3f)])
        {
            var at = ArmAt + new Vector3(MathF.Cos(angle) * 11f, 0.5f, MathF.Sin(angle) * 11f);
            yard.Shape(ThemeSlot.Floor, m => m.Box(new Vector3(4f, 0.8f, 3f), MeshBuilder.At(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt))));
        }
        foreach (var (x, z, width, height) in YardRubble)
            yard.Solid(new Vector3(x, height / 2f, z), new Vector3(width, height, width * 0.7f), ThemeSlot.Pillar, Tags.Floor, "Fallen block")
                .Detail(new Vector3(x + 0.4f, height + 0.25f, z - 0.3f), new Vector3(width * 0.6f, 0.5f, width * 0.45f), ThemeSlot.Wall);
        // The broken shackle: three great links lying in a line across the yard's north-east, and the snapped end of the chain.
        for (var k = 0; k < 3; k++)
        {
            var at = new Vector3(hx - 8f - k * 5.5f, 1.3f, hz - 8f - k * 1.5f);
            var turn = k % 2 == 0 ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f) : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2.4f);
            yard.Shape(ThemeSlot.Trim, m => m.Torus(2.4f, 0.9f, 14, 6, at: MeshBuilder.At(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f) * turn)));
        }
        yard.Collider(new Vector3(hx - 13.5f, 1.5f, hz - 9.5f), new Vector3(16f, 3f, 4f), Tags.Floor, "Shackle");
        yard.Lamp(new Vector3(YardWay, 9f, -hz + 10f), Gorge.accentLight, 26f, 1.2f)
            .Lamp(new Vector3(YardWay, 9f, hz - 10f), Gorge.accentLight, 26f, 1.2f)
            .Lamp(ArmAt + new Vector3(0f, 2f, 0f), Drowned.accentLight, 20f, 1.4f);
        SkyKit.OutdoorsZone(yard, dawn, new Vector3(0f, YardSize.Y / 2f, 0f), YardSize);
        return yard;
    }

    /// <summary>The yard's fight: the loose arm alone, which rises as the player comes in and holds both doors shut until it sinks back.</summary>
    static void ArmFight(Level level, Room yard, Ways ways)
    {
        var arena = level.Arena(yard, [ways.toYard.door, ways.toGateway.door], ways.toGateway.door, new Wave().Add(TemplateCatalog.Get(EnemyTemplates.GiantArm), ArmAt));
        // The arm's shockwaves and rubble are the fight's, and go when a restart rebuilds it. A wave counts each of its
        // children as an enemy, so they hang from the arena: the arm alone is its wave, and its sinking ends the fight.
        arena.GameObject.AddComponent<GoreZone>();
    }
}
