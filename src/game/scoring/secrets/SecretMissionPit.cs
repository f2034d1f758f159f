namespace Morvantic;

/// <summary>A pit that unlocks a secret (or prime) mission, half or whole, when the player falls in.</summary>
public sealed class SecretMissionPit : Behaviour
{
    public int missionNumber;
    public bool halfUnlock;
    public bool primeMission;
    public bool done;

    protected override void OnTriggerEnter(Collider other)
    {
        if (done || !other.GameObject.CompareTag(Tags.Player)) return;
        done = true;
        if (primeMission) GameProgressSaver.SetPrime(missionNumber, halfUnlock ? 1 : 2);
        else if (halfUnlock) GameProgressSaver.FoundSecretMission(missionNumber);
        else GameProgressSaver.SetSecretMission(missionNumber);
    }
}
