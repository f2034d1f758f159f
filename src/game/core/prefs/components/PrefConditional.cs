namespace Morvantic;

/// <summary>Fires its event while a preference is on (or above 0), and reverts it otherwise.</summary>
public sealed class PrefConditional : Behaviour
{
    public string prefName = "";
    public bool isLocal;
    public bool isInt;
    public MorvanticEvent valueEvent = new();

    protected override void Start() => CheckValue();

    public void CheckValue()
    {
        var prefs = PrefsManager.Required;
        var on = isInt
            ? (isLocal ? prefs.GetIntLocal(prefName) : prefs.GetInt(prefName)) > 0
            : isLocal ? prefs.GetBoolLocal(prefName) : prefs.GetBool(prefName);
        if (on) valueEvent.Invoke();
        else valueEvent.Revert();
    }
}
