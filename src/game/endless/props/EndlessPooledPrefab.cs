namespace Morvantic;

/// <summary>What a pooled grid object is.</summary>
public enum EndlessPooledType
{
    None = 0,
    JumpPad = 1,
}

/// <summary>Marks a grid object the arena keeps and reuses wave after wave instead of destroying it.</summary>
public sealed class EndlessPooledPrefab : Behaviour
{
    public EndlessPooledType Type;
    public EndlessPrefabAnimator? Animator;

    /// <summary>Its place in the grid's pool, kept for as long as it lives.</summary>
    public int Index;
}
