namespace Morvantic;

/// <summary>Now and then the sky flashes: its lights and glowing surface light up and die away under a rumble.</summary>
public sealed class DistantThunder : Behaviour
{
    const float PitchSpread = 0.1f;

    public float delay = 10f;
    public float delayRandomizer = 3f;

    /// <summary>Seconds to the first thunder; below 0 it comes after an ordinary delay.</summary>
    public float firstTimeDelay = -1f;

    /// <summary>How fast a flash dies, per second.</summary>
    public float fadeSpeed = 1f;

    Renderer? rend;
    Light[] lights = [];
    float[] lightIntensities = [];
    AudioSource? aud;
    readonly MaterialPropertyBlock block = new();
    Color clr;
    public float fade;
    float originalPitch = 1f;

    protected override void Start()
    {
        rend = GetComponent<Renderer>();
        aud = GetComponent<AudioSource>();
        lights = [.. GetComponentsInChildren<Light>()];
        lightIntensities = new float[lights.Length];
        for (var i = 0; i < lights.Length; i++)
        {
            lightIntensities[i] = lights[i].intensity;
            lights[i].intensity = 0f;
        }
        if (aud.Exists()) originalPitch = aud.pitch;
        if (rend.Exists() && rend.SharedMaterial is { } material) clr = material.emission;
        UpdateColor();
        After(firstTimeDelay >= 0f ? firstTimeDelay : NextDelay(), Thunder);
    }

    float NextDelay() => delay + Rng.Range(-delayRandomizer, delayRandomizer);

    /// <summary>Lights the surface and the lights by how much of the flash is left.</summary>
    public void UpdateColor()
    {
        if (rend.Exists())
        {
            rend.GetPropertyBlock(block);
            block.emission = (clr * fade).WithAlpha(fade);
            rend.SetPropertyBlock(block);
        }
        for (var i = 0; i < lights.Length; i++)
            if (lights[i].Exists()) lights[i].intensity = fade * lightIntensities[i];
    }

    protected override void Update()
    {
        if (fade <= 0f) return;
        fade = MathX.MoveTowards(fade, 0f, fadeSpeed * Time.DeltaTime);
        UpdateColor();
    }

    public void Thunder()
    {
        fade = 1f;
        UpdateColor();
        if (aud.Exists())
        {
            aud.pitch = originalPitch + Rng.Range(-PitchSpread, PitchSpread);
            aud.Play();
        }
        After(NextDelay(), Thunder);
    }

    public void ForceThunder()
    {
        CancelCalls(Thunder);
        Thunder();
    }
}
