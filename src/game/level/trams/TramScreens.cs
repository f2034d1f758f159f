namespace Morvantic;

/// <summary>What both kinds of tram do to the screens aboard when their power comes and goes.</summary>
public static class TramScreens
{
    public static void Light(ScreenZone[] zones)
    {
        foreach (var zone in zones)
            if (zone.Exists()) zone.GameObject.SetActive(true);
    }

    /// <summary>Puts out what each screen's activators lit, then the screen itself.</summary>
    public static void Darken(ScreenZone[] zones)
    {
        foreach (var zone in zones)
        {
            if (!zone.Exists()) continue;
            foreach (var activator in zone.GameObject.GetComponents<ObjectActivator>())
                foreach (var target in activator.events.toActivateObjects)
                    if (target.Exists()) target.SetActive(false);
            zone.GameObject.SetActive(false);
        }
    }
}
