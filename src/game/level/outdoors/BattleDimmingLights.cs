/*
 * Start gathers the child lights and their starting intensities into two lists matched by index,
 * then reads the stored preference. Update moves one shared factor, lerp, toward 0 in battle and 1
 * otherwise, and writes each starting intensity times that factor. While alwaysDark is set the
 * fade is skipped and the lights are put to 0 once.
 */
namespace Morvantic;

/// <summary>Dims the lights below it while battle music plays and brings them back after; or keeps them dark when the player chose that.</summary>
public sealed class BattleDimmingLights : Behaviour
{
    public const string AlwaysDarkPref = "level_7-1.alwaysDark";

    public List<Light> lights = [];
    public List<float> intensities = [];
    public float lerp = 1f;
    public float speedMultiplier = 1f;
    public bool disabledUnlessAlwaysDark;
    public bool alwaysDark;
    public bool alwaysDarkApplied;
    public MusicManager? musicManager;

    FramePhase _optPhase;

    protected override void Start()
    {
        _optPhase = new FramePhase(this);
        foreach (var light in GetComponentsInChildren<Light>())
        {
            lights.Add(light);
            intensities.Add(light.intensity);
        }
        alwaysDark = PrefsManager.Required.GetBool(AlwaysDarkPref);
        musicManager = MusicManager.Instance;
        if (alwaysDark) ApplyAlwaysDark();
    }

    /// <summary>
    /// Passing false freezes the fade where it stands; alwaysDark is tested earlier in Update, so
    /// it still applies.
    /// </summary>
    public void Active(bool stuff) => disabledUnlessAlwaysDark = !stuff;

    public void ApplyAlwaysDark()
    {
        foreach (var light in lights)
            if (light.Exists()) light.intensity = 0f;
        alwaysDarkApplied = true;
    }

    protected override void Update()
    {
        if (!_optPhase.IsThisFrame) return;
        if (alwaysDark)
        {
            if (!alwaysDarkApplied) ApplyAlwaysDark();
            return;
        }
        if (disabledUnlessAlwaysDark) return;
        var target = musicManager.Exists() && musicManager.IsInBattle() ? 0f : 1f;
        // MoveTowards stops exactly on its target, so this equality does come true and resting
        // lights are not rewritten.
        if (lerp == target) return;
        lerp = MathX.MoveTowards(lerp, target, 2f * Time.DeltaTime * speedMultiplier);
        for (var i = 0; i < lights.Count; i++)
            if (lights[i].Exists()) lights[i].intensity = intensities[i] * lerp;
    }
}
