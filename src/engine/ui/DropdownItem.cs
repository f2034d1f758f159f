namespace Morvantic.Engine;

/// <summary>One option of an open <see cref="Dropdown"/>; clicking or submitting it chooses it.</summary>
public sealed class DropdownItem : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    public Dropdown? owner;
    public int index;

    public void OnPointerClick(PointerEvent e) => Choose();

    public void OnSubmit() => Choose();

    public void OnCancel()
    {
        if (owner.Exists()) owner.Close();
    }

    void Choose()
    {
        if (interactable && owner.Exists()) owner.Choose(index);
    }
}
