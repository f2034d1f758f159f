namespace Morvantic;

/// <summary>
/// A pillar of light that waits flat in the floor, dark and silent, until a script starts it: then it rises
/// to its full shape while its lights widen and its hum climbs to pitch, and it stays so.
/// </summary>
public sealed class LightPillar : Behaviour
{
    const float PitchSpread = 0.1f;

    public bool gotValues;
    public bool activated;
    public bool completed;
    public Light[] lights = [];
    public AudioSource? aud;
    public Vector3 origScale;
    public float lightRange;
    public float origPitch;
    public float speed;

    // Work is done every second frame, each pillar on its own phase, by twice the frame's time.
    public int _optPhase;
    public int _optInterval = 2;

    protected override void Start()
    {
        if (activated || completed) return;
        _optPhase = InstanceId & 1;
        lights = [.. GetComponentsInChildren<Light>()];
        aud = GetComponent<AudioSource>();
        if (!gotValues)
        {
            gotValues = true;
            origScale = Transform.LocalScale;
            origPitch = (aud.Exists() ? aud.pitch : 1f) + Rng.Range(-PitchSpread, PitchSpread);
            if (lights.Length > 0)
            {
                lightRange = lights[0].range;
                foreach (var light in lights) light.range = 0f;
            }
        }
        if (aud.Exists()) aud.pitch = 0f;
        Transform.LocalScale = new Vector3(0f, origScale.Y, 0f);
    }

    public void ActivatePillar() => activated = true;

    protected override void Update()
    {
        if (!activated || (Time.FrameCount + _optPhase) % _optInterval != 0) return;
        var step = Time.DeltaTime * _optInterval;
        if (Transform.LocalScale != origScale) Transform.LocalScale = MathX.MoveTowards(Transform.LocalScale, origScale, step * speed);
        var lit = lights.Length == 0 || lights[0].range == lightRange;
        if (!lit)
            foreach (var light in lights) light.range = MathX.MoveTowards(light.range, lightRange, step * speed * 4f);
        if (aud.Exists() && aud.pitch != origPitch)
        {
            aud.pitch = MathX.MoveTowards(aud.pitch, origPitch, step * origPitch * speed / 3f);
            return;
        }
        if (Transform.LocalScale == origScale && (lights.Length == 0 || lights[0].range == lightRange))
        {
            activated = false;
            completed = true;
        }
    }
}
