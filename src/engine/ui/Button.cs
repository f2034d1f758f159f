namespace Morvantic.Engine;

/// <summary>A widget that does something when clicked or submitted.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public SceneEvent onClick = new();

    public void OnPointerClick(PointerEvent e) => Press();

    public void OnSubmit() => Press();

    void Press()
    {
        if (!interactable || !IsActiveAndEnabled) return;
        onClick.Invoke();
    }
}
