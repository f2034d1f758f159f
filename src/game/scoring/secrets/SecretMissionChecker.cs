namespace Morvantic;

/// <summary>Fires its event at start when a secret (or prime) mission has been unlocked.</summary>
public sealed class SecretMissionChecker : Behaviour
{
    const int Unlocked = 2;

    public bool primeMission;
    public int secretMission;
    public MorvanticEvent? onMissionGet;

    protected override void Start()
    {
        var state = primeMission
            ? GameProgressSaver.GetPrime(Difficulty.Current, secretMission)
            : GameProgressSaver.GetSecretMission(secretMission);
        if (state == Unlocked) onMissionGet?.Invoke();
    }
}
