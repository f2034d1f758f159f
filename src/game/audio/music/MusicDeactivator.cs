namespace Morvantic;

/// <summary>Silences the music at once whenever it is enabled.</summary>
public sealed class MusicDeactivator : Behaviour
{
    public bool oneTime;

    protected override void OnEnable()
    {
        MusicManager.Instance?.StopMusic();
        if (oneTime) Obj.Destroy(this);
    }
}
