namespace Morvantic;

/// <summary>An enemy component that wants to hear when one of its melee swings connects.</summary>
public interface IHitTargetCallback
{
    void TargetBeenHit();
}
