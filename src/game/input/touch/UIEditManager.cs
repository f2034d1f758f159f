namespace Morvantic;

/// <summary>
/// Edit mode of the touch layout: every movable control in the scene can be dragged until the layout is
/// saved; a reset puts every control back where the default layout has it and forgets the stored places.
/// </summary>
public sealed class UIEditManager : Behaviour
{
    public GameObject? saveButton;
    public GameObject? resetButton;

    /// <summary>A copy of every movable control at its default place and scale.</summary>
    public GameObject? defaultLayoutTemplate;

    public void StartEditing()
    {
        ShowEditButtons(true);
        foreach (var control in Obj.FindAll<DraggableButton>()) control.isDraggable = true;
    }

    public void SaveLayout()
    {
        foreach (var control in Obj.FindAll<DraggableButton>())
        {
            control.SavePosition();
            control.isDraggable = false;
        }
        ShowEditButtons(false);
    }

    /// <summary>Edit mode stays on. Controls the default layout does not know keep their place and keys.</summary>
    public void ResetToDefaultLayout()
    {
        if (!defaultLayoutTemplate.Exists()) return;
        var defaults = defaultLayoutTemplate.GetComponentsInChildren<DraggableButton>(includeInactive: true);
        foreach (var control in Obj.FindAll<DraggableButton>())
        {
            if (Match(defaults, control.buttonID) is not { } match) continue;
            if (control.rectTransform.Exists() && match.GetComponent<UIRect>() is { } rect) control.rectTransform.anchoredPosition = rect.anchoredPosition;
            control.Transform.LocalScale = match.Transform.LocalScale;
            control.DeletePosition();
        }
    }

    static DraggableButton? Match(IReadOnlyList<DraggableButton> defaults, string id)
    {
        foreach (var candidate in defaults)
            if (candidate.buttonID == id) return candidate;
        return null;
    }

    void ShowEditButtons(bool shown)
    {
        if (saveButton.Exists()) saveButton.SetActive(shown);
        if (resetButton.Exists()) resetButton.SetActive(shown);
    }
}
