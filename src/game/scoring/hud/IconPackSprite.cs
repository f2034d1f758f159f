namespace Morvantic;

/// <summary>An image that shows the picture of the chosen icon pack, or the first one for a pack it has none for.</summary>
public sealed class IconPackSprite : Behaviour
{
    public Texture?[] sprites = [];

    protected override void Start() => Apply();

    /// <summary>Shows the picture of the pack now chosen; the icon manager calls it when the player switches packs.</summary>
    public void Apply()
    {
        if (sprites.Length == 0 || GetComponent<Image>() is not { } image) return;
        var pack = PrefsManager.Required.GetInt(ConfigProperties.IconPack);
        image.texture = pack >= 0 && pack < sprites.Length ? sprites[pack] : sprites[0];
    }
}
