/*
 * Awake decides which way the push is set off, by the trigger or by OnEnable, and both end in
 * Launch, which other code can also call; all three check beenLaunched, so a one-time push stays
 * single.
 */
namespace Morvantic;

/// <summary>One scripted push of the player body: on entering its trigger, or when switched on if it has none.</summary>
public sealed class LaunchPlayer : Behaviour
{
    const float ForceUnit = 1000f;

    public Vector3 direction;
    public bool relative;
    public bool oneTime;
    public bool beenLaunched;
    public bool dontLaunchOnEnable;
    public bool colliderless;

    protected override void Awake() => colliderless = GetComponent<Collider>() is null && GetComponent<Rigidbody>() is null;

    protected override void OnEnable()
    {
        if (colliderless && !dontLaunchOnEnable && !(oneTime && beenLaunched)) Launch();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (oneTime && beenLaunched) return;
        if (MonoSingleton<NewMovement>.Instance is { } body && body.Exists() && other.GameObject == body.GameObject) Launch();
    }

    public void Launch()
    {
        if (oneTime && beenLaunched) return;
        beenLaunched = true;
        // A direction of (0, 2, 0) makes a push of 2000 upward, turned by the object's rotation if
        // relative is set.
        var push = direction * ForceUnit;
        if (relative) push = Vector3.Transform(push, Transform.Rotation);
        MonoSingleton<NewMovement>.Instance?.Launch(push);
    }
}
