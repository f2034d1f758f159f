namespace Morvantic;

/// <summary>Names the difficulty that the preferences hold, optionally between dashes.</summary>
public sealed class DifficultyTitle : Behaviour
{
    static readonly string[] Names = ["HARMLESS", "LENIENT", "STANDARD", "VIOLENT", "BRUTAL", "MORVANTIC MUST DIE"];

    public bool lines;
    public Label? txt;

    protected override void Start() => Check();

    protected override void OnEnable() => Check();

    public void Check()
    {
        txt ??= GetComponent<Label>();
        if (!txt.Exists()) return;
        var difficulty = PrefsManager.Required.GetInt(ConfigProperties.Difficulty);
        var name = difficulty >= 0 && difficulty < Names.Length ? Names[difficulty] : "";
        txt.text = lines ? "-- " + name + " --" : name;
    }
}
