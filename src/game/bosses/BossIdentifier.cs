namespace Morvantic;

/// <summary>
/// Marks an enemy as a boss: style earned on it is worth more and stales weapons faster, and it takes the
/// assists' boss difficulty while major assists are on.
/// </summary>
public sealed class BossIdentifier : Behaviour
{
    public EnemyIdentifier? eid;

    protected override void Awake() => CheckDifficultyOverride();

    protected override void OnEnable() => CheckDifficultyOverride();

    public void CheckDifficultyOverride()
    {
        if (!eid.Exists()) eid = GetComponent<EnemyIdentifier>();
        if (eid is null)
        {
            Obj.Destroy(this);
            return;
        }
        var assist = AssistController.Instance;
        eid.difficultyOverride = assist is { majorEnabled: true } ? assist.difficultyOverride : -1;
    }
}
