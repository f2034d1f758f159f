namespace Morvantic.Engine;

/// <summary>A graphic under a screen point; a greater depth was drawn later, over those of smaller depth.</summary>
public readonly record struct UIRaycastResult(GameObject gameObject, Graphic graphic, int depth);
