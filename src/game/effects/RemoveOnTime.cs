namespace Morvantic;

/// <summary>Destroys its object after a time: every sound, effect and projectile carries one.</summary>
public sealed class RemoveOnTime : Behaviour
{
    public float time = 1f;

    protected override void Start() => Obj.Destroy(GameObject, time);
}
