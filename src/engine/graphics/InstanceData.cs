namespace Morvantic.Engine;

/// <summary>What differs between copies of one mesh and material drawn together.</summary>
public struct InstanceData
{
    public Matrix4x4 localToWorld;
    public Vector4 color;
    public Vector4 emission;

    /// <summary>Texture scale (x, y) and offset (z, w).</summary>
    public Vector4 textureTransform;

    /// <summary>The bit of the object's layer, so that the sun can leave out what its mask excludes.</summary>
    public int layerBit;

    /// <summary>
    /// One bit for each of the list's point and spot lights that reaches this instance: whose range meets
    /// its bounds and whose mask holds its layer. The shader skips the others.
    /// </summary>
    public int lightBits;
}
