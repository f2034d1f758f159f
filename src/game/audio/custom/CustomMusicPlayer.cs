namespace Morvantic;

/// <summary>
/// Plays the editor's playlist through the level's music manager: each clip goes into all three themes, so
/// calm, battle and boss switching keeps working, and the next clip starts when one ends. A panel fades in
/// with the song's name and icon whenever the song changes.
/// </summary>
public sealed class CustomMusicPlayer : Behaviour
{
    public CanvasGroup panelGroup = null!;
    public Label panelText = null!;
    public Image panelIcon = null!;
    public MusicChanger changer = null!;
    public CustomMusicPlaylistEditor playlistEditor = null!;
    public Texture? defaultIcon;
    public float panelApproachTime = 0.5f;

    /// <summary>Real seconds the panel stays fully shown.</summary>
    public float panelStayTime = 3f;
    public bool stopped;

    // The themes loop for a level; a playlist needs each clip to end.
    readonly List<AudioSource> unlooped = [];

    protected override void OnEnable() => StartPlaylist();

    protected override void OnDisable()
    {
        foreach (var theme in unlooped)
            if (theme.Exists()) theme.loop = true;
        unlooped.Clear();
    }

    public void StartPlaylist()
    {
        if (playlistEditor.playlist.Count == 0)
        {
            Log.Error("No songs in playlist, somehow. Not starting playlist routine...");
            return;
        }
        stopped = false;
        StartRoutine(Play());
    }

    /// <summary>Ends the run once the pass in progress is over.</summary>
    public void StopPlaylist() => stopped = true;

    /// <summary>The wait between clips: the clip playing has ended, and the game is in front.</summary>
    static bool ClipOver()
    {
        if (World.Current is { HasFocus: false }) return false;
        return MusicManager.Instance is not { } music || !music.targetTheme.Exists() || !music.targetTheme.IsPlaying;
    }

    IEnumerator<Wait?> Play()
    {
        var over = Wait.Until(ClipOver);
        Playlist.SongData? last = null;
        var first = true;
        var p = playlistEditor.playlist;
        IEnumerable<string> order = p.shuffled ? new DeckShuffled<string>(p.ids) : p.ids;
        if (p.loopMode == Playlist.LoopMode.LoopOne)
            order = [order.ElementAt(Math.Clamp(p.selected, 0, p.Count - 1))];
        while (true)
        {
            if (stopped) yield break;
            if (order is DeckShuffled<string> deck) deck.Reshuffle();
            // A copy of the pass's ids, so that the list may be edited while it plays; edits count from the next pass.
            foreach (var id in order.ToArray())
            {
                if (!p.GetSongData(id, out var song)) continue;
                if (song != last) StartRoutine(Panel(song));
                if (first)
                {
                    if (song.introClip is { } intro)
                    {
                        Change(intro);
                        yield return over;
                    }
                    first = false;
                }
                for (var count = 0; count < song.clips.Count; count++)
                {
                    if (p.loopMode != Playlist.LoopMode.LoopOne && song.maxClips >= 0 && count >= song.maxClips) break;
                    Change(song.clips[count]);
                    yield return over;
                }
                last = song;
                changer.ChangeTo(null);
            }
            yield return Wait.Frame;
        }
    }

    void Change(AudioClip clip)
    {
        changer.ChangeTo(clip);
        if (MusicManager.Instance is not { } music) return;
        foreach (var theme in (ReadOnlySpan<AudioSource?>)[music.cleanTheme, music.battleTheme, music.bossTheme])
        {
            if (!theme.Exists() || !theme.loop) continue;
            theme.loop = false;
            unlooped.Add(theme);
        }
    }

    IEnumerator<Wait?> Panel(Playlist.SongData song)
    {
        panelText.text = song.name.ToUpperInvariant();
        panelIcon.texture = song.icon ?? defaultIcon;
        var t = 0f;
        while (t < panelApproachTime)
        {
            t += Time.DeltaTime;
            panelGroup.alpha = t / panelApproachTime;
            yield return Wait.Frame;
        }
        panelGroup.alpha = 1f;
        yield return Wait.Realtime(panelStayTime);
        t = panelApproachTime;
        while (t > 0f)
        {
            t -= Time.DeltaTime;
            panelGroup.alpha = Math.Max(0f, t / panelApproachTime);
            yield return Wait.Frame;
        }
        panelGroup.alpha = 0f;
    }
}
