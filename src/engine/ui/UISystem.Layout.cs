namespace Morvantic.Engine;

public sealed partial class UISystem
{
    static readonly Rect NoClip = new(-1e6f, -1e6f, 2e6f, 2e6f);
    readonly List<Canvas> sorted = [];
    readonly List<(GameObject go, Rect parentScreen, LayoutState state)> onTop = [];

    /// <summary>Where this frame's quads go: the drawing part's overlay.</summary>
    OverlayList Overlay { get; set; } = new();

    readonly OverlayList unseen = new();

    /// <summary>The canvas being laid out is drawn through the first map and takes the pointer through the second, when it is a world canvas at a slant.</summary>
    Matrix4x4? slanted, unslant;

    /// <summary>
    /// Places every rectangle now, in the middle of a frame, so that code reads sizes and places that follow
    /// what it has just changed; what this pass draws is thrown away, and the frame's end lays out again.
    /// </summary>
    public void LayoutNow()
    {
        unseen.Clear();
        var drawn = Overlay;
        Layout(unseen);
        Overlay = drawn;
    }

    /// <summary>Places every rectangle and draws the graphics, parents before children, canvases by sort order.</summary>
    void Layout(OverlayList overlay)
    {
        Overlay = overlay;
        hits.Clear();
        sorted.Clear();
        foreach (var c in canvases)
            if (c.Exists() && c.IsActiveAndEnabled) sorted.Add(c);
        // World canvases lie under the screen's, which stay on top of the world.
        sorted.Sort(static (a, b) => a.mode != b.mode ? b.mode.CompareTo(a.mode) : a.sortOrder.CompareTo(b.sortOrder));
        foreach (var canvas in sorted)
        {
            Rect reference;
            float scale;
            Matrix4x4? slant = null;
            if (canvas.mode == CanvasMode.Screen)
            {
                scale = canvas.ComputeScale(Screen.Width, Screen.Height);
                reference = new Rect(0, 0, Screen.Width / scale, Screen.Height / scale);
            }
            else if (!PlaceInWorld(canvas, out reference, out scale, out var corners)) continue;
            else slant = Slanted(reference, scale, corners);
            canvas.ScaleFactor = scale;
            slanted = slant;
            unslant = slant is { } s && Matrix4x4.Invert(s, out var inverse) ? inverse : null;
            // A world canvas is placed in the world as a whole; only a screen canvas puts its parts out of sight by depth.
            var depth = canvas.mode == CanvasMode.Screen ? canvas.planeDistance : float.PositiveInfinity;
            var state = new LayoutState(new Vector2(scale, scale), 1f, true, true, NoClip, depth, false, slant);
            var screen = new Rect(reference.x * scale, reference.y * scale, reference.width * scale, reference.height * scale);
            LayoutTree(canvas.GameObject, screen, state, isRoot: true);
            // What goes on top is laid out last, in the order met; what it holds on top comes after it.
            for (var i = 0; i < onTop.Count; i++)
            {
                var (go, parentScreen, parentState) = onTop[i];
                Overlay.SetClip(parentState.clip);
                LayoutTree(go, parentScreen, parentState, isRoot: false, deferred: true);
                Overlay.ResetClip();
            }
            onTop.Clear();
        }
        Overlay.SetTurn(null);
    }

    /// <summary>
    /// Where a world canvas shows on the screen of the main camera: its plane projected, as a rectangle in
    /// reference pixels and the screen pixels one of them covers, and its corners on the screen (top left,
    /// top right, bottom right, bottom left). It is read from the side its forward
    /// points away from, and shows nothing when seen from behind, behind the camera or past a solid in between.
    /// A main camera that draws into a texture has that texture shown over the whole screen, so its pixels
    /// are stretched to the screen's.
    /// </summary>
    static bool PlaceInWorld(Canvas canvas, out Rect reference, out float scale, out Quad corners)
    {
        (reference, scale, corners) = (default, 0f, default);
        if (Camera.Main is not { } camera) return false;
        var t = canvas.Transform;
        var size = canvas.GetComponent<UIRect>() is { } r ? r.sizeDelta : canvas.referenceResolution;
        if (size.X <= 0f || size.Y <= 0f) return false;
        var eye = camera.Transform.Position;
        var centre = t.Position;
        if (Vector3.Dot(t.Forward, centre - eye) <= 0f) return false;

        var half = size * 0.5f * canvas.worldUnitsPerPixel;
        var toScreen = camera.targetTexture is { } target ? new Vector2(Screen.Width / (float)target.Width, Screen.Height / (float)target.Height) : Vector2.One;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? half.Y : -half.Y, 0f);
            var screen = camera.WorldToScreenPoint(t.TransformPoint(local));
            if (screen.Z <= camera.nearClipPlane) return false;
            var onScreen = new Vector2(screen.X, screen.Y) * toScreen;
            corners[corner switch { 2 => 3, 3 => 2, _ => corner }] = onScreen;
            min = Vector2.Min(min, onScreen);
            max = Vector2.Max(max, onScreen);
        }
        var toCentre = centre - eye;
        var distance = toCentre.Length();
        if (Physics.Raycast(eye, toCentre, distance * 0.999f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) return false;

        // One scale for both axes: a canvas seen at a slant keeps its proportions and fills the middle.
        var extent = max - min;
        scale = MathF.Sqrt(extent.X / size.X * (extent.Y / size.Y));
        if (!float.IsFinite(scale) || scale <= 0f) return false;
        var middle = (min + max) * 0.5f / scale;
        reference = new Rect(middle.X - size.X * 0.5f, middle.Y - size.Y * 0.5f, size.X, size.Y);
        return true;
    }

    [System.Runtime.CompilerServices.InlineArray(4)]
    struct Quad
    {
        Vector2 corner;
    }

    /// <summary>
    /// The projective map that takes the canvas's rectangle, laid out flat and upright where its projection
    /// stands, onto its projected corners: a screen turned or tilted any way is drawn as the camera sees it,
    /// its far edge shorter than its near one. Layout and clips keep the upright rectangle, and the pointer is
    /// taken back through the inverse map, so that it lands on what is drawn under it.
    /// </summary>
    static Matrix4x4 Slanted(Rect reference, float scale, Quad corners)
    {
        var (topLeft, topRight, bottomRight, bottomLeft) = (corners[0], corners[1], corners[2], corners[3]);
        // The unit square onto the four corners, (0, 0) at the top left and (1, 1) at the bottom right.
        var across = topLeft - topRight + bottomRight - bottomLeft;
        var (d1, d2) = (topRight - bottomRight, bottomLeft - bottomRight);
        var det = d1.X * d2.Y - d2.X * d1.Y;
        var (g, h) = MathF.Abs(det) > 1e-9f ? ((across.X * d2.Y - d2.X * across.Y) / det, (d1.X * across.Y - across.X * d1.Y) / det) : (0f, 0f);
        var square = new Matrix4x4(
            topRight.X - topLeft.X + g * topRight.X, topRight.Y - topLeft.Y + g * topRight.Y, 0f, g,
            bottomLeft.X - topLeft.X + h * bottomLeft.X, bottomLeft.Y - topLeft.Y + h * bottomLeft.Y, 0f, h,
            0f, 0f, 1f, 0f,
            topLeft.X, topLeft.Y, 0f, 1f);
        var (x, y, w, hgt) = (reference.x * scale, reference.y * scale, reference.width * scale, reference.height * scale);
        var toSquare = Matrix4x4.CreateTranslation(-x, -y, 0f) * Matrix4x4.CreateScale(1f / w, 1f / hgt, 1f);
        return toSquare * square;
    }

    /// <param name="unit">Screen pixels per reference pixel on each axis: the canvas's scale times every scale above.</param>
    /// <param name="depth">How far in front of the viewer the rectangle stands.</param>
    /// <param name="mirrored">Whether the rectangle is turned half round about its vertical axis, which lays out its children right to left.</param>
    /// <param name="turn">How the rectangles turned about the screen's normal above move the corners, or none.</param>
    readonly record struct LayoutState(Vector2 unit, float alpha, bool interactable, bool blocks, Rect clip, float depth, bool mirrored, Matrix4x4? turn = null);

    // Layout runs in screen pixels. A rectangle's transform scale shrinks or stretches it about its pivot,
    // and everything inside it with it; lettering keeps its shape by taking the smaller of the two scales.
    void LayoutTree(GameObject go, Rect parentScreen, LayoutState state, bool isRoot, bool deferred = false)
    {
        var rect = go.GetComponent<UIRect>();
        if (rect is { onTop: true } && !deferred)
        {
            onTop.Add((go, parentScreen, state));
            return;
        }
        var screen = parentScreen;
        if (!isRoot)
        {
            state = state with { depth = state.depth + go.Transform.LocalPosition.Z };
            if (state.depth <= 0f) return;
        }
        if (!isRoot && rect is not null)
        {
            screen = rect.Resolve(parentScreen, state.unit);
            if (go.GetComponent<AspectRatioFitter>() is { } fitter) screen = fitter.Fit(screen, parentScreen);
            if (state.mirrored) screen = screen with { x = 2f * parentScreen.x + parentScreen.width - screen.x - screen.width };
            // Turned about its pivot, the rectangle keeps its place and shows its inside the other way round.
            if (Vector3.Transform(Vector3.UnitZ, go.Transform.LocalRotation).Z < 0f) state = state with { mirrored = !state.mirrored };
            var own = go.Transform.LocalScale;
            if (own.X != 1f || own.Y != 1f)
            {
                var scale = new Vector2(MathF.Abs(own.X), MathF.Abs(own.Y));
                var pivotPoint = new Vector2(screen.x + screen.width * rect.pivot.X, screen.y + screen.height * rect.pivot.Y);
                var size = new Vector2(screen.width * scale.X, screen.height * scale.Y);
                screen = new Rect(pivotPoint.X - size.X * rect.pivot.X, pivotPoint.Y - size.Y * rect.pivot.Y, size.X, size.Y);
                state = state with { unit = state.unit * scale };
            }
            state = Turned(go.Transform, rect, screen, state);
        }
        var local = new Vector2(state.unit.X > 0f ? screen.width / state.unit.X : 0f, state.unit.Y > 0f ? screen.height / state.unit.Y : 0f);
        if (rect is not null)
        {
            rect.ScreenRect = screen;
            rect.Size = local;
            rect.slant = slanted;
        }
        var glyphScale = MathF.Min(state.unit.X, state.unit.Y);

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

        Overlay.SetTurn(state.turn);
        foreach (var c in go.components)
        {
            if (c is not Graphic { IsActiveAndEnabled: true } g) continue;
            var inverts = g.material is { blend: BlendMode.Invert };
            if (inverts) Overlay.SetInvert(true);
            g.Emit(Overlay, screen, glyphScale, state.alpha);
            if (inverts) Overlay.SetInvert(false);
            if (g.raycastTarget) hits.Add(new Hit(g, screen, state.clip, state.blocks, state.interactable, unslant));
        }

        if (go.GetComponent<LayoutGroup>() is { Enabled: true } layout) layout.Arrange(new Rect(0f, 0f, local.X, local.Y));
        foreach (var child in go.Transform.Children)
        {
            if (!child.GameObject.ActiveSelf) continue;
            LayoutTree(child.GameObject, screen, state, isRoot: false);
        }
        if (!masked) return;
        if (outerClip == NoClip) Overlay.ResetClip();
        else Overlay.SetClip(outerClip);
    }

    // A rectangle turned about the screen's normal (its transform's roll, anticlockwise as seen) turns what it
    // draws, and everything inside it, about its pivot. Hits, clips and children's places are worked out
    // unturned, as a rectangle that turns only to point somewhere, such as a line between two places, needs.
    static LayoutState Turned(Transform t, UIRect rect, Rect screen, LayoutState state)
    {
        if (t.LocalRotation == Quaternion.Identity) return state;
        var degrees = t.LocalEulerAngles.Z;
        if (degrees == 0f) return state;
        var pivotPoint = new Vector2(screen.x + screen.width * rect.pivot.X, screen.y + screen.height * rect.pivot.Y);
        // Screen rows run down, so a turn that is anticlockwise to the eye is a negative angle here.
        var own = new Matrix4x4(Matrix3x2.CreateRotation(-degrees * MathF.PI / 180f, pivotPoint));
        return state with { turn = state.turn is { } outer ? own * outer : own };
    }
}
