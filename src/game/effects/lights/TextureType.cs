namespace Morvantic;

/// <summary>Which texture an <see cref="AnimatedTexture"/> flips: the surface's own or its glow.</summary>
public enum TextureType { Main, Emissive }
