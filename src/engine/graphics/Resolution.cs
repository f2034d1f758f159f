namespace Morvantic.Engine;

/// <summary>One size the display can show, in pixels, at a refresh rate.</summary>
public readonly record struct Resolution(int width, int height, float refreshRate);
