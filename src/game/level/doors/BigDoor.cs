/*
 * Swings a leaf between its closed and open local rotations. Open and Close set the wanted state
 * and start the looping sound; Update turns the leaf a little each frame and, on arrival, plays
 * the stop sound and informs the parent Door. Awake has to record both rotations before either
 * call can have an effect.
 */
namespace Morvantic;

/// <summary>One leaf of a big door, swinging about its pivot.</summary>
public sealed class BigDoor : Behaviour
{
    const float RedirectDegrees = 20f;
    const float PlayerSpeedUnit = 15f;

    public Vector3 openRotation;
    public float speed = 90f;
    public bool playerSpeedMultiplier;
    public bool screenShake;
    public AudioClip? openSound;
    public AudioClip? closeSound;
    public bool open;
    public bool gotPos;
    public Quaternion origRotation = Quaternion.Identity;
    public Quaternion targetRotation = Quaternion.Identity;

    public bool reverseDirection;
    public Light? openLight;
    public Door? controller;
    public AudioSource? aud;
    public float origPitch = 1f;
    public bool fullyOpenedEventFired;

    protected override void Awake()
    {
        // Rotations already recorded are kept: read again from a leaf standing open, that pose
        // would pass for the closed one.
        if (!gotPos)
        {
            targetRotation = MathX.Euler(Transform.LocalEulerAngles + openRotation);
            origRotation = Transform.LocalRotation;
            gotPos = true;
        }
        FindSource();
        controller = GameObject.GetComponentInParent<Door>(includeInactive: true);
        if (open) Transform.LocalRotation = targetRotation;
    }

    void FindSource()
    {
        if (aud.Exists()) return;
        aud = GetComponent<AudioSource>();
        if (aud.Exists()) origPitch = aud.pitch;
    }

    public void Open()
    {
        if (Transform.LocalRotation.ApproxEquals(targetRotation)) return;
        FindSource();
        open = true;
        fullyOpenedEventFired = false;
        PlayLoop(origPitch);
        // A leaf caught mid-swing keeps the way it was going.
        if (MathX.Angle(Transform.LocalRotation, origRotation) > RedirectDegrees) return;
        // Door sets reverseDirection just before it calls Open, so the side is picked per opening:
        // from a closed yaw of 0, an openRotation of 90 leads to 90, or to -90 when reversed.
        var closed = MathX.ToEuler(origRotation);
        targetRotation = MathX.Euler(reverseDirection ? closed - openRotation : closed + openRotation);
    }

    public void Close()
    {
        if (Transform.LocalRotation.ApproxEquals(origRotation)) return;
        open = false;
        fullyOpenedEventFired = false;
        PlayLoop(origPitch * 0.5f);
    }

    void PlayLoop(float pitch)
    {
        if (!aud.Exists()) return;
        aud.clip = openSound;
        aud.loop = true;
        aud.pitch = pitch + Rng.Range(-0.1f, 0.1f);
        aud.Play();
    }

    protected override void Update()
    {
        var target = open ? targetRotation : origRotation;
        // A resting leaf leaves here, so the arrival steps below run only in the frame that
        // completes a swing.
        if (Transform.LocalRotation.ApproxEquals(target)) return;
        Transform.LocalRotation = MathX.RotateTowards(Transform.LocalRotation, target, SwingSpeed() * Time.DeltaTime);
        if (screenShake) Door.Shake();
        if (!Transform.LocalRotation.ApproxEquals(target)) return;
        PlayStop();
        if (open)
        {
            if (fullyOpenedEventFired) return;
            fullyOpenedEventFired = true;
            if (controller.Exists()) controller.onFullyOpened.Invoke();
            return;
        }
        if (controller.Exists() && controller.doorType != DoorType.Normal) controller.BigDoorClosed();
        // Door.Close hands this light to the leaf, which puts it out only once shut.
        if (openLight.Exists()) openLight.Enabled = false;
    }

    float SwingSpeed()
    {
        if (!playerSpeedMultiplier || NewMovement.Instance is not { rb: { } rb } || !rb.Exists()) return speed;
        // Player speed can only quicken the swing: with speed 90, moving at 30 gives 180, while at
        // 7.5 the product is 45 and 90 stands.
        return MathF.Max(speed, speed * (rb.Velocity.Length() / PlayerSpeedUnit));
    }

    void PlayStop()
    {
        if (!aud.Exists()) return;
        aud.clip = closeSound;
        aud.loop = false;
        aud.pitch = origPitch + Rng.Range(-0.1f, 0.1f);
        aud.Play();
    }
}
