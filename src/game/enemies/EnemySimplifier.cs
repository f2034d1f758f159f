namespace Morvantic;

/// <summary>Chooses the material an enemy's renderer shows: normal, simplified, enraged, or both.</summary>
public sealed partial class EnemySimplifier : Behaviour
{
    public void Begone() => Obj.Destroy(this);
}
