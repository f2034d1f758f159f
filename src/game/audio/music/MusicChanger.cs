/*
 * Puts its own clips on the manager's calm, battle and boss sources. Enabling, the player entering
 * the trigger and ChangeTo all lead to Change, which stops the music, sets the clips and starts it
 * again. With match set, the new clips carry on from the old calm theme's position.
 */
namespace Morvantic;

/// <summary>Swaps the three themes' clips when the player walks in, or when enabled.</summary>
public sealed class MusicChanger : Behaviour
{
    public bool match;
    public bool oneTime;
    public bool onEnable;
    public bool dontStart;
    public bool forceOn;
    public AudioClip? clean, battle, boss;
    public MusicManager? muman;

    protected override void OnEnable()
    {
        if (onEnable) Change();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!onEnable && other.GameObject.CompareTag(Tags.Player)) Change();
    }

    public void ChangeTo(AudioClip? clip)
    {
        clean = battle = boss = clip;
        Change();
    }

    public void Change()
    {
        if (!GameObject.ActiveInHierarchy) return;
        if (!muman.Exists()) muman = MusicManager.Instance;
        if (muman is null) return;
        // Music that is on with these calm and battle clips, or forced off without forceOn, is
        // left alone; a oneTime changer skips this test.
        if (!oneTime && AlreadyLoaded(muman) && (!muman.off || (muman.forcedOff && !forceOn))) return;
        // Read before StopMusic, which sets off to true.
        var wasOff = muman.off;
        var position = match && muman.cleanTheme.Exists() ? muman.cleanTheme.Time : 0f;
        if (!match) Seek(muman, 0f);
        muman.StopMusic();
        if (muman.cleanTheme.Exists()) muman.cleanTheme.clip = clean;
        if (muman.battleTheme.Exists()) muman.battleTheme.clip = battle;
        if (muman.bossTheme.Exists()) muman.bossTheme.clip = boss;
        // StartMusic does nothing while forcedOff is set.
        if (forceOn) muman.forcedOff = false;
        if (!(wasOff && dontStart)) muman.StartMusic();
        // StartMusic rewinds the sources because StopMusic left off true, so a saved 42 seconds is
        // restored only afterwards.
        if (match) Seek(muman, position);
        if (oneTime) Obj.Destroy(this);
    }

    bool AlreadyLoaded(MusicManager manager) =>
        manager.cleanTheme.Exists() && manager.cleanTheme.clip == clean && manager.battleTheme.Exists() && manager.battleTheme.clip == battle;

    static void Seek(MusicManager manager, float position)
    {
        foreach (var theme in (ReadOnlySpan<AudioSource?>)[manager.cleanTheme, manager.battleTheme, manager.bossTheme])
            if (theme.Exists()) theme.Time = position;
    }
}
