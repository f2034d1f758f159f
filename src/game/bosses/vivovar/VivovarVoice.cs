namespace Morvantic;

/// <summary>
/// The angel's voice: hurt cries, big hurt cries, the line it speaks when its juggle ends, and its taunts, each
/// taunt shown under its subtitle. A line of higher priority cuts a lower one off; a lower one waits its turn by
/// being skipped. Taunts come round in cycles, each once a cycle, and the last of one cycle never opens the next.
/// </summary>
public sealed class VivovarVoice : Behaviour
{
    /// <summary>What is speaking now: nothing or a hurt cry, a taunt, a big hurt cry, the phase-change line.</summary>
    public const int None = 0, TauntPriority = 1, BigHurtPriority = 2, PhaseChangePriority = 3;

    const float HurtVolume = 0.75f;
    const float LoudVolume = 1f;
    const float TauntVolume = 0.85f;

    public AudioSource? aud;
    public AudioClip?[] hurt = [];
    public AudioClip?[] bigHurt = [];
    public AudioClip? phaseChange;
    public string phaseChangeSubtitle = "";
    public AudioClip?[] taunt = [];

    /// <summary>The subtitle of each taunt, by the same index; an empty one shows nothing.</summary>
    public string[] taunts = [];

    /// <summary>Set by a second encounter at its phase change, to speak its second-phase taunts.</summary>
    public bool secondPhase;
    public AudioClip?[] tauntSecondPhase = [];
    public string[] tauntsSecondPhase = [];
    public readonly List<int> usedTaunts = [];
    public int priority;

    protected override void Start() => aud = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (aud.Exists() && !aud.IsPlaying) priority = None;
    }

    /// <summary>A small cry; any line may cut it off, and it never cuts one.</summary>
    public void Hurt()
    {
        if (priority != None) return;
        Speak(PickOne(hurt), HurtVolume);
    }

    public void BigHurt()
    {
        if (priority > BigHurtPriority) return;
        priority = BigHurtPriority;
        Speak(PickOne(bigHurt), LoudVolume);
    }

    public void PhaseChange()
    {
        priority = PhaseChangePriority;
        Speak(phaseChange, LoudVolume);
        Subtitles(phaseChangeSubtitle);
    }

    public void Taunt()
    {
        if (!aud.Exists()) aud = GetComponent<AudioSource>();
        if (secondPhase) TauntNow(tauntSecondPhase, tauntsSecondPhase);
        else TauntNow(taunt, taunts);
    }

    void TauntNow(AudioClip?[] clips, string[] subs)
    {
        if (priority > TauntPriority || clips.Length == 0) return;
        priority = TauntPriority;
        if (clips.Length == 1)
        {
            Speak(clips[0], TauntVolume);
            return;
        }
        var pick = NextTaunt(clips.Length);
        Speak(clips[pick], TauntVolume);
        if (pick < subs.Length && subs[pick].Length > 0) Subtitles(subs[pick]);
    }

    /// <summary>
    /// A random taunt not yet heard this cycle, or else the first one unheard. The cycle starts again when
    /// all but one have been heard, after the choice, so the one that closes a cycle is not the next one heard.
    /// </summary>
    int NextTaunt(int count)
    {
        var pick = Rng.Range(0, count);
        if (usedTaunts.Contains(pick))
            for (var k = 0; k < count; k++)
                if (!usedTaunts.Contains(k))
                {
                    pick = k;
                    break;
                }
        if (usedTaunts.Count == count - 1) usedTaunts.Clear();
        usedTaunts.Add(pick);
        return pick;
    }

    static AudioClip? PickOne(AudioClip?[] clips) => clips.Length switch
    {
        0 => null,
        1 => clips[0],
        _ => clips[Rng.Range(0, clips.Length)],
    };

    void Speak(AudioClip? clip, float volume)
    {
        if (!aud.Exists() || clip is null) return;
        aud.clip = clip;
        aud.volume = volume;
        aud.Play();
    }

    static void Subtitles(string line)
    {
        if (line.Length > 0 && SubtitleController.Instance is { } subs && subs.Exists()) subs.DisplaySubtitle(line);
    }
}
