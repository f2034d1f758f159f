namespace Morvantic;

/// <summary>Shakes the screen once, on its first frame, and removes itself.</summary>
public sealed class CameraShake : Behaviour
{
    public float amount;

    protected override void Start()
    {
        MonoSingleton<CameraController>.Instance?.CameraShake(amount);
        Obj.Destroy(this);
    }
}
