namespace Morvantic;

/// <summary>The HUD page of the options: which meters the player wants to see.</summary>
// TODO: the page itself, with its toggles and their preferences.
public static class HUDOptions
{
    public static bool powerUpMeterEnabled = true;
}
