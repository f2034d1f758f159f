namespace Morvantic;

/// <summary>Shows the text of another label, whenever that one changes.</summary>
public sealed class CopyText : Behaviour
{
    public Label? target;

    Label? txt;
    string lastText = "";

    protected override void Start() => txt = GetComponent<Label>();

    protected override void Update()
    {
        if (!txt.Exists() || !target.Exists() || target.text == lastText) return;
        lastText = target.text;
        txt.text = lastText;
    }
}
