/*
 * Asks the CameraController for a shake of the set amount. An object with neither collider nor
 * rigid body shakes on enabling; otherwise it waits for the player's body to enter its trigger. A
 * continuous one also repeats the request from Update on every second frame, touched or not.
 */
namespace Morvantic;

/// <summary>Shakes the camera when enabled, when the player touches it, or all the while it is active.</summary>
public sealed class Screenshaker : Behaviour
{
    const int _optInterval = 2;

    public float amount;
    public bool oneTime;
    public bool continuous;
    public bool alreadyShaken;
    public bool colliderless;

    int _optPhase;

    protected override void Awake()
    {
        _optPhase = GameObject.InstanceId & 1;
        colliderless = GetComponent<Collider>() is null && GetComponent<Rigidbody>() is null;
    }

    protected override void OnEnable()
    {
        if (colliderless) Shake();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = MonoSingleton<NewMovement>.Instance;
        if (body.Exists() && other.GameObject == body.GameObject) Shake();
    }

    public void Shake()
    {
        // Still needed beside the removal below, because a continuous shaker stays and destruction
        // waits until the frame's end.
        if (oneTime && alreadyShaken) return;
        alreadyShaken = true;
        MonoSingleton<CameraController>.Instance?.CameraShake(amount);
        // Removes this component only; its object remains.
        if (oneTime && !continuous) Obj.Destroy(this);
    }

    protected override void Update()
    {
        if ((Time.FrameCount + _optPhase) % _optInterval != 0) return;
        if (continuous && GameObject.ActiveInHierarchy) MonoSingleton<CameraController>.Instance?.CameraShake(amount);
    }
}
