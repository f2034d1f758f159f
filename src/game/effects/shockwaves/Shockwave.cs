namespace Morvantic;

/// <summary>A slam's local shock: for a moment after it appears, weak breakables that it touches break.</summary>
public sealed class Shockwave : Behaviour
{
    public float lifeTime = 0.1f;

    protected override void Start() => After(lifeTime, TimeToDie);

    void TimeToDie() => Obj.Destroy(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Breakable) && other.TryGetComponent<Breakable>(out var breakable) && breakable.weak) breakable.Break();
    }
}
