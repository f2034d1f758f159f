namespace Morvantic.Content;

public static partial class MechanismKit
{
    const float CrusherHeadHeight = 5f;
    const float CrusherToothLength = 0.8f;
    const float CrusherRailWidth = 0.6f;

    /// <summary>How far below its teeth a crusher's kill volume reaches, so that even a long frame cannot carry it past a body.</summary>
    const float CrushReach = 3f;

    /// <summary>
    /// A press that hangs under a housing over the floor at <paramref name="at"/>: a toothed head of
    /// <paramref name="width"/> square that waits with its teeth <paramref name="clearance"/> over the floor,
    /// hisses and steams for half a second, and stamps down onto the floor, killing whatever stands under it.
    /// It stays down <paramref name="downSeconds"/>, draws back, and waits <paramref name="upSeconds"/> before the
    /// next stroke; <paramref name="delaySeconds"/> holds back its first stroke, so that a row of them can
    /// stamp in turn. The housing fills the space from the raised head up to <paramref name="housingTop"/>.
    /// </summary>
    public static Piston Crusher(Room room, Vector3 at, float width, float clearance, float housingTop,
        float upSeconds = 2.5f, float downSeconds = 0.8f, float delaySeconds = 0f)
    {
        var rig = KitObjects.Child(room.root.Transform, "Crusher", at);
        var raisedTop = clearance + CrusherToothLength + CrusherHeadHeight;

        // The first child holds the vents under the housing's corners, which blow down before each stroke.
        var steam = KitObjects.Child(rig.Transform, "Steam", Vector3.Zero);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)])
        {
            var vent = KitObjects.Child(steam.Transform, "Vent", new Vector3(corner.X * (width / 2f + 0.4f), raisedTop, corner.Y * (width / 2f + 0.4f)));
            Steam(vent);
            vent.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        }

        CrusherFrame(room, at, width, raisedTop, housingTop);

        // The head is built where it strikes, so that the piston takes that as its stroke's end, then lifted.
        var head = KitObjects.Child(rig.Transform, "Crusher head", new Vector3(0f, CrusherToothLength + CrusherHeadHeight / 2f, 0f));
        head.tag = Tags.Wall;
        head.Layer = Layers.Environment;
        var headSize = new Vector3(width - 0.1f, CrusherHeadHeight, width - 0.1f);
        head.AddComponent<BoxCollider>().Size = headSize;
        var renderer = head.AddComponent<MeshRenderer>();
        renderer.mesh = HeadMesh(headSize);
        renderer.sharedMaterials = [room.theme[ThemeSlot.Pillar], room.theme[ThemeSlot.Hazard], room.theme[ThemeSlot.Dark]];
        var hiss = head.AddComponent<AudioSource>();
        (hiss.clip, hiss.playOnAwake, hiss.spatialBlend, hiss.maxDistance) = (HissSound, false, 1f, 50f);

        // The head's first particles are the sparks of its landing, with the slam beside them.
        var underside = -CrusherHeadHeight / 2f - CrusherToothLength;
        var impact = KitObjects.Child(head.Transform, "Impact", new Vector3(0f, underside, 0f));
        impact.Transform.LocalRotation = MathX.Euler(180f, 0f, 0f);
        Burst(impact);
        var slam = impact.AddComponent<AudioSource>();
        (slam.clip, slam.playOnAwake, slam.spatialBlend, slam.maxDistance) = (LevelSounds.DoorSlamSound, false, 1f, 80f);
        KillVolume(KitObjects.Child(head.Transform, "Crush zone", new Vector3(0f, underside - CrushReach / 2f + 0.2f, 0f)), new Vector3(width, CrushReach, width));

        var piston = head.AddComponent<Piston>();
        // The piston's timers run at twice real time.
        (piston.attackTime, piston.returnTime, piston.timer, piston.off) = (2f * upSeconds, 2f * downSeconds, 2f * delaySeconds, false);
        piston.minPos = new Vector3(0f, clearance + CrusherToothLength + CrusherHeadHeight / 2f, 0f);
        head.Transform.LocalPosition = piston.minPos;

        // The floor it lands on is striped, so that its footprint reads from across the room, and lit red.
        room.Detail(at + new Vector3(0f, 0.03f, 0f), new Vector3(width, 0.06f, width), ThemeSlot.Hazard)
            .Lamp(at + new Vector3(0f, clearance * 0.5f, -width / 2f - 1f), CrusherWarning, width + 6f, 1.4f);
        return piston;
    }

    static readonly Color CrusherWarning = new(1f, 0.3f, 0.15f);

    /// <summary>The housing over the head and the two rails it rides between, down to the floor.</summary>
    static void CrusherFrame(Room room, Vector3 at, float width, float raisedTop, float housingTop)
    {
        var housing = housingTop - raisedTop;
        if (housing > 0.1f)
            room.Solid(at + new Vector3(0f, raisedTop + housing / 2f, 0f), new Vector3(width + 2f, housing, width + 2f), ThemeSlot.Trim, Tags.Wall, "Crusher housing")
                .Detail(at + new Vector3(0f, raisedTop + 0.3f, 0f), new Vector3(width + 2.4f, 0.6f, width + 2.4f), ThemeSlot.Hazard);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var rail = at + new Vector3(side * (width / 2f + CrusherRailWidth / 2f), raisedTop / 2f, 0f);
            room.Detail(rail, new Vector3(CrusherRailWidth, raisedTop, CrusherRailWidth * 1.6f), ThemeSlot.Dark, bevel: 0.1f)
                .Detail(rail with { Y = 0.6f }, new Vector3(CrusherRailWidth + 0.6f, 1.2f, CrusherRailWidth * 2.4f), ThemeSlot.Trim, bevel: 0.1f);
        }
    }

    /// <summary>A heavy plate banded in hazard stripes, with rows of teeth under it.</summary>
    static Mesh HeadMesh(Vector3 size)
    {
        var look = new MeshBuilder { tileSize = 2f };
        look.Material(0).BevelBox(size, 0.25f);
        look.Material(1).Box(new Vector3(size.X + 0.1f, 0.8f, size.Z + 0.1f), MeshBuilder.At(new Vector3(0f, -size.Y / 2f + 0.9f, 0f)));
        look.Material(2).Box(new Vector3(size.X - 0.4f, 0.3f, size.Z - 0.4f), MeshBuilder.At(new Vector3(0f, -size.Y / 2f - 0.15f, 0f)));
        const int rows = 4;
        for (var i = 0; i < rows; i++)
            for (var j = 0; j < rows; j++)
            {
                var x = (i + 0.5f) / rows * size.X - size.X / 2f;
                var z = (j + 0.5f) / rows * size.Z - size.Z / 2f;
                look.Material(2).TaperedBox(new Vector2(size.X / rows * 0.2f, size.Z / rows * 0.2f), new Vector2(size.X / rows * 0.7f, size.Z / rows * 0.7f), CrusherToothLength,
                    at: MeshBuilder.At(new Vector3(x, -size.Y / 2f - CrusherToothLength / 2f, z)));
            }
        return look.Build("Crusher head");
    }
}
