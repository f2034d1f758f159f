namespace Morvantic.Engine;

/// <summary>
/// Values one renderer lays over its shared material without copying it: its own colour and glow. Renderers
/// that differ only in these still draw together in one instanced call.
/// </summary>
public sealed class MaterialPropertyBlock
{
    /// <summary>Replaces the material's colour when set.</summary>
    public Color? color;

    /// <summary>Replaces the material's emission when set.</summary>
    public Color? emission;

    /// <summary>Replaces the material's texture scale (x, y) and offset (z, w) when set: for scrolling surfaces.</summary>
    public Vector4? textureTransform;

    public void Clear()
    {
        color = null;
        emission = null;
        textureTransform = null;
    }

    public void CopyFrom(MaterialPropertyBlock other)
    {
        color = other.color;
        emission = other.emission;
        textureTransform = other.textureTransform;
    }
}
