namespace Morvantic.Engine;

/// <summary>
/// Lays out and draws every enabled canvas into the overlay, and turns pointer, pad and keyboard input into
/// UI events: hover, press, click, drag, scroll, selection, navigation, submit and cancel.
/// </summary>
public sealed partial class UISystem : IWorldSystem
{
    /// <summary>How far a pressed pointer must move before it drags rather than clicks, in screen pixels.</summary>
    const float DragThreshold = 6f;

    readonly List<Canvas> canvases = [];
    readonly List<Hit> hits = [];
    readonly PointerTrack pointer = new(new PointerEvent());
    readonly Dictionary<TouchControl, PointerTrack> fingers = [];
    GameObject? hovered;
    GameObject? selected;

    /// <summary>This frame's input for the UI; the input layer sets it before the frame.</summary>
    public UIInput input;

    /// <summary>
    /// True while the mouse's pointer rests on a graphic that takes the pointer. A pointer held for mouse look
    /// is over nothing, and so is a missing one.
    /// </summary>
    public bool IsPointerOverUI => !Cursor.locked && input.pointer is not null && hovered.Exists();

    /// <summary>The selected object, which pad navigation moves and submit presses.</summary>
    public GameObject? Selected => selected.Exists() ? selected : null;

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    void IWorldSystem.FrameStart(World world)
    {
        HandlePointer();
        HandleFingers();
        HandleNavigation();
        input.pointerPressed = input.pointerReleased = input.submit = input.cancel = false;
        input.scroll = Vector2.Zero;
        input.text = null;
        input.move = MoveDirection.None;
    }

    void IWorldSystem.FrameEnd(World world) => Layout(world.Graphics.Overlay);

    void IWorldSystem.SceneUnloaded(World world, Scene scene)
    {
        canvases.RemoveAll(static c => !c.Exists() || !c.IsActiveAndEnabled);
        hits.Clear();
        foreach (var track in fingers.Values) track.Forget();
    }

    /// <summary>Selects an object for navigation; the old one hears that it was left.</summary>
    public void Select(GameObject? target)
    {
        if (selected == target) return;
        // The old one hears of it once it is no longer the selection, so that it can show itself unselected.
        var old = selected;
        selected = target;
        if (old.Exists()) Send<IDeselectHandler>(old, static h => h.OnDeselect());
        if (target.Exists()) Send<ISelectHandler>(target, static h => h.OnSelect());
    }

    /// <summary>The topmost UI object under a screen point, or none.</summary>
    public GameObject? ObjectAt(Vector2 screenPoint)
    {
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            var h = hits[i];
            if (h.blocks && h.Covers(screenPoint) && h.graphic.Exists())
                return h.graphic.GameObject;
        }
        return null;
    }

    /// <summary>Appends the graphics of one canvas that take the pointer under a screen point, in drawing order.</summary>
    public void Raycast(Canvas canvas, Vector2 screenPoint, List<UIRaycastResult> results)
    {
        for (var i = 0; i < hits.Count; i++)
        {
            var h = hits[i];
            if (!h.graphic.Exists() || !h.Covers(screenPoint)) continue;
            if (h.graphic.GetComponentInParent<Canvas>() != canvas) continue;
            results.Add(new UIRaycastResult(h.graphic.GameObject, h.graphic, i));
        }
    }

    /// <summary>Whether an object can take input: its own groups allow it.</summary>
    internal bool Interactable(GameObject go)
    {
        foreach (var h in hits)
            if (h.graphic.Exists() && h.graphic.GameObject == go) return h.interactable;
        return InteractableByGroups(go);
    }

    static bool InteractableByGroups(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is null) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    static T? Handler<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.components)
                if (c is T handler && c is Behaviour { IsActiveAndEnabled: true }) return handler;
        }
        return null;
    }

    static GameObject? HandlerObject<T>(GameObject? from) where T : class => (Handler<T>(from) as Component)?.GameObject;

    /// <summary>Calls a handler of the target; the call takes its argument as state, so a static lambda allocates nothing.</summary>
    static void Send<T, TState>(GameObject? target, TState state, Action<T, TState> call) where T : class
    {
        var handler = Handler<T>(target);
        if (handler is null) return;
        try
        {
            call(handler, state);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"A {typeof(T).Name} on \"{target?.name}\"");
        }
    }

    static void Send<T>(GameObject? target, PointerEvent e, Action<T, PointerEvent> call) where T : class => Send<T, PointerEvent>(target, e, call);

    static void Send<T>(GameObject? target, Action<T> call) where T : class => Send<T, Action<T>>(target, call, static (h, c) => c(h));

    /// <param name="unslant">For a world canvas seen at a slant, the map from the screen back to its upright layout.</param>
    readonly record struct Hit(Graphic graphic, Rect rect, Rect clip, bool blocks, bool interactable, Matrix4x4? unslant)
    {
        public bool Covers(Vector2 screenPoint)
        {
            var p = unslant is { } m ? UIRect.Map(screenPoint, m) : screenPoint;
            return clip.Contains(p) && rect.Contains(p);
        }
    }
}
