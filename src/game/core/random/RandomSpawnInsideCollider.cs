/*
 * Update runs the cooldown down on the frames its phase lets through and calls Spawn at 0, which
 * sets it back to delay. A one-time spawner disables itself after its first Spawn.
 */
namespace Morvantic;

/// <summary>Spawns a template at a random point of its box every <see cref="delay"/> seconds, or once.</summary>
public sealed class RandomSpawnInsideCollider : Behaviour
{
    public GameObject? spawnedObject;
    public BoxCollider? boxCollider;
    public float delay;
    public float cooldown;
    public bool oneTime;
    public bool activated;

    FramePhase phase;

    protected override void Start()
    {
        phase = new FramePhase(this);
        boxCollider = GetComponent<BoxCollider>();
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame) return;
        // Falls at twice the frame time, so delay matches real seconds only if about half the
        // frames get through.
        cooldown = MathX.MoveTowards(cooldown, 0f, Time.DeltaTime * 2f);
        if (cooldown <= 0f) Spawn();
    }

    public void Spawn()
    {
        if (activated && oneTime)
        {
            Enabled = false;
            return;
        }
        activated = true;
        if (boxCollider.Exists() && spawnedObject.Exists())
        {
            var half = boxCollider.Size / 2f;
            // Drawn in the collider's own space, then carried into the world by TransformPoint: a
            // size of 4 gives -2 to 2 around Center.
            var local = new Vector3(Rng.Range(-half.X, half.X), Rng.Range(-half.Y, half.Y), Rng.Range(-half.Z, half.Z)) + boxCollider.Center;
            Obj.Instantiate(spawnedObject, boxCollider.Transform.TransformPoint(local), Rng.Rotation);
        }
        cooldown = delay;
        if (oneTime) Enabled = false;
    }
}
