namespace Morvantic;

/// <summary>Removes its object's sound after a time, and then itself, leaving the object.</summary>
public sealed class DestroyAudio : Behaviour
{
    public float time = 1f;

    protected override void Start() => After(time, Delet);

    public void Delet()
    {
        if (GetComponent<AudioSource>() is { } aud) Obj.Destroy(aud);
        Obj.Destroy(this);
    }
}
