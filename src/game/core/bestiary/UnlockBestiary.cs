namespace Morvantic;

/// <summary>Enters an enemy in the bestiary on its first frame, as met or, with <see cref="fullUnlock"/>, as killed.</summary>
public sealed class UnlockBestiary : Behaviour
{
    public EnemyType enemy;
    public bool fullUnlock;

    protected override void Start() => BestiaryData.Required.SetEnemy(enemy, fullUnlock ? BestiaryData.Killed : BestiaryData.Seen);
}
