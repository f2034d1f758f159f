namespace Morvantic;

/// <summary>
/// A great pump that beats like a heart: every <see cref="interval"/> seconds a double stroke, the lamps flushing
/// bright on each and dimming between, the pistons driven down and drawn back, and the thump heard through the iron.
/// It keeps the beat on scaled time, so a paused game holds it.
/// </summary>
public sealed class PumpHeart : Behaviour
{
    /// <summary>The second stroke follows the first after this share of the beat, as a heart's does.</summary>
    const float SecondStroke = 0.28f;

    /// <summary>How fast a flush fades back to the lamps' resting glow, per second.</summary>
    const float Fade = 3.2f;

    public float interval = 1.25f;
    public float restingShare = 0.25f;
    public float stroke = 1.6f;
    public Light[] lamps = [];
    public Transform[] pistons = [];
    public AudioSource? thump;

    /// <summary>The valve glass, whose glow follows the lamps.</summary>
    public Material? glass;

    /// <summary>How many beats the heart has given, for whatever listens to it.</summary>
    public int beats;

    float[] full = [];
    Color glassGlow;
    Vector3[] rest = [];
    float clock, flush;
    bool second;

    protected override void Start()
    {
        full = new float[lamps.Length];
        for (var i = 0; i < lamps.Length; i++)
            if (lamps[i].Exists()) full[i] = lamps[i].intensity;
        if (glass is not null) glassGlow = glass.emission;
        rest = new Vector3[pistons.Length];
        for (var i = 0; i < pistons.Length; i++)
            if (pistons[i].Exists()) rest[i] = pistons[i].LocalPosition;
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        if (!second && clock >= interval * SecondStroke)
        {
            second = true;
            Stroke(0.7f);
        }
        if (clock >= interval)
        {
            (clock, second) = (clock - interval, false);
            beats++;
            Stroke(1f);
        }
        flush = MathF.Max(0f, flush - Fade * Time.DeltaTime);
        Apply();
    }

    void Stroke(float strength)
    {
        flush = MathF.Max(flush, strength);
        if (thump.Exists()) thump.PlayOneShot(thump.clip, strength);
    }

    void Apply()
    {
        var glow = restingShare + (1f - restingShare) * flush;
        for (var i = 0; i < lamps.Length; i++)
            if (lamps[i].Exists()) lamps[i].intensity = full[i] * glow;
        for (var i = 0; i < pistons.Length; i++)
            if (pistons[i].Exists()) pistons[i].LocalPosition = rest[i] - Vector3.UnitY * (stroke * flush);
        if (glass is not null) glass.emission = glassGlow * glow;
    }
}
