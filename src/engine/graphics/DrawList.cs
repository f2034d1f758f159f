namespace Morvantic.Engine;

/// <summary>
/// Everything one camera draws in one frame, in order: opaque commands front to back, then transparent ones
/// back to front, with the instance data they point into and the lights that reach the view. The arrays grow
/// to the largest frame seen and are then reused, so a steady scene allocates nothing.
/// </summary>
public sealed class DrawList
{
    /// <summary>Point and spot lights beyond this many are dropped, the farthest first.</summary>
    public const int MaxLights = 16;

    public RenderView view;

    /// <summary>Where the camera draws: a render texture, or the screen when none.</summary>
    public RenderTexture? target;

    /// <summary>Draws every surface with this shader instead of its own, as light cameras do; none keeps them.</summary>
    public string? replacementShader;

    /// <summary>The face of a cube target drawn into (0 to 5: +x, −x, +y, −y, +z, −z), or −1 for a flat one.</summary>
    public int cubeFace = -1;

    /// <summary>The part of the target drawn into, in 0 to 1 from the bottom left.</summary>
    public Rect viewport = Rect.Unit;

    /// <summary>
    /// Whether this is the main camera's list: the depth it leaves is the world that hides the overlay's
    /// quads that stand in it (see <see cref="OverlayQuad.depth"/>).
    /// </summary>
    public bool main;

    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = Color.Black;

    /// <summary>
    /// Where the sky may show, when the camera sees by a room plan; the whole screen otherwise. Empty when
    /// nothing of it can be seen: then the camera's sky clear fills the picture with the horizon instead.
    /// </summary>
    public ScreenRect sky = ScreenRect.Whole;

    /// <summary>The one directional light, if any reaches the view.</summary>
    public LightData? sun;

    DrawCommand[] opaque = new DrawCommand[64];
    DrawCommand[] transparent = new DrawCommand[16];
    InstanceData[] instances = new InstanceData[256];
    readonly LightData[] lights = new LightData[MaxLights];
    int opaqueCount, transparentCount, instanceCount, lightCount;

    public ReadOnlySpan<DrawCommand> Opaque => opaque.AsSpan(0, opaqueCount);
    public ReadOnlySpan<DrawCommand> Transparent => transparent.AsSpan(0, transparentCount);
    public ReadOnlySpan<InstanceData> Instances => instances.AsSpan(0, instanceCount);
    public ReadOnlySpan<LightData> Lights => lights.AsSpan(0, lightCount);

    /// <summary>Draw calls this list asks of the renderer, not counting the sky.</summary>
    public int DrawCalls => opaqueCount + transparentCount;

    ScreenRect[] seen = [];

    /// <summary>The part of the screen through which a command's room is seen (see <see cref="DrawCommand.clip"/>).</summary>
    public ScreenRect SeenOf(int clip) => clip > 0 && clip < seen.Length ? seen[clip] : ScreenRect.Whole;

    public void Clear()
    {
        opaqueCount = transparentCount = instanceCount = lightCount = 0;
        sun = null;
        sky = ScreenRect.Whole;
    }

    internal void SetSeen(ReadOnlySpan<ScreenRect> rooms)
    {
        if (seen.Length < rooms.Length) seen = new ScreenRect[rooms.Length];
        rooms.CopyTo(seen);
    }

    internal Span<DrawCommand> OpaqueSpan => opaque.AsSpan(0, opaqueCount);

    internal void AddOpaque(in DrawCommand c) => Append(ref opaque, ref opaqueCount, c);

    internal void AddTransparent(in DrawCommand c) => Append(ref transparent, ref transparentCount, c);

    internal int AddInstance(in InstanceData d)
    {
        Append(ref instances, ref instanceCount, d);
        return instanceCount - 1;
    }

    internal void SetLights(ReadOnlySpan<LightData> chosen)
    {
        chosen.CopyTo(lights);
        lightCount = chosen.Length;
    }

    static void Append<T>(ref T[] array, ref int count, in T item)
    {
        if (count == array.Length) Array.Resize(ref array, array.Length * 2);
        array[count++] = item;
    }
}
