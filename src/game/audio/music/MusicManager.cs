namespace Morvantic;

/// <summary>
/// The level's music: the calm, battle and boss versions of one piece play in step, and the manager
/// cross-fades by volume to one of them, so a switch never restarts the piece. Battle music follows the
/// count of requests that hostile enemies hold, or an arena that holds it until its last wave is cleared.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
[ExecutionOrder(600)]
public sealed class MusicManager : MonoSingleton<MusicManager>
{
    const float Audible = 0.001f;
    const float FadeOutShare = 0.2f;
    const float HighPassOff = -80f;
    const float HighPassRampDbPerSecond = 1200f;
    const float UnpauseSeconds = 0.5f;
    public const string HighPassVolume = "highPassVolume";
    public const string PausedSnapshot = "Paused";
    public const string UnpausedSnapshot = "Unpaused";

    public bool off;
    public bool dontMatch;
    public AudioSource? battleTheme, cleanTheme, bossTheme;
    public AudioSource? targetTheme;
    public AudioSource[] allThemes = [];
    public float volume = 1f;
    public float requestedThemes;
    public bool arenaMode;
    public float fadeSpeed;
    public bool forcedOff;
    public bool filtering;

    protected override void OnEnable()
    {
        if (fadeSpeed == 0f) fadeSpeed = 1f;
        allThemes = [.. GetComponentsInChildren<AudioSource>()];
        if (off)
        {
            targetTheme = GetComponent<AudioSource>();
        }
        else
        {
            foreach (var theme in allThemes) theme.Play();
            if (cleanTheme.Exists()) cleanTheme.volume = volume;
            targetTheme = cleanTheme;
        }
        MusicMixer?.FindSnapshot(UnpausedSnapshot)?.TransitionTo(0f);
    }

    static AudioMixer? MusicMixer => AudioMixerController.Instance is { } mixers && mixers.Exists() ? mixers.musicSound : null;

    public void StartMusic()
    {
        if (forcedOff) return;
        foreach (var theme in allThemes)
        {
            if (theme.clip is null) continue;
            if (off && theme.Time != 0f) theme.Time = 0f;
            theme.Play();
        }
        off = false;
        if (cleanTheme.Exists()) cleanTheme.volume = volume;
        targetTheme = cleanTheme;
    }

    public void StopMusic()
    {
        off = true;
        foreach (var theme in allThemes)
        {
            theme.volume = 0f;
            theme.Stop();
        }
    }

    public void ForceStartMusic()
    {
        forcedOff = false;
        StartMusic();
    }

    public void ForceStopMusic()
    {
        forcedOff = true;
        StopMusic();
    }

    /// <summary>One more enemy wants battle music.</summary>
    public void PlayBattleMusic()
    {
        if (requestedThemes < 0f) requestedThemes = 0f;
        if (!dontMatch && targetTheme != battleTheme) Match(battleTheme, cleanTheme);
        if (targetTheme != bossTheme) targetTheme = battleTheme;
        requestedThemes += 1f;
    }

    /// <summary>One enemy lets go of its request; with none left and no arena running, the calm returns.</summary>
    public void PlayCleanMusic()
    {
        if (requestedThemes > 0f)
        {
            requestedThemes -= 1f;
            if (requestedThemes > 0f) return;
        }
        requestedThemes = 0f;
        if (arenaMode) return;
        ApplyCleanTheme();
    }

    public void ApplyCleanTheme()
    {
        if (!dontMatch && targetTheme != cleanTheme) Match(cleanTheme, battleTheme);
        if (battleTheme.Exists() && battleTheme.volume == volume) Match(cleanTheme, battleTheme);
        targetTheme = cleanTheme;
    }

    public void PlayBossMusic()
    {
        Log.Info("PlayBossMusic");
        if (targetTheme != bossTheme) Match(bossTheme, cleanTheme);
        targetTheme = bossTheme;
    }

    public void ArenaMusicStart()
    {
        if (forcedOff) return;
        if (off)
        {
            foreach (var theme in allThemes)
            {
                if (theme.clip is null) continue;
                theme.Play();
                if (theme.Time != 0f) theme.Time = 0f;
            }
            off = false;
            if (battleTheme.Exists()) battleTheme.volume = volume;
            targetTheme = battleTheme;
        }
        // A battle theme still on its way joins the others in step when it comes; restarting them for it now
        // would only send the calm theme back to its start.
        if (battleTheme.Exists() && battleTheme.clip is not null && !battleTheme.IsPlaying)
        {
            foreach (var theme in allThemes) theme.Play();
            battleTheme.volume = volume;
        }
        if (targetTheme != bossTheme) targetTheme = battleTheme;
        arenaMode = true;
    }

    public void ArenaMusicEnd()
    {
        requestedThemes = 0f;
        arenaMode = false;
        targetTheme = cleanTheme;
    }

    public bool IsInBattle() => arenaMode || requestedThemes > 0f;

    /// <summary>The pause menu hears the music through a high-pass filter.</summary>
    public void FilterMusic()
    {
        if (MusicMixer is not { } mixer) return;
        mixer.SetFloat(HighPassVolume, HighPassOff);
        CancelCalls(RemoveHighPass);
        mixer.FindSnapshot(PausedSnapshot)?.TransitionTo(0f);
        filtering = true;
    }

    public void UnfilterMusic()
    {
        filtering = false;
        MusicMixer?.FindSnapshot(UnpausedSnapshot)?.TransitionTo(UnpauseSeconds);
        After(UnpauseSeconds, RemoveHighPass);
    }

    public void RemoveHighPass() => MusicMixer?.SetFloat(HighPassVolume, HighPassOff);

    static void Match(AudioSource? follower, AudioSource? leader)
    {
        if (follower.Exists() && leader.Exists()) follower.Time = leader.Time;
    }

    /// <summary>A settled manager costs only this check a frame.</summary>
    public bool NeedsMusicUpdate()
    {
        if (filtering) return true;
        if (!off && targetTheme.Exists() && MathF.Abs(targetTheme.volume - volume) > Audible) return true;
        if (volume == 0f || (off && TargetVolume() > Audible))
            foreach (var theme in allThemes)
                if (theme.volume > Audible) return true;
        return false;
    }

    // With no target source the target counts as silent, so an off manager still fades what sounds.
    float TargetVolume() => targetTheme.Exists() ? targetTheme.volume : 0f;

    protected override void Update()
    {
        if (!NeedsMusicUpdate()) return;
        var dt = Time.DeltaTime;
        CrossFade(dt);
        RampHighPass();
        FadeOut(dt);
    }

    void CrossFade(float dt)
    {
        if (off || !targetTheme.Exists() || targetTheme.volume == volume) return;
        foreach (var theme in allThemes)
        {
            var goal = theme == targetTheme ? volume : 0f;
            // A lowered volume takes hold at once, but music turned down to nothing fades out: the fade-out
            // below then takes its share too.
            if (theme == targetTheme && theme.volume > volume && volume > 0f) theme.volume = volume;
            theme.volume = Time.TimeScale == 0f ? goal : MathX.MoveTowards(theme.volume, goal, dt * fadeSpeed);
        }
        if (targetTheme.volume != volume) return;
        foreach (var theme in allThemes)
            if (theme != targetTheme) theme.volume = 0f;
    }

    void RampHighPass()
    {
        if (!filtering || MusicMixer is not { } mixer) return;
        mixer.GetFloat(HighPassVolume, out var gain);
        gain = MathX.MoveTowards(gain, 0f, HighPassRampDbPerSecond * Time.UnscaledDeltaTime);
        mixer.SetFloat(HighPassVolume, gain);
        if (gain == 0f) filtering = false;
    }

    void FadeOut(float dt)
    {
        if (volume != 0f && !(off && TargetVolume() > 0f)) return;
        foreach (var theme in allThemes) theme.volume = MathF.Max(theme.volume - dt * FadeOutShare * fadeSpeed, 0f);
        if (TargetVolume() > 0f) return;
        foreach (var theme in allThemes) theme.volume = 0f;
    }
}
