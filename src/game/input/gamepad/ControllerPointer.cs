namespace Morvantic;

/// <summary>
/// Makes one element of an in-world screen answer to the middle of the view as a pointer, with Fire1 as its
/// button: it is entered, pressed, clicked, released, dragged, and drives a slider or scroll view on its
/// object. Which screen is pointed at is one choice for all, <see cref="raycaster"/>, set by whatever lets
/// the player use a screen; without one every pointer is idle.
/// </summary>
public sealed class ControllerPointer : Behaviour
{
    /// <summary>
    /// The ray caster of the in-world screen the player is using, or none. It is held weakly: the player may
    /// leave the level from in front of a screen, and the choice must not keep the level alive after it.
    /// </summary>
    public static GraphicRaycaster? raycaster
    {
        get => raycasterSlot.Value is { } held && held.TryGetTarget(out var r) ? r : null;
        set => raycasterSlot.Value = value is null ? null : new WeakReference<GraphicRaycaster>(value);
    }

    static readonly PerWorld<WeakReference<GraphicRaycaster>?> raycasterSlot = new();

    /// <summary>The element under the middle of the view this frame, found once for all pointers.</summary>
    public static ref UIRaycastResult? bestResult => ref bestResultSlot.Value;
    static readonly PerWorld<UIRaycastResult?> bestResultSlot = new();

    public static ref int ignoreFrame => ref ignoreFrameSlot.Value;
    static readonly PerWorld<int> ignoreFrameSlot = new(-1);

    static List<UIRaycastResult> results => resultsSlot.Value;
    static readonly PerWorld<List<UIRaycastResult>> resultsSlot = new(() => []);

    public PointerEvent? eventData;
    public PointerEvent? dragEventData;
    public SceneEvent? onPressed, onReleased, onEnter, onExit;

    /// <summary>How far from the press the view must move before a drag begins, in screen pixels.</summary>
    public float dragThreshold;

    public bool entered;
    public bool pointerDown;
    public bool scrollState;
    public Slider? slider;
    public UIRect? sliderRect;
    public ScrollRect? scrollRect;
    public Vector2? dragPoint;
    public bool dragging;

    public SceneEvent OnPressed => onPressed ??= new SceneEvent();
    public SceneEvent OnReleased => onReleased ??= new SceneEvent();
    public SceneEvent OnEnter => onEnter ??= new SceneEvent();
    public SceneEvent OnExit => onExit ??= new SceneEvent();

    /// <summary>Forgets the screen in use, for a new run.</summary>
    public static void ResetRun()
    {
        raycaster = null;
        bestResult = null;
        ignoreFrame = -1;
    }

    protected override void Awake()
    {
        onPressed ??= new SceneEvent();
        onReleased ??= new SceneEvent();
        onEnter ??= new SceneEvent();
        onExit ??= new SceneEvent();
        slider = GetComponent<Slider>();
        sliderRect = slider is null ? null : slider.GetComponent<UIRect>();
        scrollRect = GetComponent<ScrollRect>();
    }

    static PlayerInput? Actions => MonoSingleton<InputManager>.Instance is { } m && m.Exists() ? m.InputSource : null;

    static bool CheatCombo => MonoSingleton<InputManager>.Instance is { } m && m.Exists() && m.PerformingCheatMenuCombo();

    protected override void Update()
    {
        if (World.Current is null || raycaster is not { } screen || !screen.Exists() || screen.eventCamera is null) return;
        if (MonoSingleton<OptionsManager>.Instance is { } options && options.Exists() && options.paused) return;
        if (Actions is not { } input) return;
        var centre = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        eventData ??= new PointerEvent();
        (eventData.position, eventData.delta, eventData.pressPosition, eventData.pressed, eventData.dragging) = (centre, Vector2.Zero, centre, null, false);
        if (ignoreFrame != Time.FrameCount) FindBest(centre);
        Events(input);
        if (slider.Exists()) DriveSlider(input, centre);
        if (scrollRect.Exists()) DriveScroll(input, centre);
    }

    static void FindBest(Vector2 centre)
    {
        ignoreFrame = Time.FrameCount;
        bestResult = null;
        raycaster?.Raycast(centre, results);
        foreach (var hit in results)
        {
            if (hit.gameObject.GetComponent<Label>() is not null) continue;
            if (bestResult is not { } best || hit.depth >= best.depth) bestResult = hit;
        }
        results.Clear();
    }

    /// <summary>A pointer that goes, with its screen or its scene, lets the frame's choice go with it: the next one to update looks again.</summary>
    protected override void OnDestroy()
    {
        bestResult = null;
        ignoreFrame = -1;
    }

    void Events(PlayerInput input)
    {
        if (bestResult is not { } best) return;
        var wasEntered = entered;
        entered = best.gameObject == GameObject;
        var e = eventData!;
        if (!wasEntered && entered)
        {
            foreach (var h in GameObject.GetComponents<IPointerEnterHandler>()) h.OnPointerEnter(e);
            OnEnter.Invoke();
        }
        if (entered && !CheatCombo && input.Fire1.WasPerformedThisFrame)
        {
            pointerDown = true;
            foreach (var h in GameObject.GetComponents<IPointerDownHandler>()) h.OnPointerDown(e);
            foreach (var h in GameObject.GetComponents<IPointerClickHandler>()) h.OnPointerClick(e);
            OnPressed.Invoke();
            dragPoint = e.position;
        }
        if (pointerDown && input.Fire1.WasCanceledThisFrame)
        {
            pointerDown = false;
            foreach (var h in GameObject.GetComponents<IPointerUpHandler>()) h.OnPointerUp(e);
            OnReleased.Invoke();
        }
        if (wasEntered && !entered)
        {
            foreach (var h in GameObject.GetComponents<IPointerExitHandler>()) h.OnPointerExit(e);
            OnExit.Invoke();
        }
        if (dragPoint is { } from) Drag(e, from);
    }

    void Drag(PointerEvent e, Vector2 from)
    {
        dragEventData ??= new PointerEvent();
        var d = dragEventData;
        (d.position, d.pressPosition, d.delta, d.pressed, d.dragging) = (e.position, from, e.position - from, GameObject, dragging);
        if (pointerDown && entered && d.delta.LengthSquared() >= dragThreshold * dragThreshold)
        {
            foreach (var h in GameObject.GetComponents<IBeginDragHandler>()) h.OnBeginDrag(d);
            dragging = true;
        }
        if (dragging)
            foreach (var h in GameObject.GetComponents<IDragHandler>()) h.OnDrag(d);
        if (pointerDown && entered) return;
        dragPoint = null;
        dragging = false;
        foreach (var h in GameObject.GetComponents<IEndDragHandler>()) h.OnEndDrag(d);
    }

    void DriveSlider(PlayerInput input, Vector2 centre)
    {
        if (!input.Fire1.IsPressed || CheatCombo)
        {
            scrollState = false;
            return;
        }
        if (!sliderRect.Exists()) return;
        var rect = sliderRect.ScreenRect;
        if (input.Fire1.WasPerformedThisFrame && rect.Contains(centre)) scrollState = true;
        else if (!scrollState) return;
        // Always across, from left to right.
        var t = rect.width > 0f ? MathX.Clamp01((centre.X - rect.x) / rect.width) : 0f;
        slider!.Value = slider.minValue + t * (slider.maxValue - slider.minValue);
    }

    /// <summary>A bar pressed under the middle of the view follows it for as long as Fire1 is held.</summary>
    void Grab(Scrollbar? bar, PlayerInput input, Vector2 centre)
    {
        if (!bar.Exists() || bar.GetComponent<UIRect>() is not { } rect) return;
        var box = rect.ScreenRect;
        if (input.Fire1.WasPerformedThisFrame && !CheatCombo && box.Contains(centre)) scrollState = true;
        else if (!scrollState) return;
        bar.Value = Scrollbar.ValueAt(box, centre, bar.direction);
    }

    void DriveScroll(PlayerInput input, Vector2 centre)
    {
        var view = scrollRect!;
        if (!input.Fire1.IsPressed || CheatCombo) scrollState = false;
        else
        {
            if (view.horizontal) Grab(view.horizontalScrollbar, input, centre);
            if (view.vertical) Grab(view.verticalScrollbar, input, centre);
        }
        if (!view.content.Exists() || !view.content.ScreenRect.Contains(centre) || Mouse.Current is not { } mouse) return;
        var wheel = mouse.scroll.ReadValue();
        var size = view.content.Size;
        var position = view.NormalizedPosition;
        // The view's position runs from the top down and from the left across.
        if (view.horizontal && size.X > 0f) position.X += wheel.X * 0.5f / size.X;
        if (view.vertical && size.Y > 0f) position.Y -= wheel.Y * 0.5f / size.Y;
        view.NormalizedPosition = position;
    }
}
