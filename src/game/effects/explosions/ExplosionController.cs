namespace Morvantic;

/// <summary>Shows a blast's or a fire's extra effects only to a player who has not asked for the simple forms.</summary>
public sealed class ExplosionController : Behaviour
{
    public const string SimpleFireCode = "SimFir";
    public const string SimpleExplosionsCode = "SimExp";

    public GameObject?[] toActivate = [];

    /// <summary>A local preference key, or one of the short codes for the simple fire and simple blasts.</summary>
    public string playerPref = SimpleExplosionsCode;

    protected override void Start()
    {
        var key = playerPref switch
        {
            SimpleFireCode => ConfigProperties.Local.SimpleFire,
            SimpleExplosionsCode => ConfigProperties.Local.SimpleExplosions,
            _ => playerPref,
        };
        if (PrefsManager.Instance?.GetBoolLocal(key) ?? false) return;
        foreach (var go in toActivate)
            if (go.Exists()) go.SetActive(true);
    }
}
