namespace Morvantic;

/// <summary>The component every enemy carries; the one entry for damage.</summary>
// TODO: damage intake by hit type, death, buffs and targeting.
public sealed partial class EnemyIdentifier : Behaviour
{
    public EnemyType enemyType;

    /// <summary>A blessed enemy earns no style.</summary>
    public bool blessed;
}
