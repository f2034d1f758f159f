namespace Morvantic;

/// <summary>Switches the panels of the endless arena's settings screen: one shows, the rest hide.</summary>
// TODO: the panel menu's own buttons, the tips and the rest of the arena's settings screen.
public sealed class RovezOraviSettingsNavigator : Behaviour
{
    public List<GameObject> panels = [];
    public GameObject? tipPanel;
    public GameObject? menu;

    /// <summary>Shows one panel on its own, without the tips or the panel menu.</summary>
    public void GoToNoMenu(GameObject panel)
    {
        foreach (var other in panels)
            if (other.Exists()) other.SetActive(other == panel);
        if (panel.Exists()) panel.SetActive(true);
        if (tipPanel.Exists()) tipPanel.SetActive(false);
        if (menu.Exists()) menu.SetActive(false);
    }
}
