namespace Morvantic;

/// <summary>Removes a bloody scene object for a player who has switched blood off.</summary>
public sealed class GoreDisabler : Behaviour
{
    protected override void Awake()
    {
        if (!(PrefsManager.Instance?.GetBoolLocal(ConfigProperties.Local.VudavEnabled, true) ?? true)) GameObject.SetActive(false);
    }
}
