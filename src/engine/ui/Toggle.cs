namespace Morvantic.Engine;

/// <summary>An on-off switch; in a group, switching one on switches the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    public SceneEvent<bool> onValueChanged = new();

    /// <summary>Shown while on, such as a check mark.</summary>
    public Graphic? checkmark;

    /// <summary>Toggles with the same group object form a set of which at most one is on.</summary>
    public GameObject? group;

    [CloneKeep] bool isOn;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state without telling the listeners, for settings read back from a file.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void Start() => ShowCheck();

    void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        if (value && group.Exists()) SwitchOffOthers();
        ShowCheck();
        if (notify) onValueChanged.Invoke(value);
    }

    void SwitchOffOthers()
    {
        foreach (var s in All)
            if (s is Toggle t && t != this && t.group == group && t.isOn) t.IsOn = false;
    }

    void ShowCheck()
    {
        if (checkmark.Exists()) checkmark.Enabled = isOn;
    }

    public void OnPointerClick(PointerEvent e) => Flip();

    public void OnSubmit() => Flip();

    void Flip()
    {
        if (!interactable || !IsActiveAndEnabled) return;
        // A grouped toggle that is on stays on when clicked, like a radio button.
        if (isOn && group.Exists()) return;
        IsOn = !isOn;
    }
}
