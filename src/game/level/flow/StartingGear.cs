namespace Morvantic;

/// <summary>
/// The gear a level hands out for good: added to the save slot as the level wakes, before the player's
/// weapons are set up, so a fresh slot starts the level armed and keeps what it was given.
/// </summary>
public sealed class StartingGear : Behaviour
{
    public string[] gear = [];

    protected override void Awake()
    {
        foreach (var id in gear)
            if (GameProgressSaver.CheckGear(id) == 0) GameProgressSaver.AddGear(id);
    }
}
