namespace Morvantic;

/// <summary>The prompt that tells the player a sequence can be skipped, hidden until one is offered.</summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class CutsceneSkipText : MonoSingleton<CutsceneSkipText>
{
    public Label? txt;

    protected override void Start()
    {
        txt ??= GetComponent<Label>();
        Hide();
    }

    public void Show()
    {
        if (txt.Exists()) txt.Enabled = true;
    }

    public void Hide()
    {
        if (txt.Exists()) txt.Enabled = false;
    }
}
