/*
 * Covers how a level's three themes are rendered and how they reach the music manager. Most tests
 * use `TaskCompletionSource` objects in place of real renders, so that they choose the frame in
 * which a theme arrives, fails or is still missing. A result set on such a task reaches the
 * manager in the next world frame, which is why a frame or a run follows before the checks. The
 * themes must share one length and one position, since the game moves between them while they
 * play.
 */
namespace Morvantic.Tests;

/// <summary>
/// One test swaps the static `LevelScore.rendersAfter`, which would hold back the renders of a test
/// running alongside.
/// </summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class LevelMusicTests : GameTest
{
    static readonly LevelScore[] Scores = [FirstLayerThemes.Score, Level0_4Themes.Score, Level1_1Themes.Score];

    /// <summary>
    /// The theory passes names and looks the score up again with `Single`, so two scores in the
    /// list must not share a name.
    /// </summary>
    public static TheoryData<string> ScoreNames => [.. Scores.Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(ScoreNames))]
    public void The_three_themes_of_a_level_are_of_equal_length_so_they_play_in_step_and_none_clips(string score)
    {
        var music = LevelMusic.Build(Scores.Single(s => s.Name == score).Clips).GetComponent<MusicManager>()!;
        var themes = new[] { music.cleanTheme!.clip!, music.battleTheme!.clip!, music.bossTheme!.clip! };
        // Compared in samples, not seconds: a difference of even one sample would add up with each
        // loop and pull the themes apart.
        Assert.All(themes, clip => Assert.Equal(themes[0].Samples, clip.Samples));
        Assert.InRange(themes[0].Length, 25f, 35f);
        foreach (var clip in themes)
        {
            var peak = 0f;
            foreach (var sample in clip.Data) peak = MathF.Max(peak, MathF.Abs(sample));
            Assert.InRange(peak, 0.3f, 1f);
        }
    }

    [Fact]
    public void Themes_rendered_after_the_level_was_built_join_its_manager_and_start_together_once_the_music_is_on()
    {
        // Runs both orders: themes that arrive before the music is switched on must wait in
        // silence, and themes that arrive afterwards must start by themselves.
        foreach (var started in new[] { false, true })
        {
            var rendered = new TaskCompletionSource<AudioClip[]>();
            var music = LevelMusic.Place(rendered.Task).GetComponent<MusicManager>()!;
            // Lets the manager go through a frame without any clips, as in a level that is entered
            // before its music is ready.
            world.Frame(1f / 60f);
            Assert.All(music.allThemes, theme => Assert.Null(theme.clip));
            if (started) music.StartMusic();
            AudioClip[] themes = [Tone(220f), Tone(330f), Tone(440f)];
            rendered.SetResult(themes);
            world.Frame(1f / 60f);
            Assert.Equal(themes, [music.cleanTheme!.clip!, music.battleTheme!.clip!, music.bossTheme!.clip!]);
            Assert.All(music.allThemes, theme => Assert.Equal(started, theme.IsPlaying));
            if (!started)
            {
                music.StartMusic();
                world.Frame(1f / 60f);
                Assert.All(music.allThemes, theme => Assert.True(theme.IsPlaying));
            }
        }
    }

    [Fact]
    public void A_theme_that_arrives_after_another_began_playing_joins_it_in_step()
    {
        // One task for each theme, in the order calm, battle, boss.
        var rendered = new[] { new TaskCompletionSource<AudioClip>(), new TaskCompletionSource<AudioClip>(), new TaskCompletionSource<AudioClip>() };
        var music = LevelMusic.Place([.. rendered.Select(r => r.Task)]).GetComponent<MusicManager>()!;
        world.Frame(1f / 60f);
        music.StartMusic();
        rendered[0].SetResult(Tone(220f));
        world.Run(0.5f);
        Assert.True(music.cleanTheme!.IsPlaying);
        Assert.False(music.battleTheme!.IsPlaying);

        rendered[1].SetResult(Tone(330f));
        world.Frame(1f / 60f);

        Assert.True(music.battleTheme.IsPlaying);
        // The calm theme has been playing for about half a second, so the newcomer must enter near
        // 0.5 s and not at 0.
        Assert.InRange(music.battleTheme.Time, 0.4f, 0.6f);
        Assert.Equal(music.cleanTheme.Time, music.battleTheme.Time, 0.02f);
    }

    [Fact]
    public async Task A_score_asked_for_ahead_renders_once_renders_are_let_through_but_one_needed_now_renders_at_once()
    {
        var renders = 0;
        Song Short()
        {
            // Songs may be made on several threads at once, so a plain increment could lose a
            // count.
            Interlocked.Increment(ref renders);
            return new Song("Short", tempo: 240f, bars: 1);
        }
        // Kept for the `finally` block, because the gate is shared by all scores and must be put
        // back even when a check fails.
        var held = LevelScore.rendersAfter;
        var firstFrame = new TaskCompletionSource();
        LevelScore.rendersAfter = firstFrame.Task;
        try
        {
            var ahead = new LevelScore("Ahead", Short, Short, Short);
            ahead.Prefetch();
            var ready = ahead.Ready();
            // Gives a render that wrongly ignored the gate time to show up in the count.
            Thread.Sleep(100);
            Assert.Equal(0, renders);
            Assert.False(ready.IsCompleted);

            // Reading `Clips` does not wait for the gate, which is still closed here. The count of
            // 3 comes from this score alone.
            Assert.Equal(3, new LevelScore("Now", Short, Short, Short).Clips.Length);
            Assert.Equal(3, renders);

            firstFrame.SetResult();
            // The world's thread runs what awaits on it only in its frames, so the test waits without awaiting.
            Assert.True(SpinWait.SpinUntil(() => ready.IsCompleted, TimeSpan.FromSeconds(30)));
            // The task is already complete, so the await carries on at once and needs no world
            // frame.
            Assert.Same(ahead.Clips, await ready);
            // Three songs for each score: `Prefetch`, `Ready` and `Clips` on the first one shared
            // a single render.
            Assert.Equal(6, renders);
        }
        finally
        {
            LevelScore.rendersAfter = held;
        }
    }

    [Fact]
    public void A_fight_that_starts_before_the_battle_theme_arrives_keeps_the_calm_theme_where_it_was()
    {
        var rendered = new[] { new TaskCompletionSource<AudioClip>(), new TaskCompletionSource<AudioClip>(), new TaskCompletionSource<AudioClip>() };
        var music = LevelMusic.Place([.. rendered.Select(r => r.Task)]).GetComponent<MusicManager>()!;
        world.Frame(1f / 60f);
        music.StartMusic();
        rendered[0].SetResult(Tone(220f));
        world.Run(0.5f);
        Assert.True(music.cleanTheme!.IsPlaying);
        var before = music.cleanTheme.Time;

        // The fight begins while the battle theme still has no clip. Switching must not restart
        // the calm theme, which would take its time back to 0.
        music.ArenaMusicStart();
        world.Frame(1f / 60f);

        Assert.True(music.cleanTheme.Time >= before, $"the calm theme jumped back from {before} to {music.cleanTheme.Time}");
    }

    [Fact]
    public void A_theme_whose_render_fails_is_reported_and_the_others_still_join()
    {
        // Covers both ways to place music: three separate tasks, of which one fails, and one task
        // for all three themes.
        foreach (var whole in new[] { false, true })
        {
            // The log would otherwise still hold the failure of the first round and spoil the
            // count in the second.
            logged.Clear();
            var rendered = new[] { new TaskCompletionSource<AudioClip>(), new TaskCompletionSource<AudioClip>(), new TaskCompletionSource<AudioClip>() };
            var all = new TaskCompletionSource<AudioClip[]>();
            var music = (whole ? LevelMusic.Place(all.Task) : LevelMusic.Place([.. rendered.Select(r => r.Task)])).GetComponent<MusicManager>()!;
            world.Frame(1f / 60f);
            music.StartMusic();
            if (whole) all.SetException(new InvalidDataException("a voice out of range"));
            else
            {
                rendered[0].SetResult(Tone(220f));
                rendered[1].SetException(new InvalidDataException("a voice out of range"));
                rendered[2].SetResult(Tone(440f));
            }
            world.Frame(1f / 60f);

            var failures = Logged(LogLevel.Exception).ToList();
            // A failed joint task is reported once for each of the three themes waiting on it, a
            // failed single task once.
            Assert.Equal(whole ? 3 : 1, failures.Count);
            Assert.All(failures, f => Assert.Contains("a voice out of range", f));
            Assert.Null(music.battleTheme!.clip);
            Assert.Equal(!whole, music.cleanTheme!.IsPlaying);
            Assert.Equal(!whole, music.bossTheme!.IsPlaying);
        }
    }

    /// <summary>
    /// A mono sine of exactly one second. The tests above run for about half a second, so the
    /// playing time does not wrap round and can be compared directly.
    /// </summary>
    static AudioClip Tone(float hz) =>
        AudioClip.Create("tone", [.. Enumerable.Range(0, 48000).Select(i => 0.5f * MathF.Sin(i * hz * MathF.Tau / 48000f))], 1, 48000);
}
