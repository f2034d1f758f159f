namespace Morvantic;

/// <summary>Stores a whole number under a key of the engine's own store on its first frame.</summary>
public sealed class SetPlayerPref : Behaviour
{
    public string playerPref = "";
    public int intValue;

    protected override void Start() => KeyValueStore.SetInt(playerPref, intValue);
}
