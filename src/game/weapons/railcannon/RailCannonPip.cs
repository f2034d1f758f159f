/*
 * LateUpdate compares the shared raicharge with chargeLevel and moves the pip towards origPos when
 * lit or targetPos when not. The flags playIdle and playClick are armed while it is unlit and
 * cleared once the sounds have played, so each lighting plays them once. Start records the resting
 * pose, and until then LateUpdate and OnEnable do nothing.
 */
namespace Morvantic;

/// <summary>
/// One pip on the railcannon, lit once the charge reaches its level: a lit pip sinks into place and spins,
/// an unlit one stands pushed out. It clicks when it lights and hums while lit.
/// </summary>
public sealed class RailCannonPip : Behaviour
{
    const float SettleRate = 50f;
    const float SpinDegreesPerSecond = -2400f;
    const float CopyVolumeDropPerSecondOfDelay = 2f;

    public float chargeLevel;
    public Vector3 pushAmount;
    public Vector3 origPos, targetPos, tempPos;
    public Quaternion origRot, tempRot;
    public Railcannon? rc;
    public AudioSource[] auds = [];
    public bool playIdle, playClick;

    WeaponCharges? wc;
    bool started;

    protected override void Start()
    {
        Find();
        origPos = tempPos = Transform.LocalPosition;
        targetPos = origPos + pushAmount;
        origRot = tempRot = Transform.LocalRotation;
        var delay = rc.Exists() && rc.GetComponent<WeaponIdentifier>() is { } id ? id.delay : 0f;
        // A delay of 0.1 lowers each volume by 0.2, never below silence.
        if (delay != 0f)
            foreach (var aud in auds) aud.volume = MathF.Max(aud.volume - delay * CopyVolumeDropPerSecondOfDelay, 0f);
        started = true;
        CheckSounds();
    }

    protected override void OnEnable()
    {
        // The first enabling is left to Start, which calls CheckSounds itself.
        if (started) CheckSounds();
    }

    void Find()
    {
        if (!rc.Exists()) rc = GetComponentInParent<Railcannon>(includeInactive: true);
        if (auds.Length == 0) auds = [.. GameObject.GetComponents<AudioSource>()];
        wc ??= MonoSingleton<WeaponCharges>.Instance;
    }

    /// <summary>Re-arms the sounds: a pip the charge has already passed plays only its hum.</summary>
    public void CheckSounds()
    {
        Find();
        playIdle = true;
        // A charge exactly at the level still clicks; only one above it is silent.
        playClick = wc.Exists() && wc.raicharge <= chargeLevel;
    }

    protected override void LateUpdate()
    {
        if (!started || !wc.Exists()) return;
        var dt = Time.DeltaTime;
        if (wc.raicharge >= chargeLevel)
        {
            var d = Vector3.Distance(Transform.LocalPosition, origPos);
            // The step shrinks with the distance left, so the pip eases in: at 60 frames a second
            // it covers about 83 percent of the gap each frame. MoveTowards stops at the target
            // when a long frame would overshoot.
            tempPos = MathX.MoveTowards(tempPos, origPos, dt * d * SettleRate);
            Transform.LocalPosition = tempPos;
            // The speed is turned into radians; it makes 40 degrees a frame at 60 frames a second.
            tempRot *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, dt * SpinDegreesPerSecond * MathF.PI / 180f);
            Transform.LocalRotation = tempRot;
            if (!playClick && !playIdle) return;
            // Looping sources are the hum and follow playIdle; the others are the click and follow
            // playClick.
            foreach (var aud in auds)
                if (aud.loop ? playIdle : playClick) aud.Play();
            playIdle = playClick = false;
            return;
        }
        var away = Vector3.Distance(Transform.LocalPosition, targetPos);
        tempPos = MathX.MoveTowards(tempPos, targetPos, dt * away * SettleRate);
        Transform.LocalPosition = tempPos;
        // The rotation snaps back at once, and resetting tempRot makes the next spin start from
        // rest.
        Transform.LocalRotation = tempRot = origRot;
        // Both flags set means the sounds are already stopped and armed, so Stop is not repeated
        // each frame.
        if (playClick && playIdle) return;
        playClick = playIdle = true;
        foreach (var aud in auds) aud.Stop();
    }
}
