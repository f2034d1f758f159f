namespace GameConsole;

/// <summary>
/// The console's window frame, dragged by its title bar and resized by its corner, and always kept on the
/// canvas. It works in canvas units from the canvas's top-left corner: <see cref="position"/> is the window's
/// top-left corner with y upward (0 at the top edge, negative below it).
/// </summary>
public sealed class ConsoleWindow : Behaviour
{
    public Vector2 minSize = new(520f, 480f);
    [CloneKeep] Vector2 defaultSize;
    UIRect? selfFrame;
    public bool isDragging;
    public Vector2 dragOffset;
    public bool isResizing;
    public Vector2 resizeCursorStart;
    Vector2 lastResolution;

    protected override void Awake()
    {
        selfFrame = GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();
        // Anchored at the canvas's top-left corner, so that the position is the corner's.
        (selfFrame.anchorMin, selfFrame.anchorMax, selfFrame.pivot) = (new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 0f));
        if (defaultSize == Vector2.Zero) defaultSize = selfFrame.sizeDelta;
    }

    protected override void Start()
    {
        lastResolution = CanvasSize;
        ResetWindow();
    }

    public Vector2 position
    {
        get => selfFrame is { } frame ? new Vector2(frame.anchoredPosition.X, -frame.anchoredPosition.Y) : Vector2.Zero;
        set
        {
            if (selfFrame is { } frame) frame.anchoredPosition = new Vector2(value.X, -value.Y);
        }
    }

    public Vector2 size
    {
        get => selfFrame?.sizeDelta ?? Vector2.Zero;
        set
        {
            if (selfFrame is { } frame) frame.sizeDelta = value;
        }
    }

    /// <summary>The size of the canvas the window lies on, in its own units.</summary>
    public Vector2 CanvasSize
    {
        get
        {
            var canvas = GetComponentInParent<Canvas>();
            var scale = canvas.Exists() && canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
            return new Vector2(Screen.Width / scale, Screen.Height / scale);
        }
    }

    /// <summary>The pointer in the window's units: x right and y up from the top-left corner.</summary>
    public Vector2 ToWindowSpace(Vector2 screenPixels)
    {
        var canvas = GetComponentInParent<Canvas>();
        var scale = canvas.Exists() && canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        return new Vector2(screenPixels.X / scale, -screenPixels.Y / scale);
    }

    /// <summary>Centres the window at its default size, never larger than the canvas.</summary>
    public void ResetWindow()
    {
        var screen = CanvasSize;
        var fitted = new Vector2(Math.Min(defaultSize.X, screen.X), Math.Min(defaultSize.Y, screen.Y));
        size = fitted;
        position = new Vector2(screen.X / 2f - fitted.X / 2f, -screen.Y / 2f + fitted.Y / 2f);
    }

    public void StartDrag(PointerEvent e)
    {
        isDragging = true;
        dragOffset = ToWindowSpace(e.position);
    }

    public void EndDrag(PointerEvent e) => isDragging = false;

    public void StartResize(PointerEvent e, ConsoleWindowCorner corner)
    {
        isResizing = true;
        resizeCursorStart = ToWindowSpace(e.position);
    }

    public void StopResize(PointerEvent e, ConsoleWindowCorner corner) => isResizing = false;

    // Every second frame is enough for a pointer, and halves the cost of a window nobody moves.
    protected override void Update()
    {
        if (((Time.FrameCount + GameObject.InstanceId) & 1) != 0) return;
        var screen = CanvasSize;
        var pointer = Pointer.Current is { } p ? ToWindowSpace(p.Position.ReadValue()) : Vector2.Zero;
        if (isResizing) Resize(pointer, screen);
        if (isDragging) Drag(pointer, screen);
        if (screen != lastResolution)
        {
            Morvantic.Engine.Log.Info("Screen resolution changed, resetting console position");
            lastResolution = screen;
            ResetWindow();
        }
    }

    void Resize(Vector2 pointer, Vector2 screen)
    {
        var d = pointer - resizeCursorStart;
        var (x, y) = (position.X, position.Y);
        var width = Math.Max(minSize.X, size.X + d.X);
        var height = Math.Max(minSize.Y, size.Y - d.Y);
        if (x + width > screen.X) width = screen.X - x;
        if (height - y > screen.Y) height = y + screen.Y;
        size = new Vector2(width, height);
        resizeCursorStart = pointer;
    }

    void Drag(Vector2 pointer, Vector2 screen)
    {
        var d = pointer - dragOffset;
        var (x, y) = (position.X, position.Y);
        if (x + d.X < 0f) (x, d.X) = (0f, 0f);
        else if (x + d.X > screen.X - size.X) (x, d.X) = (screen.X - size.X, 0f);
        if (y + d.Y > 0f) (y, d.Y) = (0f, 0f);
        else if (y + d.Y < size.Y - screen.Y) (y, d.Y) = (size.Y - screen.Y, 0f);
        position = new Vector2(x, y) + d;
        dragOffset = pointer;
    }
}
