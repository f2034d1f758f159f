using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>One row of the cheat menu: the cheat's icon and name, its state button, and its key bind.</summary>
public sealed class CheatMenuItem : Behaviour
{
    public Label? longName;
    public Image? iconTarget;
    public Button? stateButton;
    public Image? stateBackground;
    public Label? stateText;
    public Label? bindButtonText;
    public Button? bindButton;
    public GameObject? bindButtonBack;
    public Button? resetBindButton;

    CheatsManager? manager;
    ICheat? cheat;

    /// <summary>The row's cheat, set when the menu is built.</summary>
    public ICheat? Cheat => cheat;

    public void Bind(CheatsManager owner, ICheat rowCheat)
    {
        (manager, cheat) = (owner, rowCheat);
        stateButton?.onClick.Add(this, static row => row.Toggle());
        bindButton?.onClick.Add(this, static row => row.Rebind());
        resetBindButton?.onClick.Add(this, static row => row.ResetBind());
    }

    void Toggle()
    {
        if (manager.Exists() && cheat is not null) manager.ToggleCheat(cheat);
    }

    void Rebind()
    {
        if (manager.Exists() && cheat is not null) manager.StartRebind(cheat);
    }

    void ResetBind()
    {
        if (!manager.Exists() || cheat is null) return;
        CheatBinds.Required.ResetCheatBind(cheat.Identifier);
        manager.UpdateCheatState(this, cheat);
    }
}
