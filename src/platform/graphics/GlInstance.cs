using System.Runtime.InteropServices;

namespace Morvantic.Platform;

/// <summary>
/// One instance as the scene's vertex program reads it: an <see cref="InstanceData"/> narrowed to six attribute
/// slots. A software driver fetches and converts every slot for every vertex, though its value is the same over
/// the whole instance, and works out on every vertex what the program derives from it; so what can be told
/// once an instance is told here. The model matrix keeps only its three rows that are not (0, 0, 0, 1), as
/// every object's matrix is made of moves, turns and scales; the sun's test of the layer and whether the
/// matrix keeps right angles and one scale become bits beside the lights' own; and the emission rides in the
/// same integer slot, bit for bit.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
struct GlInstance
{
    /// <summary>The instance's mark for "the sun lights it"; the lights' own bits are below it.</summary>
    public const int SunBit = 1 << DrawList.MaxLights;

    /// <summary>
    /// The instance's mark for a matrix under which normals stay square to their faces (no stretch, no
    /// shear), so that a light behind a flat face can be told from the face's normal alone.
    /// </summary>
    public const int SquareBit = SunBit << 1;

    public Vector4 row0, row1, row2;
    public Vector4 tint;
    public Vector4 textureTransform;
    public int marks;
    public float emissionR, emissionG, emissionB;

    public const int Size = 16 * 6;

    /// <summary>The instance of <paramref name="data"/>, where the pass's sun lights the layers of <paramref name="sunMask"/>.</summary>
    public static GlInstance Of(in InstanceData data, int sunMask)
    {
        ref readonly var m = ref data.localToWorld;
        var marks = data.lightBits & (SunBit - 1);
        if ((data.layerBit & sunMask) != 0) marks |= SunBit;
        if (KeepsRightAngles(m)) marks |= SquareBit;
        return new GlInstance
        {
            row0 = new Vector4(m.M11, m.M21, m.M31, m.M41),
            row1 = new Vector4(m.M12, m.M22, m.M32, m.M42),
            row2 = new Vector4(m.M13, m.M23, m.M33, m.M43),
            tint = data.color,
            textureTransform = data.textureTransform,
            marks = marks,
            emissionR = data.emission.X,
            emissionG = data.emission.Y,
            emissionB = data.emission.Z,
        };
    }

    /// <summary>Whether the matrix's axes stand square to each other and share one length.</summary>
    static bool KeepsRightAngles(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        var scale = Vector3.Dot(x, x);
        var off = MathF.Abs(Vector3.Dot(x, y)) + MathF.Abs(Vector3.Dot(x, z)) + MathF.Abs(Vector3.Dot(y, z))
            + MathF.Abs(Vector3.Dot(y, y) - scale) + MathF.Abs(Vector3.Dot(z, z) - scale);
        return off <= 1e-5f * scale;
    }
}
