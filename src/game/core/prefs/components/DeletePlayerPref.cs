namespace Morvantic;

/// <summary>Deletes a preference from both files on its first frame.</summary>
public sealed class DeletePlayerPref : Behaviour
{
    const string OldCustomPoolKey = "cg_custom_pool";

    public string playerPref = "";

    protected override void Start()
    {
        var key = playerPref == OldCustomPoolKey ? ConfigProperties.Local.RovezOraviCustomPool : playerPref;
        PrefsManager.Required.DeleteKey(key);
    }
}
