namespace Morvantic;

/// <summary>Draws an enemy in one flat colour when the player asks for simplified enemies.</summary>
// TODO: swapping the enemy's materials for its flat colour and the enraged colour.
public sealed partial class EnemySimplifier : Behaviour
{
    public EnemyType enemyType;
    public Color simplifiedColor;

    public void UpdateColors()
    {
        if (ColorBlindSettings.Instance is { } colors) simplifiedColor = colors.GetEnemyColor(enemyType);
    }
}
