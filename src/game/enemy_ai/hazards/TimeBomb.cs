using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// A fuse that beeps faster and faster and, when its time runs out, destroys its object, which sets off its
/// explosion. A holder that wants the blast sooner destroys the bomb itself; one that wants it silent sets
/// <see cref="dontExplode"/> first. A bomb that was switched off with its room never goes off.
/// </summary>
public sealed class TimeBomb : Behaviour
{
    const float BeepShrink = 5f;
    const float BeepsPerFuse = 6f;

    public bool dontStartOnAwake;
    public bool activated;
    public float timer;
    public float beeptimer;
    public AudioSource? aud;
    public GameObject? beepLight;
    public float beeperSize = 1f;
    public float beeperSizeMultiplier = 1f;
    public GameObject? beeper;
    public Vector3 origScale;
    public Color beeperColor = Color.White;
    public SpriteRenderer? beeperSpriteRenderer;
    public float beeperPitch = 0.65f;
    public GameObject? explosion;
    public bool dontExplode;
    public bool isActive;

    Routine? watcher;

    protected override void Start()
    {
        origScale = new Vector3(beeperSize, beeperSize, 1f);
        if (!dontStartOnAwake) activated = true;
    }

    public void StartCountdown() => activated = true;

    protected override void OnEnable()
    {
        if (watcher is { Running: true }) return;
        if (GunControl.Instance is { } guns && guns.Exists() && guns.Enabled && guns.GameObject.ActiveInHierarchy)
            watcher = guns.StartRoutine(Watch());
    }

    // Runs on the weapon holder, so that it sees the bomb go inactive: a bomb switched off before it is
    // destroyed does not explode.
    IEnumerator<Wait?> Watch()
    {
        isActive = true;
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (!this.Exists() || !GameObject.ActiveInHierarchy) break;
        }
        isActive = false;
    }

    protected override void Update()
    {
        if (!activated) return;
        if (!PauseTimedBombs.Paused)
        {
            timer = MathX.MoveTowards(timer, 0f, Time.DeltaTime);
            beeptimer = MathX.MoveTowards(beeptimer, 0f, Time.DeltaTime);
            if (beeptimer <= 0f) Beep();
        }
        if (beeperSpriteRenderer.Exists()) beeperSpriteRenderer.color = beeperColor;
        if (aud.Exists()) aud.pitch = beeperPitch;
        if (timer <= 0f || !beeper.Exists())
        {
            Obj.Destroy(GameObject);
            return;
        }
        beeper.Transform.LocalScale = beeper.Transform.LocalScale.LerpTo(Vector3.Zero, BeepShrink * Time.DeltaTime);
    }

    void Beep()
    {
        if (!beeper.Exists() && beepLight.Exists())
        {
            beeper = Obj.Instantiate(beepLight, Transform.Position, Transform.Rotation, Transform);
            beeperSpriteRenderer = beeper.GetComponent<SpriteRenderer>();
            aud = beeper.GetComponent<AudioSource>();
            if (aud.Exists()) aud.pitch = beeperPitch;
        }
        if (aud.Exists()) aud.Play();
        if (beeper.Exists()) beeper.Transform.LocalScale = origScale * beeperSizeMultiplier;
        beeptimer = timer / BeepsPerFuse;
    }

    protected override void OnDestroy()
    {
        if (dontExplode || !explosion.Exists() || !isActive || GameObject.Scene is not { IsLoaded: true }) return;
        Obj.Instantiate(explosion, Transform.Position, Transform.Rotation);
    }
}
