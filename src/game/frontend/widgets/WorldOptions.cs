namespace Morvantic;

/// <summary>The switch for a world's border: its icon dims, and its texts say what a press does next.</summary>
public sealed class WorldOptions : Behaviour
{
    const float DimmedAlpha = 0.3f;

    public Image? borderIcon;
    public Label? borderStatus;
    public Label? buttonText;
    public GameObject? border;
    public bool isBorderOn = true;

    public void ToggleBorder()
    {
        isBorderOn = !isBorderOn;
        if (border.Exists()) border.SetActive(isBorderOn);
        if (borderIcon.Exists()) borderIcon.color = isBorderOn ? Color.White : Color.White with { a = DimmedAlpha };
        if (borderStatus.Exists()) borderStatus.text = isBorderOn ? "ENABLED" : "DISABLED";
        if (buttonText.Exists()) buttonText.text = isBorderOn ? "DISABLE" : "ENABLE";
    }
}
