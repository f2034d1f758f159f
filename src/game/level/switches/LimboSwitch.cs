namespace Morvantic;

/// <summary>
/// A switch hidden in a level: pressed, it sounds, glows up over two seconds and is kept in the player's
/// progress, so that it is found already lit on later visits.
/// </summary>
public sealed class LimboSwitch : Behaviour
{
    const float EffectDelay = 1f;

    public bool beenPressed;

    /// <summary>Counted from 1; the progress keeps it in slot <c>switchNumber - 1</c>.</summary>
    public int switchNumber;
    public float fadeAmount;
    public bool dontSave;
    public MorvanticEvent onAlreadyPressed = new();
    public MorvanticEvent onDelayedEffect = new();
    public MaterialPropertyBlock? block;
    public MeshRenderer? mr;

    protected override void Start()
    {
        mr = GetComponent<MeshRenderer>();
        block = new MaterialPropertyBlock();
        if (dontSave || !GameProgressSaver.GetLimboSwitch(switchNumber - 1)) return;
        beenPressed = true;
        onAlreadyPressed.Invoke();
        fadeAmount = SwitchGlow.Full;
        SwitchGlow.Apply(mr, block, fadeAmount);
    }

    public void Pressed()
    {
        if (beenPressed) return;
        beenPressed = true;
        if (GetComponent<AudioSource>() is { } aud) aud.Play();
        After(EffectDelay, DelayedEffect);
        if (!dontSave) GameProgressSaver.SetLimboSwitch(switchNumber - 1);
    }

    public void DelayedEffect() => onDelayedEffect.Invoke();

    protected override void Update()
    {
        if (!beenPressed || fadeAmount >= SwitchGlow.Full || block is null) return;
        fadeAmount = MathX.MoveTowards(fadeAmount, SwitchGlow.Full, Time.DeltaTime);
        SwitchGlow.Apply(mr, block, fadeAmount);
    }
}
