namespace Morvantic;

/// <summary>The sliders of one custom gun colour; inert, as gun colours are not customised in this game.</summary>
public sealed class GunColorSetter : Behaviour
{
    public void SetRed(float value) => _ = value;

    public void SetGreen(float value) => _ = value;

    public void SetBlue(float value) => _ = value;

    public void SetMetal(float value) => _ = value;

    public void UpdateColor() { }
}
