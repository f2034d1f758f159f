namespace Morvantic.Content;

public sealed partial class Room
{
    /// <summary>How far the four fingers rise from the palm, little finger last, and how far their tips curl back.</summary>
    static readonly (float x, float rise, float tip)[] OfferingFingers = [(-2.4f, 2.6f, 1.7f), (-0.8f, 3.2f, 2.1f), (0.8f, 3.1f, 2f), (2.4f, 2.5f, 1.6f)];

    /// <summary>
    /// A stepped dais from which a stone forearm rises, bound at the wrist in bronze; its open hand holds a
    /// glowing orb up over the room, the fingers curled round it like the Virazore's own grip.
    /// </summary>
    void Offering(Vector3 at, float s)
    {
        Solid(at + new Vector3(0f, 0.75f * s, 0f), new Vector3(18f, 1.5f, 18f) * s, ThemeSlot.Trim, Tags.Floor, "Dais");
        Solid(at + new Vector3(0f, 2.25f * s, 0f), new Vector3(12f, 1.5f, 12f) * s, ThemeSlot.Pillar, Tags.Floor, "Dais");
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Detail(at + new Vector3(0f, 1.55f * s, side * 7.4f * s), new Vector3(14.8f, 0.12f, 0.5f) * s, ThemeSlot.Glow);
            Detail(at + new Vector3(side * 7.4f * s, 1.55f * s, 0f), new Vector3(0.5f, 0.12f, 14.8f) * s, ThemeSlot.Glow);
        }

        // The builder draws into whichever slot was chosen last, so the stone is chosen again for every part.
        MeshBuilder Stone() => mesh.Material((int)ThemeSlot.Wall);
        Stone().TaperedBox(new Vector2(4.6f, 4.2f) * s, new Vector2(3.4f, 3.2f) * s, 12f * s, bevel: 0.3f * s, at: MeshBuilder.At(at + new Vector3(0f, 9f * s, 0f)));
        Collider(at + new Vector3(0f, 9f * s, 0f), new Vector3(3.8f, 12f, 3.6f) * s, Tags.Wall, "Forearm");
        mesh.Material((int)ThemeSlot.Trim).BevelBox(new Vector3(4.3f, 1.4f, 4.1f) * s, 0.2f * s, MeshBuilder.At(at + new Vector3(0f, 14.4f * s, 0f)));
        mesh.Material((int)ThemeSlot.Glow).Box(new Vector3(3.8f, 0.3f, 3.6f) * s, MeshBuilder.At(at + new Vector3(0f, 13.3f * s, 0f)));

        var palm = at + new Vector3(0f, 16f * s, 0.4f * s);
        Stone().BevelBox(new Vector3(6.2f, 1.8f, 5.6f) * s, 0.35f * s, MeshBuilder.At(palm));
        Collider(palm, new Vector3(6.2f, 1.8f, 5.6f) * s, Tags.Floor, "Palm");
        // Each finger rises from the palm's edge toward whoever comes from the south, then its tip bends back
        // over the orb; the thumb rises from the west side.
        foreach (var (x, rise, tip) in OfferingFingers)
            Finger(Stone(), palm + new Vector3(x * s, 0.6f * s, -2.3f * s), Vector3.UnitX, rise * s, tip * s, -24f, 30f, s);
        Finger(Stone(), palm + new Vector3(-3.1f * s, 0.3f * s, 0.8f * s), Vector3.UnitZ, 3.4f * s, 2.6f * s, 34f, -42f, s);

        // Held high enough to show over the fingers from the way in.
        var orb = palm + new Vector3(0f, 5.2f * s, 0f);
        mesh.Material((int)ThemeSlot.Glow).Sphere(2.8f * s, 12, 8, at: MeshBuilder.At(orb));
        Collider(orb, new Vector3(4f, 4f, 4f) * s, Tags.Wall, "Orb");
        // The orb's light hangs above it, so that the fingers below are lit from over the orb, not blinded by it.
        Lamp(orb + new Vector3(0f, 5f * s, 0f), theme.accentLight, 46f * s, 1.6f);
        Lamp(at + new Vector3(0f, 12f * s, -12f * s), theme.keyLight, 30f * s, 1.4f);
    }

    /// <summary>Two tapered joints, each turned about <paramref name="axis"/>: the first by <paramref name="lean"/>, the tip on by <paramref name="curl"/>.</summary>
    static void Finger(MeshBuilder arm, Vector3 knuckle, Vector3 axis, float rise, float tip, float lean, float curl, float s)
    {
        var first = Quaternion.CreateFromAxisAngle(axis, lean * MathX.Deg2Rad);
        var joint = knuckle + Vector3.Transform(new Vector3(0f, rise, 0f), first);
        arm.TaperedBox(new Vector2(1.45f, 1.4f) * s, new Vector2(1.3f, 1.25f) * s, rise, bevel: 0.18f * s,
            at: MeshBuilder.At(knuckle + Vector3.Transform(new Vector3(0f, rise / 2f, 0f), first), first));
        var second = Quaternion.CreateFromAxisAngle(axis, curl * MathX.Deg2Rad);
        arm.TaperedBox(new Vector2(1.3f, 1.25f) * s, new Vector2(0.85f, 0.8f) * s, tip, bevel: 0.15f * s,
            at: MeshBuilder.At(joint + Vector3.Transform(new Vector3(0f, tip / 2f, 0f), second), second));
    }
}
