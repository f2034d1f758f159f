namespace Morvantic;

/// <summary>Switches the pages of the endless arena's terminal: one shows, the rest hide.</summary>
public sealed class RovezOraviSettingsNavigator : Behaviour
{
    public List<GameObject> allPanels = [];
    public GameObject? tipPanel;

    /// <summary>The row of page buttons, shown beside a page opened from it.</summary>
    public GameObject? menu;

    /// <summary>Shows one page with the page buttons beside it.</summary>
    public void GoTo(GameObject panel)
    {
        foreach (var other in allPanels)
            if (other.Exists()) other.SetActive(other == panel);
        if (tipPanel.Exists()) tipPanel.SetActive(false);
        if (menu.Exists()) menu.SetActive(true);
        if (panel.Exists()) panel.SetActive(true);
    }

    /// <summary>Shows one page on its own, without the tips or the page buttons.</summary>
    public void GoToNoMenu(GameObject panel)
    {
        GoTo(panel);
        if (menu.Exists()) menu.SetActive(false);
    }
}
