namespace Morvantic.Content;

/// <summary>A gap in a wall: where along it (from its middle), how wide and tall, and how high its sill is.</summary>
public readonly record struct Opening(Side side, float offset, float width, float height, float sill = 0f);
