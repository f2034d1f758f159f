namespace Morvantic;

/// <summary>One row of the save slot menu: the slot's number, what it holds, and its two buttons.</summary>
public sealed class SlotRowPanel : Behaviour
{
    public int slotIndex;
    public Label? slotNumberLabel;
    public Label? stateLabel;
    public Image? backgroundPanel;
    public Button? selectButton;
    public Button? deleteButton;
}
