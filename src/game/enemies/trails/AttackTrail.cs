namespace Morvantic;

/// <summary>Keeps a swing's trail a set distance beyond the striking limb, pointing away from the aiming bone.</summary>
public sealed class AttackTrail : Behaviour
{
    public Transform? target;
    public Transform? pivot;
    public int distance;

    protected override void Update()
    {
        if (!target.Exists() || !pivot.Exists()) return;
        var p = target.Position;
        var at = p + (p - pivot.Position).Normalized() * distance;
        Transform.Position = at;
        if ((at - p).LengthSquared() > MathX.Epsilon) Transform.Rotation = MathX.LookRotation(at - p);
    }

    public void DelayedDestroy(float time) => After(time, DestroyNow);

    public void DestroyNow() => Obj.Destroy(GameObject);
}
