/*
 * Builds a tall tapering cone on its foot at the given point, from a lathed shell, a glowing mouth
 * on each side, lamps and box colliders. Lengths are written for scale 1 and multiplied by s; the
 * shell takes s through its matrix instead.
 */
namespace Morvantic.Content;

public sealed partial class Room
{
    void Cone(Vector3 at, float s)
    {
        // A round drum at its foot, then the long taper; the mouths at the foot are the only way in for the heat.
        Span<Vector2> shell = [new(9f, 0f), new(9f, 4f), new(8.2f, 4.6f), new(4.2f, 30f), new(5f, 30.6f), new(5f, 32f), new(3.4f, 32f)];
        mesh.Material((int)ThemeSlot.Wall).Lathe(shell, 16, smooth: false, at: MeshBuilder.At(at, 0f, new Vector3(s)));
        mesh.Material((int)ThemeSlot.Trim).Cylinder(9.5f * s, 1f * s, 16, smooth: false, at: MeshBuilder.At(at + new Vector3(0f, 4.4f * s, 0f)));
        foreach (var side in Enum.GetValues<Side>())
        {
            // Half the mouth's 4.4 height, so it rests on the ground, with its outer face at the
            // drum's radius of 9.
            var face = side.Outward() * (8.9f * s) + Vector3.UnitY * (2.2f * s);
            var across = side is Side.North or Side.South;
            mesh.Material((int)ThemeSlot.Glow).Box(across ? new Vector3(4f, 4.4f, 0.2f) * s : new Vector3(0.2f, 4.4f, 4f) * s, MeshBuilder.At(at + face));
            Lamp(at + side.Outward() * (11f * s) + Vector3.UnitY * (2.5f * s), theme.accentLight, 16f * s, 2.2f);
        }
        mesh.Material((int)ThemeSlot.Glow).Torus(4.3f * s, 0.5f * s, 16, 4, at: MeshBuilder.At(at + new Vector3(0f, 32.3f * s, 0f)));
        Collider(at + new Vector3(0f, 2.3f * s, 0f), new Vector3(15f, 4.6f, 15f) * s, Tags.Wall, "Cone foot");
        // Spans 17.3 ± 12.7, from the foot box's top at 4.6 up to 30, where the taper ends; move
        // one box and the other must follow.
        Collider(at + new Vector3(0f, 17.3f * s, 0f), new Vector3(9f, 25.4f, 9f) * s, Tags.Wall, "Cone");
        Lamp(at + new Vector3(0f, 34f * s, 0f), theme.keyLight, 50f * s, 3.5f);
    }
}
