namespace Morvantic;

/// <summary>
/// The gear a level hands out for good: added to the save slot as the level wakes, before the player's
/// weapons are set up, so a fresh slot starts the level armed and keeps what it was given. Lent gear is
/// only owned while the scene lasts and never reaches the slot.
/// </summary>
public sealed class StartingGear : Behaviour
{
    public string[] gear = [];

    public bool lent;

    protected override void Awake()
    {
        foreach (var id in gear)
            if (lent) GameProgressSaver.LendGear(id);
            else if (GameProgressSaver.CheckGear(id) == 0) GameProgressSaver.AddGear(id);
    }

    protected override void OnDestroy()
    {
        if (!lent) return;
        foreach (var id in gear) GameProgressSaver.ReturnGear(id);
    }
}
