namespace Morvantic.Engine;

/// <summary>
/// A choice of one among named options. A click or submit opens the list below it, one item per option, or
/// above it when it would run off the bottom of the screen and there is more room above; choosing an item,
/// cancel or a second click closes it. The value is the chosen option's index.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    public SceneEvent<int> onValueChanged = new();
    public List<string> options = [];

    /// <summary>Shows the chosen option.</summary>
    public Label? caption;

    /// <summary>The height of one item of the open list, in reference pixels.</summary>
    public float itemHeight = 48f;

    public Color itemColor = new(0.1f, 0.1f, 0.12f);
    public float itemFontSize = 28f;

    [CloneKeep] int value;
    GameObject? list;

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the choice without telling the listeners, for settings read back from a file.</summary>
    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    public bool IsOpen => list.Exists();

    /// <summary>The items of the open list, in the order of the options.</summary>
    public IEnumerable<DropdownItem> Items => list.Exists() ? list.GetComponentsInChildren<DropdownItem>() : [];

    protected override void Start() => Show();

    void Set(int v, bool notify)
    {
        var clamped = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        if (clamped == value) return;
        value = clamped;
        Show();
        if (notify) onValueChanged.Invoke(value);
    }

    /// <summary>Shows the chosen option again, for options changed from code.</summary>
    public void Show()
    {
        if (caption.Exists()) caption.text = value < options.Count ? options[value] : "";
    }

    public void OnPointerClick(PointerEvent e) => Flip();

    public void OnSubmit() => Flip();

    public void OnCancel() => Close();

    void Flip()
    {
        if (IsOpen) Close();
        else Open();
    }

    public void Open()
    {
        if (!interactable || !IsActiveAndEnabled || IsOpen || options.Count == 0) return;
        list = new GameObject("List");
        list.Transform.SetParent(Transform, worldPositionStays: false);
        var height = itemHeight * options.Count;
        var edge = OpensAbove(height) ? 0f : 1f;
        var rect = list.AddComponent<UIRect>().Place(new Vector2(0f, edge), new Vector2(0f, height), pivot: new Vector2(0f, 1f - edge));
        (rect.onTop, rect.anchorMax) = (true, new Vector2(1f, edge));
        for (var i = 0; i < options.Count; i++) AddItem(i);
        if (Items.ElementAtOrDefault(value) is { } current) current.Select();
    }

    // Judged on the screen as the last layout left it; a list on a world canvas always opens below.
    bool OpensAbove(float height)
    {
        if (GetComponentInParent<Canvas>() is not { mode: CanvasMode.Screen } canvas || GetComponent<UIRect>() is not { } own) return false;
        var pixels = height * canvas.ScaleFactor;
        var below = Screen.Height - (own.ScreenRect.y + own.ScreenRect.height);
        var above = own.ScreenRect.y;
        return pixels > below && above > below;
    }

    void AddItem(int index)
    {
        var item = new GameObject(options[index]);
        item.Transform.SetParent(list!.Transform, worldPositionStays: false);
        var rect = item.AddComponent<UIRect>();
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero);
        (rect.anchoredPosition, rect.sizeDelta) = (new Vector2(0f, index * itemHeight), new Vector2(0f, itemHeight));
        item.AddComponent<Image>().color = itemColor;
        var choice = item.AddComponent<DropdownItem>();
        (choice.owner, choice.index) = (this, index);
        var text = new GameObject("Text");
        text.Transform.SetParent(item.Transform, worldPositionStays: false);
        text.AddComponent<UIRect>().Stretch(8f);
        var label = text.AddComponent<Label>();
        (label.text, label.fontSize, label.raycastTarget, label.verticalAlignment) = (options[index], itemFontSize, false, 0.5f);
    }

    public void Close()
    {
        if (!list.Exists()) return;
        var wasInside = World.Require().UI.Selected is { } s && s.Transform.IsChildOf(list.Transform);
        Obj.Destroy(list);
        list = null;
        if (wasInside) Select();
    }

    internal void Choose(int index)
    {
        Value = index;
        Close();
    }

    protected override void OnDisable()
    {
        Close();
        base.OnDisable();
    }
}
