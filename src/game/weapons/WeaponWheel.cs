namespace Morvantic;

/// <summary>
/// The radial menu of weapon slots that a long press of a weapon key opens. While it is open the game runs
/// at a quarter of its speed and the camera stands; the pointer picks a segment, and letting the key go
/// switches to that segment's slot. It has one segment for each owned slot, in slot order.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class WeaponWheel : MonoSingleton<WeaponWheel>
{
    const float OpenTimeScale = GunControl.WeaponWheelTime;
    const float TimerMultiplier = 4f;
    const float DividerArc = 0.005f, ArcRotationOffset = 1.8f, DividerRotationOffset = 0.9f;
    /// <summary>The ring's width, and how far in from the edge the icons sit, clear of it: both of a wheel 256 across.</summary>
    const float RingThickness = 22f, IconRadius = 84f;

    /// <summary>Screen pixels for each pixel of an icon: the icons are painted small and shown large.</summary>
    const float IconPixelScale = 1.6f;
    const float SegmentSize = 256f, DividerThickness = 128f;
    static readonly Vector2 OutlineDistance = new(2f, -2f);
    static readonly Color DividerColour = new(1f, 1f, 1f, 0.35f);

    public List<WheelSegment>? segments;
    public int segmentCount;
    public GameObject? clickSound;
    public GameObject? background;
    public int selectedSegment = -1;
    public int lastSelectedSegment = -1;
    public Vector2 direction;

    public bool IsOpen => GameObject.ActiveSelf;

    // The HUD wakes the wheel only to register it; it opens for the first time once it has started.
    bool started, shown;

    protected override void Start()
    {
        started = true;
        GameObject.SetActive(false);
        if (background.Exists()) background.SetActive(true);
    }

    /// <summary>Opens the wheel with nothing chosen.</summary>
    public void Show()
    {
        if (IsOpen) return;
        lastSelectedSegment = -1;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        if (!started || MonoSingleton<InputManager>.Instance is not { } inman) return;
        shown = true;
        Time.TimeScale = OpenTimeScale;
        selectedSegment = -1;
        direction = Vector2.Zero;
        inman.InputSource.Look.Action.Disable();
        // The level timer keeps real time while the game runs slow.
        GameStateManager.Instance?.RegisterState(new GameState(StateProperties.WeaponWheel, GameObject) { priority = 1, timerModifier = TimerMultiplier });
    }

    protected override void OnDisable()
    {
        if (!shown) return;
        shown = false;
        Time.TimeScale = 1f;
        if (MonoSingleton<InputManager>.Instance is not { } inman || FistControl.Instance is not { } fists) return;
        inman.InputSource.Look.Action.Enable();
        fists.RefreshArm();
    }

    protected override void Update()
    {
        var gc = MonoSingleton<GunControl>.Instance;
        var input = MonoSingleton<InputManager>.Instance?.InputSource;
        if (!gc.Exists() || !gc.activated || input is null || MonoSingleton<OptionsManager>.Instance is { paused: true }
            || MonoSingleton<NewMovement>.Instance is { dead: true } || GameStateManager.Instance is { PlayerInputLocked: true })
        {
            Hide();
            return;
        }
        direction += input.WheelLook.ReadValue<Vector2>();
        if (direction.LengthSquared() > 1f) direction = direction.Normalized();
        if (direction != Vector2.Zero && segmentCount > 0)
        {
            var angle = (MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI + 90f + 360f) % 360f;
            selectedSegment = Math.Min((int)(angle / (360f / segmentCount)), segmentCount - 1);
        }
        if (!input.NextWeapon.WasCanceledThisFrame && !input.PrevWeapon.WasCanceledThisFrame && !input.LastWeapon.WasCanceledThisFrame)
        {
            ShowSelection();
            return;
        }
        if (selectedSegment != -1 && SlotOfSegment(gc, selectedSegment) is var slot and > 0) gc.SwitchWeapon(slot);
        Hide();
    }

    void ShowSelection()
    {
        if (segments is not null)
            for (var i = 0; i < segments.Count; i++) segments[i].SetActive(i == selectedSegment);
        if (selectedSegment == lastSelectedSegment) return;
        if (clickSound.Exists()) Obj.Instantiate(clickSound);
        lastSelectedSegment = selectedSegment;
        RumbleManager.Instance?.SetVibration(RumbleProperties.WeaponWheelTick);
    }

    // The k-th slot, in slot order, whose first weapon carries an icon: the one the k-th segment shows.
    static int SlotOfSegment(GunControl gc, int segment)
    {
        var k = 0;
        for (var s = 0; s < gc.slots.Count; s++)
        {
            var slot = gc.slots[s];
            if (slot.Count == 0 || !slot[0].Exists() || slot[0]!.GetComponent<WeaponIcon>() is null) continue;
            if (k == segment) return s + 1;
            k++;
        }
        return 0;
    }

    /// <summary>Builds one segment for each descriptor; a wheel already of that many segments keeps the ones it has.</summary>
    public void SetSegments(WeaponDescriptor?[] weaponDescriptors)
    {
        var n = weaponDescriptors.Length;
        if (n == segmentCount) return;
        segmentCount = n;
        lastSelectedSegment = -1;
        segments ??= new List<WheelSegment>(n);
        foreach (var old in segments) old.DestroySegment();
        segments.Clear();
        for (var i = 0; i < n; i++) segments.Add(BuildSegment(i, n, weaponDescriptors[i]));
    }

    WheelSegment BuildSegment(int i, int n, WeaponDescriptor? descriptor)
    {
        var arc = 1f / n - DividerArc;
        var start = MathF.Floor((float)i / n * 360f + ArcRotationOffset);
        var ring = Part("Segment " + i, Transform).AddComponent<RingSegment>();
        ring.Rect.Stretch();
        ring.arc = arc;
        ring.arcRotation = start;
        ring.thickness = RingThickness;
        ring.raycastTarget = false;
        ring.outlineColor = Color.White;
        ring.outlineDistance = OutlineDistance;
        var divider = Part("Segment Divider " + i, Transform).AddComponent<RingSegment>();
        divider.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(SegmentSize, SegmentSize));
        divider.arc = DividerArc;
        divider.arcRotation = MathF.Floor((float)i / n * 360f + ArcRotationOffset - DividerRotationOffset);
        divider.thickness = DividerThickness;
        divider.color = DividerColour;
        divider.raycastTarget = false;
        // Icons stand upright in the middle of their segment; the overlay draws no turned pictures.
        var middle = ((float)i * 360f / n + arc * 360f / 2f) * MathF.PI / 180f;
        var at = new Vector2(-MathF.Cos(middle), -MathF.Sin(middle)) * IconRadius;
        var outline = Icon("Icon Outline " + i, ring.Transform, descriptor?.glowIcon, at);
        var icon = Icon("Icon " + i, ring.Transform, descriptor?.icon, at);
        var segment = new WheelSegment { descriptor = descriptor, segment = ring, divider = divider, icon = icon, iconGlow = outline };
        segment.SetActive(false);
        return segment;
    }

    static GameObject Part(string name, Transform parent)
    {
        var go = new GameObject(name) { Layer = Layers.UI };
        go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    static Image Icon(string name, Transform parent, Texture2D? sprite, Vector2 at)
    {
        var image = Part(name, parent).AddComponent<Image>();
        image.texture = sprite;
        image.raycastTarget = false;
        image.preserveAspect = true;
        var size = sprite is null ? Vector2.Zero : new Vector2(sprite.Width, sprite.Height) * IconPixelScale;
        // UI space runs downward, so up on the wheel is a negative offset.
        image.Rect.Place(new Vector2(0.5f, 0.5f), size, at);
        return image;
    }
}
