namespace Morvantic;

/// <summary>What a <see cref="ScaleNFade"/> fades.</summary>
public enum FadeType { Sprite, Line, Light, Renderer }
