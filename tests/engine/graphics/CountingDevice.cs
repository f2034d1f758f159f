namespace Morvantic.Engine.Tests;

/// <summary>A graphics device that only keeps what it was asked to draw.</summary>
sealed class CountingDevice : IGraphicsDevice
{
    public readonly List<(RenderTexture? target, int calls, int instances)> passes = [];
    public int overlayQuads;

    public void BeginFrame()
    {
        passes.Clear();
        overlayQuads = 0;
    }

    public void Render(DrawList list) => passes.Add((list.target, list.DrawCalls, list.Instances.Length));

    public void DrawOverlay(OverlayList overlay) => overlayQuads += overlay.Quads.Length;

    public void EndFrame() { }
}
