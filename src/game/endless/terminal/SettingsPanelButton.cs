namespace Morvantic;

/// <summary>A button of the arena's terminal that turns to one page, with the page buttons kept beside it or hidden.</summary>
public sealed class SettingsPanelButton : Behaviour
{
    public RovezOraviSettingsNavigator navigator = null!;
    public GameObject panel = null!;
    public bool keepMenu;

    public void Go()
    {
        if (!navigator.Exists()) return;
        if (keepMenu) navigator.GoTo(panel);
        else navigator.GoToNoMenu(panel);
    }
}
