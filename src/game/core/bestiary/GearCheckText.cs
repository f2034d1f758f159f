namespace Morvantic;

/// <summary>Shows its text only once the player owns a piece of gear, and "???" until then.</summary>
public sealed class GearCheckText : Behaviour
{
    public const string Unknown = "???";

    public string gearName = "";
    public Label? target;
    public string originalName = "";

    protected override void OnEnable()
    {
        if (!target.Exists())
        {
            target = GetComponent<Label>();
            if (!target.Exists()) return;
            originalName = target.text;
        }
        target.text = GameProgressSaver.CheckGear(gearName) != 0 ? originalName : Unknown;
    }
}
