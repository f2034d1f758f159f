namespace Morvantic;

/// <summary>
/// A touch control the player may move: in edit mode a finger (or the mouse) drags it, and its place is
/// kept in the engine's key-value store under its identifier followed by "_x" and "_y". A stored place
/// that is not a number, or that would put the control outside its parent, is ignored for the scene's own.
/// </summary>
public sealed class DraggableButton : Behaviour
{
    /// <summary>Game seconds after the first frame before the stored place is read, once the layout has run.</summary>
    public const float LoadDelay = 0.1f;

    /// <summary>Only one control is dragged at a time.</summary>
    public static ref bool isAnyButtonDragged => ref isAnyButtonDraggedSlot.Value;
    static readonly PerWorld<bool> isAnyButtonDraggedSlot = new();

    public string buttonID = "";
    public bool isDraggable;
    public bool isTouching;
    public UIRect? rectTransform;

    /// <summary>Heard when a finger picks the control up, and when it sets it down.</summary>
    public AudioSource? liftSound;
    public AudioSource? setSound;

    /// <summary>How much larger the control shows while a finger holds it; 1 for no change.</summary>
    public float liftScale = 1f;

    public string KeyX => buttonID + "_x";
    public string KeyY => buttonID + "_y";

    protected override void Awake() => rectTransform = GetComponent<UIRect>();

    /// <summary>Whether the control has looked for its stored place yet.</summary>
    public bool Placed { get; private set; }

    protected override void Start() => After(LoadDelay, LoadOnce);

    // A control the editor placed before it first showed keeps that place.
    void LoadOnce()
    {
        if (!Placed) LoadPosition();
    }

    /// <summary>Stores the anchored place under the control's two keys.</summary>
    public void SavePosition()
    {
        if (!rectTransform.Exists()) return;
        KeyValueStore.SetFloat(KeyX, rectTransform.anchoredPosition.X);
        KeyValueStore.SetFloat(KeyY, rectTransform.anchoredPosition.Y);
    }

    /// <summary>Moves the control to its stored place, if it has one that fits; a missing y reads as 0.</summary>
    public void LoadPosition()
    {
        Placed = true;
        if (!rectTransform.Exists() || !KeyValueStore.HasKey(KeyX)) return;
        var stored = new Vector2(KeyValueStore.GetFloat(KeyX, float.NaN), KeyValueStore.GetFloat(KeyY, KeyValueStore.HasKey(KeyY) ? float.NaN : 0f));
        if (!float.IsFinite(stored.X) || !float.IsFinite(stored.Y)) return;
        if (ParentRect() is { } parent && !TouchGeometry.PivotInsideParent(rectTransform, parent, stored)) return;
        rectTransform.anchoredPosition = stored;
    }

    /// <summary>Forgets the stored place.</summary>
    public void DeletePosition()
    {
        KeyValueStore.DeleteKey(KeyX);
        KeyValueStore.DeleteKey(KeyY);
    }

    protected override void Update()
    {
        if (!isDraggable || !rectTransform.Exists() || Pointer.Current is not { } pointer) return;
        var position = pointer.Position.ReadValue();
        if (pointer.Press.WasPressedThisFrame && !isAnyButtonDragged && rectTransform.ScreenRect.Contains(position)) Grab();
        if (!isTouching) return;
        if (ParentRect() is { } parent && TouchGeometry.TryAnchoredAt(rectTransform, parent, position, out var anchored))
            rectTransform.anchoredPosition = anchored;
        if (pointer.Press.WasReleasedThisFrame) Drop();
    }

    /// <summary>Sets the control down where it is, if a finger holds it.</summary>
    public void Drop()
    {
        if (!isTouching) return;
        isTouching = false;
        isAnyButtonDragged = false;
        Transform.LocalScale /= liftScale;
        if (setSound.Exists()) setSound.Play();
    }

    void Grab()
    {
        isTouching = true;
        isAnyButtonDragged = true;
        Transform.LocalScale *= liftScale;
        if (liftSound.Exists()) liftSound.Play();
        // Drawn above its neighbours while it moves over them.
        if (Transform.Parent is { } parent) Transform.SetSiblingIndex(parent.ChildCount - 1);
    }

    UIRect? ParentRect() => Transform.Parent?.GameObject.GetComponent<UIRect>();
}
