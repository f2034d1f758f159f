namespace Morvantic;

/// <summary>Destroys its object some game seconds after it starts: the lifetime of sounds and effects.</summary>
// TODO: the random spread of the lifetime and the unscaled-time option.
public sealed class RemoveOnTime : Behaviour
{
    public float time = 1f;

    protected override void Start() => After(time, Remove);

    void Remove() => Obj.Destroy(GameObject);
}
