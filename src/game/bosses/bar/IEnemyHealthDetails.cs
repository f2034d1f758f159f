namespace Morvantic;

/// <summary>What a health bar shows of an enemy, or of several taken as one.</summary>
public interface IEnemyHealthDetails
{
    string FullName { get; }
    float Health { get; }
    bool Dead { get; }
    bool Blessed { get; }
    void ForceGetHealth();
}
