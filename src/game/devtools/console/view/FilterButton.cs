namespace GameConsole;

/// <summary>One kind's button in the filter popup: its count, its face and whether the kind is shown.</summary>
[Serializable]
public sealed class FilterButton
{
    public Label? text;
    public Image? buttonBackground;
    public Image? miniIndicator;
    public GameObject? checkmark;
    public bool active = true;

    public void SetOpacity(float opacity)
    {
        if (!buttonBackground.Exists()) return;
        var face = buttonBackground.color;
        buttonBackground.color = face with { a = opacity };
        if (miniIndicator.Exists()) miniIndicator.color = face with { a = opacity };
    }

    public void SetCheckmark(bool shown)
    {
        if (checkmark.Exists()) checkmark.SetActive(shown);
    }
}
