namespace Morvantic;

/// <summary>Names the difficulty that the preferences hold, optionally between dashes.</summary>
public sealed class DifficultyTitle : Behaviour
{
    public bool lines;
    public Label? txt;

    protected override void Start() => Check();

    protected override void OnEnable() => Check();

    public void Check()
    {
        txt ??= GetComponent<Label>();
        if (!txt.Exists()) return;
        var name = Difficulty.Names[Difficulty.Current];
        txt.text = lines ? "-- " + name + " --" : name;
    }
}
