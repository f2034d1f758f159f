namespace Morvantic;

/// <summary>One button of the palette list: the palette it stands for, chosen when the button is clicked.</summary>
public sealed class PaletteEntry : Behaviour
{
    public CustomPaletteSelector? selector;
    public Texture2D? texture;
    public string fileName = "";

    public void Choose()
    {
        if (selector.Exists() && texture is not null) selector.SetGamePalette(texture, fileName);
    }
}
