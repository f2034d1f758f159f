namespace Morvantic;

/// <summary>The style of each hit and kill, by hit type, and the multikill count.</summary>
// TODO: the per-hit and kill awards by hit type and the multikill window.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class StyleCalculator : MonoSingleton<StyleCalculator>
{
    public StyleHUD? shud;
    public int kills;

    protected override void Awake() => shud ??= StyleHUD.Instance;

    public void HitCalculator(string hitter, string enemyType, string hitLimb, bool dead, EnemyIdentifier? eid, GameObject? sourceWeapon)
    {
        if (dead) kills++;
    }
}
