namespace Morvantic;

/// <summary>
/// The virtual camera's part of the low-resolution look: while its camera draws, the composite's picture
/// covers the whole screen, point-sampled, so every low-resolution pixel shows as a hard square.
/// </summary>
public sealed class VirtualScreen : Behaviour
{
    public Material? composite;

    Camera? cam;
    Texture? shown;

    protected override void OnEnable()
    {
        cam = GetComponent<Camera>();
        if (cam.Exists()) cam.BeforeRender += Present;
    }

    protected override void OnDisable()
    {
        if (cam.Exists()) cam.BeforeRender -= Present;
        // Another screen may have taken over meanwhile; only this one's picture is taken down.
        if (Graphics.Current is { } graphics && graphics.screenImage == shown) graphics.screenImage = null;
        shown = null;
    }

    void Present(Camera _)
    {
        if (Graphics.Current is not { } graphics) return;
        shown = composite?.GetTexture(PostProcessV2_Handler.MainTexID) is RenderTexture { IsCreated: true } picture ? picture : null;
        graphics.screenImage = shown;
    }
}
