namespace Morvantic.Content;

public sealed partial class Room
{
    /// <summary>The height of the crane's cab roof over its footing, at scale 1: something to climb to.</summary>
    public const float CraneCabTop = 40f;

    const float CraneMast = 36f;
    const float CraneMastWidth = 4f;
    const float CraneJib = 30f;
    const float CraneCounterJib = 12f;

    /// <summary>
    /// A tower crane: a braced lattice mast on a footing, a cab at its top with a lit window, a jib reaching
    /// out along -x with a hook on its cable and a counter-jib along +x with its weight. The mast, cab, jib
    /// and weight are solid, so the whole crane can be climbed.
    /// </summary>
    void Crane(Vector3 at, float s)
    {
        Solid(at + new Vector3(0f, 1f, 0f) * s, new Vector3(8f, 2f, 8f) * s, ThemeSlot.Trim, Tags.Floor, "Crane footing");
        Detail(at + new Vector3(0f, 2.1f, 0f) * s, new Vector3(8.4f, 0.2f, 8.4f) * s, ThemeSlot.Hazard);
        var mastFoot = 2f * s;
        var mastHeight = (CraneMast - 2f) * s;
        var half = CraneMastWidth / 2f * s;
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
            Detail(at + new Vector3(x * half, mastFoot + mastHeight / 2f, z * half), new Vector3(0.6f * s, mastHeight, 0.6f * s), ThemeSlot.Pillar, 0.08f);
        // Braces every few units up the mast, alternating their lean so the lattice reads from afar.
        const float braceStep = 4f;
        for (var y = braceStep; y < CraneMast - 2f; y += braceStep)
        {
            var lean = ((int)(y / braceStep) % 2 == 0 ? 1f : -1f) * 40f;
            foreach (var side in (ReadOnlySpan<Side>)[Side.North, Side.East, Side.South, Side.West])
            {
                var face = side.Outward() * half;
                var along = side is Side.North or Side.South ? new Vector3(2f * half * 1.3f, 0.25f * s, 0.25f * s) : new Vector3(0.25f * s, 0.25f * s, 2f * half * 1.3f);
                var turn = side is Side.North or Side.South ? MathX.Euler(0f, 0f, lean) : MathX.Euler(lean, 0f, 0f);
                mesh.Material((int)ThemeSlot.Trim).Box(along, MeshBuilder.At(at + face + new Vector3(0f, mastFoot + y * s - braceStep * s / 2f, 0f), turn));
                Detail(at + face + new Vector3(0f, mastFoot + y * s, 0f), side is Side.North or Side.South ? new Vector3(2f * half, 0.3f * s, 0.3f * s) : new Vector3(0.3f * s, 0.3f * s, 2f * half), ThemeSlot.Trim);
            }
        }
        Collider(at + new Vector3(0f, mastFoot + mastHeight / 2f, 0f), new Vector3(2f * half, mastHeight, 2f * half), Tags.Wall, "Crane mast");

        // The cab sits on the mast's top, its window towards -z, with a lamp inside that lights the yard.
        var cabTop = CraneCabTop * s;
        var cab = at + new Vector3(0f, CraneMast * s + (cabTop - CraneMast * s) / 2f, 0f);
        Solid(cab, new Vector3(6f, cabTop - CraneMast * s, 6f) * new Vector3(s, 1f, s), ThemeSlot.Dark, Tags.Floor, "Crane cab");
        Detail(cab + new Vector3(0f, 0.4f * s, -3.05f * s), new Vector3(4.6f * s, 1.6f * s, 0.15f * s), ThemeSlot.Glow);
        Detail(cab + new Vector3(0f, (cabTop - CraneMast * s) / 2f + 0.2f * s, 0f), new Vector3(6.6f * s, 0.4f * s, 6.6f * s), ThemeSlot.Hazard);
        Lamp(cab + new Vector3(0f, 0f, -5f * s), theme.keyLight, 50f * s, 2.6f);

        // The jib and counter-jib: one truss across the top, a slanting tie from a peak over the cab.
        var jibY = cabTop + 1.2f * s;
        var length = (CraneJib + CraneCounterJib) * s;
        var middle = (CraneCounterJib - CraneJib) / 2f * s;
        Solid(at + new Vector3(middle, jibY, 0f), new Vector3(length, 1.6f * s, 2.4f * s), ThemeSlot.Trim, Tags.Floor, "Crane jib");
        Detail(at + new Vector3(middle, jibY - 0.9f * s, 0f), new Vector3(length, 0.2f * s, 0.4f * s), ThemeSlot.Hazard);
        mesh.Material((int)ThemeSlot.Pillar).TaperedBox(new Vector2(1.6f, 1.6f) * s, new Vector2(0.5f, 0.5f) * s, 8f * s, at: MeshBuilder.At(at + new Vector3(0f, jibY + 4.8f * s, 0f)));
        foreach (var reach in (ReadOnlySpan<float>)[-CraneJib * 0.8f, CraneCounterJib * 0.9f])
        {
            var from = new Vector3(0f, jibY + 8.5f * s, 0f);
            var to = new Vector3(reach * s, jibY + 0.8f * s, 0f);
            var run = to - from;
            var tilt = MathF.Atan2(run.Y, run.X) * MathX.Rad2Deg;
            mesh.Material((int)ThemeSlot.Trim).Box(new Vector3(run.Length(), 0.2f * s, 0.2f * s), MeshBuilder.At(at + (from + to) / 2f, MathX.Euler(0f, 0f, tilt)));
        }
        var weightAt = at + new Vector3((CraneCounterJib - 2.5f) * s, jibY - 2.6f * s, 0f);
        Solid(weightAt, new Vector3(4f, 3.6f, 3f) * s, ThemeSlot.Dark, Tags.Wall, "Crane weight");
        Detail(weightAt + new Vector3(0f, 0f, -1.55f * s), new Vector3(3.6f * s, 0.5f * s, 0.1f * s), ThemeSlot.Hazard);

        // The trolley and its hook, hanging halfway down over the room.
        var trolleyX = -CraneJib * 0.7f * s;
        Detail(at + new Vector3(trolleyX, jibY - 1.4f * s, 0f), new Vector3(2.4f * s, 1f * s, 2.8f * s), ThemeSlot.Dark, 0.1f);
        var hookY = CraneMast * 0.45f * s;
        var cable = jibY - 1.9f * s - hookY;
        Detail(at + new Vector3(trolleyX, hookY + cable / 2f, 0f), new Vector3(0.15f * s, cable, 0.15f * s), ThemeSlot.Dark);
        mesh.Material((int)ThemeSlot.Hazard).BevelBox(new Vector3(2f, 1.6f, 1.2f) * s, 0.2f * s, MeshBuilder.At(at + new Vector3(trolleyX, hookY, 0f)));
        mesh.Material((int)ThemeSlot.Trim).Torus(0.7f * s, 0.22f * s, 10, 4, smooth: false,
            at: MeshBuilder.At(at + new Vector3(trolleyX, hookY - 1.6f * s, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)));
        // A warning light at the jib's tip, seen from every corner of the room.
        mesh.Material((int)ThemeSlot.Glow).Sphere(0.7f * s, 8, 6, at: MeshBuilder.At(at + new Vector3(-CraneJib * s + 0.6f * s, jibY + 1.3f * s, 0f)));
        Lamp(at + new Vector3(-CraneJib * s + 1f * s, jibY + 2.5f * s, 0f), theme.accentLight, 40f * s, 2.4f);
    }
}
