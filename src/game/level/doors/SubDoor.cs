/*
 * Moves one part of a door between closed and open, by sliding its local position or by running an
 * animator forward or backward. Open and Close only set the target or the animator speed; Update
 * then carries the movement out and detects its end. A finished slide reports to dr, while a
 * finished animation halts itself and plays its stop sound.
 */
namespace Morvantic;

/// <summary>One part of a door that slides aside or plays its animation.</summary>
public sealed class SubDoor : Behaviour
{
    const string SpeedParameter = "Speed";

    public SubDoorType type;
    public Vector3 openPos;
    public float speed = 1f;
    public AudioClip?[] sounds = [];
    public AudioClip? stopSound;
    public MorvanticEvent?[] animationEvents = [];

    public Vector3 origPos;
    public Vector3 targetPos;
    public bool valuesSet;
    public bool isOpen;
    public AudioSource? aud;
    public float origPitch = 1f;
    public Door? dr;
    public Animator? anim;

    public void SetValues()
    {
        // The closed position is wherever the part stands at the first call, so this must run
        // before anything moves it; later calls must not overwrite it.
        if (valuesSet) return;
        valuesSet = true;
        origPos = targetPos = Transform.LocalPosition;
        aud = GetComponent<AudioSource>();
        if (aud.Exists()) origPitch = aud.pitch;
        if (type == SubDoorType.Animation) anim = GetComponent<Animator>();
    }

    public void Open()
    {
        SetValues();
        isOpen = true;
        if (type == SubDoorType.Animation) Animate(speed);
        else Slide(origPos + openPos);
    }

    public void Close()
    {
        SetValues();
        isOpen = false;
        if (type == SubDoorType.Animation) Animate(-speed);
        else Slide(origPos);
    }

    void Animate(float animatorSpeed)
    {
        if (!anim.Exists()) return;
        // A speed that is already set means the part is moving that way, so a repeated call
        // doesn't restart the sound.
        if (aud.Exists() && anim.GetFloat(SpeedParameter) != animatorSpeed) PlayMove();
        anim.SetFloat(SpeedParameter, animatorSpeed);
    }

    void Slide(Vector3 to)
    {
        targetPos = to;
        // Silent when the part already stands there, as when Door places a part that starts open
        // before calling Open.
        if (aud.Exists() && !Transform.LocalPosition.ApproxEquals(to)) PlayMove();
    }

    void PlayMove()
    {
        // Varies around the stored pitch, so repeated plays don't drift.
        aud!.pitch = origPitch + Rng.Range(-0.1f, 0.1f);
        aud.Play();
    }

    protected override void Update()
    {
        if (!valuesSet) return;
        if (type == SubDoorType.Standard) UpdateSlide();
        else UpdateAnimation();
    }

    void UpdateSlide()
    {
        if (Transform.LocalPosition.ApproxEquals(targetPos)) return;
        Transform.LocalPosition = MathX.MoveTowards(Transform.LocalPosition, targetPos, speed * Time.DeltaTime);
        // Only the frame that arrives gets past here, as later frames return at the first check;
        // the end is reported once per slide.
        if (!Transform.LocalPosition.ApproxEquals(targetPos)) return;
        if (dr.Exists())
        {
            if (targetPos == origPos) dr.BigDoorClosed();
            else dr.onFullyOpened.Invoke();
        }
        if (aud.Exists()) aud.Stop();
    }

    void UpdateAnimation()
    {
        if (!anim.Exists()) return;
        var state = anim.GetCurrentAnimatorStateInfo(0);
        var t = state.normalizedTime;
        // Forward play ends above 1 and backward play below 0. A time of 1.02 is pinned to 1 and
        // the speed set to 0, which keeps later frames in range and the stop sound from repeating.
        if (t is >= 0f and <= 1f) return;
        anim.Play(state.fullPathHash, 0, t > 1f ? 1f : 0f);
        anim.SetFloat(SpeedParameter, 0f);
        PlayStopSound();
    }

    public void PlayStopSound()
    {
        if (!aud.Exists()) return;
        if (stopSound is not null)
        {
            aud.loop = false;
            aud.clip = stopSound;
            aud.Play();
        }
        else if (aud.IsPlaying) aud.Stop();
    }

    /// <summary>Called from the part's animation clips.</summary>
    public void AnimationEvent(int i)
    {
        if (i >= 0 && i < animationEvents.Length) animationEvents[i]?.Invoke();
    }

    /// <summary>Called from the part's animation clips: loops that sound unless it plays already.</summary>
    public void PlaySound(int targetSound)
    {
        if (!aud.Exists() || targetSound < 0 || targetSound >= sounds.Length) return;
        var clip = sounds[targetSound];
        if (aud.clip == clip && aud.IsPlaying) return;
        aud.clip = clip;
        aud.loop = true;
        aud.Play();
    }
}
