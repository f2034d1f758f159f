namespace Morvantic;

/// <summary>Three colours of a gun-colour preset.</summary>
public sealed class GunColorPreset(Color color1, Color color2, Color color3)
{
    public Color color1 = color1;
    public Color color2 = color2;
    public Color color3 = color3;
}
