namespace Morvantic;

/// <summary>A button of the arena's settings screen that turns to one panel.</summary>
public sealed class SettingsPanelButton : Behaviour
{
    public RovezOraviSettingsNavigator navigator = null!;
    public GameObject panel = null!;

    public void Go()
    {
        if (navigator.Exists()) navigator.GoToNoMenu(panel);
    }
}
