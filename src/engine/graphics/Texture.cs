namespace Morvantic.Engine;

/// <summary>What a material or a screen image can sample: a painted image or a render target.</summary>
public abstract class Texture
{
    public string name = "Texture";
    public FilterMode filterMode = FilterMode.Point;
    public WrapMode wrapMode = WrapMode.Repeat;

    public abstract int Width { get; }
    public abstract int Height { get; }

    /// <summary>Counts edits, so that the renderer knows when to upload or rebuild.</summary>
    public int Version { get; private set; }

    protected void MarkChanged() => Version++;
}
