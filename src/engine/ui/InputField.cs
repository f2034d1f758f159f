namespace Morvantic.Engine;

/// <summary>
/// A line of text that the player types. A click or submit starts editing; submit, cancel or selecting
/// something else ends it. Text set from code is cut to <see cref="characterLimit"/>.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler, ITextInputHandler
{
    public SceneEvent<string> onValueChanged = new();

    /// <summary>Heard when editing ends, with the text as it stands.</summary>
    public SceneEvent<string> onEndEdit = new();

    /// <summary>Shows the text.</summary>
    public Label? textLabel;

    /// <summary>Shown instead while the text is empty, such as a greyed hint.</summary>
    public Graphic? placeholder;

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit;

    [CloneKeep] string text = "";

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the text without telling the listeners, for values read back from a file.</summary>
    public void SetTextWithoutNotify(string value) => Set(value, notify: false);

    protected override void Start() => Show();

    void Set(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == text) return;
        text = value;
        Show();
        if (notify) onValueChanged.Invoke(text);
    }

    void Show()
    {
        if (textLabel.Exists()) textLabel.text = text;
        if (placeholder.Exists()) placeholder.Enabled = text.Length == 0;
    }

    public void OnPointerClick(PointerEvent e) => Focus();

    public void OnSubmit()
    {
        if (IsFocused) EndEdit();
        else Focus();
    }

    public void OnCancel()
    {
        if (IsFocused) EndEdit();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        if (IsFocused) EndEdit();
    }

    /// <summary>Takes typed characters while editing; a backspace removes the last one.</summary>
    public void OnTextInput(string typed)
    {
        if (!IsFocused || !interactable) return;
        var edited = text;
        foreach (var ch in typed)
        {
            if (ch == '\b') edited = edited.Length > 0 ? edited[..^1] : edited;
            else if (!char.IsControl(ch)) edited += ch;
        }
        Text = edited;
    }

    /// <summary>
    /// While editing, every move belongs to the text: letters that also steer the menus, and the arrows, are
    /// typed or read by the field's owner. Submit or cancel ends editing, and moves navigate again.
    /// </summary>
    public override void OnMove(MoveDirection direction)
    {
        if (IsFocused) return;
        base.OnMove(direction);
    }

    public void Focus()
    {
        if (!interactable || !IsActiveAndEnabled || IsFocused) return;
        if (!IsSelected) Select();
        IsFocused = true;
    }

    void EndEdit()
    {
        IsFocused = false;
        onEndEdit.Invoke(text);
    }

    protected override void OnDisable()
    {
        IsFocused = false;
        base.OnDisable();
    }
}
