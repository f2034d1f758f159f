namespace Morvantic;

/// <summary>The parts of one song entry on the music page: its button, icon, border, name and second line.</summary>
public class CustomContentButton : Behaviour
{
    public Button button = null!;
    public Image icon = null!;
    public Image border = null!;
    public Label text = null!;

    /// <summary>A second line, such as whether the entry is unlocked.</summary>
    public Label costText = null!;

    /// <summary>Shown only for an entry that can be chosen.</summary>
    public List<GameObject> objectsToActivateIfAvailable = [];
}
