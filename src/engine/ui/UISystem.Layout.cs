namespace Morvantic.Engine;

public sealed partial class UISystem
{
    static readonly Rect NoClip = new(-1e6f, -1e6f, 2e6f, 2e6f);
    readonly List<Canvas> sorted = [];

    /// <summary>Where this frame's quads go: the drawing part's overlay.</summary>
    OverlayList Overlay { get; set; } = new();

    /// <summary>Places every rectangle and draws the graphics, parents before children, canvases by sort order.</summary>
    void Layout(OverlayList overlay)
    {
        Overlay = overlay;
        hits.Clear();
        sorted.Clear();
        foreach (var c in canvases)
            if (c.Exists() && c.IsActiveAndEnabled && c.mode == CanvasMode.Screen) sorted.Add(c);
        sorted.Sort(static (a, b) => a.sortOrder.CompareTo(b.sortOrder));
        foreach (var canvas in sorted)
        {
            var scale = canvas.ComputeScale(Screen.Width, Screen.Height);
            canvas.ScaleFactor = scale;
            var reference = new Rect(0, 0, Screen.Width / scale, Screen.Height / scale);
            var state = new LayoutState(scale, 1f, true, true, NoClip);
            LayoutTree(canvas.GameObject, reference, state, isRoot: true);
        }
    }

    readonly record struct LayoutState(float scale, float alpha, bool interactable, bool blocks, Rect clip);

    void LayoutTree(GameObject go, Rect parentRect, LayoutState state, bool isRoot)
    {
        var rect = go.GetComponent<UIRect>();
        var local = isRoot || rect is null ? parentRect : rect.Resolve(parentRect);
        var screen = new Rect(local.x * state.scale, local.y * state.scale, local.width * state.scale, local.height * state.scale);
        if (rect is not null)
        {
            rect.ScreenRect = screen;
            rect.Size = new Vector2(local.width, local.height);
        }

        if (go.GetComponent<CanvasGroup>() is { } group)
        {
            state = group.ignoreParentGroups
                ? state with { alpha = group.alpha, interactable = group.interactable, blocks = group.blocksRaycasts }
                : state with
                {
                    alpha = state.alpha * group.alpha,
                    interactable = state.interactable && group.interactable,
                    blocks = state.blocks && group.blocksRaycasts,
                };
        }
        var outerClip = state.clip;
        var masked = go.GetComponent<RectMask>() is not null;
        if (masked)
        {
            state = state with { clip = state.clip.Intersection(screen) };
            Overlay.SetClip(state.clip);
        }

        foreach (var c in go.components)
        {
            if (c is not Graphic { IsActiveAndEnabled: true } g) continue;
            g.Emit(Overlay, screen, state.scale, state.alpha);
            if (g.raycastTarget) hits.Add(new Hit(g, screen, state.clip, state.blocks, state.interactable));
        }

        if (go.GetComponent<LayoutGroup>() is { Enabled: true } layout) layout.Arrange(local);
        foreach (var child in go.Transform.Children)
        {
            if (!child.GameObject.ActiveSelf) continue;
            LayoutTree(child.GameObject, local, state, isRoot: false);
        }
        if (!masked) return;
        if (outerClip == NoClip) Overlay.ResetClip();
        else Overlay.SetClip(outerClip);
    }
}
