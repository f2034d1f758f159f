namespace Morvantic;

/// <summary>Switches scene content on its first frame when the player owns a piece of gear.</summary>
public sealed class GearCheckEnabler : Behaviour
{
    const string FullIntroKey = "FullIntro";

    public string gear = "";
    public List<GameObject?> toActivate = [];
    public List<GameObject?> toDisactivate = [];
    public bool checkForFullIntro;

    protected override void Start()
    {
        if (GameProgressSaver.CheckGear(gear) <= 0) return;
        if (checkForFullIntro && KeyValueStore.GetInt(FullIntroKey, 0) != 0) return;
        MorvanticEvent.SetAll(toActivate, true);
        MorvanticEvent.SetAll(toDisactivate, false);
    }
}
