/*
 * Drives a MusicManager over three silent looping sources and checks which theme is audible after
 * battle, arena, boss, stop and fade requests. xUnit builds a new instance for each test, so the
 * state the constructor settles into, with the clean theme at full volume, is the common starting
 * point. A test calls the manager, advances the inherited world in frames of 0.01 seconds, and
 * then compares source volumes. Frames have to run between a request and its check, because the
 * fades advance with them.
 */
namespace Morvantic.Tests;

public sealed class MusicManagerTests : GameTest
{
    readonly MusicManager music;
    readonly AudioSource clean, battle, boss;

    public MusicManagerTests()
    {
        var go = new GameObject("music");
        // The object stays inactive until the three themes are assigned, so the manager does not
        // wake with empty theme fields.
        go.SetActive(false);
        music = go.AddComponent<MusicManager>();
        clean = Theme(go, "clean");
        battle = Theme(go, "battle");
        boss = Theme(go, "boss");
        (music.cleanTheme, music.battleTheme, music.bossTheme) = (clean, battle, boss);
        go.SetActive(true);
        Settle();
    }

    static AudioSource Theme(GameObject manager, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(manager.Transform, false);
        var source = go.AddComponent<AudioSource>();
        // Four seconds of silent mono samples are enough, since the tests read volumes and play
        // positions rather than the sound itself.
        source.clip = AudioClip.Create(name, new float[44100 * 4], 1, 44100);
        source.loop = true;
        source.volume = 0f;
        return source;
    }

    // A settled manager stops within its audible tolerance of the goal.
    static void Heard(float[] expected, float[] actual)
    {
        // The length of expected decides how many values are compared, and a shorter actual array
        // would throw.
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], actual[i], 0.002f);
    }

    void Settle()
    {
        // 150 frames of 0.01 make 1.5 seconds, longer than a full fade at one volume unit per
        // second.
        for (var i = 0; i < 150; i++) world.Frame(0.01f);
    }

    /// <summary>
    /// Requests are counted. Two battle requests need two releases, so the first release leaves
    /// battle at 1 and the second brings clean back with requestedThemes at 0.
    /// </summary>
    [Fact]
    public void Music_switches_to_battle_on_a_request_and_back_to_calm_when_the_last_one_is_released()
    {
        Heard([1f, 0f], [clean.volume, battle.volume]);

        music.PlayBattleMusic();
        music.PlayBattleMusic();
        Settle();
        Heard([0f, 1f], [clean.volume, battle.volume]);

        music.PlayCleanMusic();
        Settle();
        Heard([1f], [battle.volume]);

        music.PlayCleanMusic();
        Settle();
        Heard([1f, 0f, 0f], [clean.volume, battle.volume, music.requestedThemes]);
    }

    [Fact]
    public void An_arena_holds_the_battle_theme_until_it_ends_and_the_boss_theme_outlasts_requests()
    {
        // The request and its release below cancel out, so without the arena the calm theme would
        // return here.
        music.ArenaMusicStart();
        music.PlayBattleMusic();
        music.PlayCleanMusic();
        Settle();
        Heard([1f], [battle.volume]);

        music.PlayBossMusic();
        music.PlayBattleMusic();
        Settle();
        Heard([1f, 0f], [boss.volume, battle.volume]);

        // One battle request is still open at this point; ending the arena drops it along with the
        // boss theme.
        music.ArenaMusicEnd();
        Settle();
        Heard([1f, 0f, 0f], [clean.volume, boss.volume, music.requestedThemes]);
    }

    [Fact]
    public void A_manager_switched_off_without_a_target_source_counts_it_silent_and_rests()
    {
        music.targetTheme = null;
        music.off = true;
        Assert.False(music.NeedsMusicUpdate());
        world.Frame(0.01f);

        music.volume = 0f;
        Settle();
        Settle();
        Settle();
        Assert.Equal(0f, clean.volume);
    }

    [Fact]
    public void A_forced_off_manager_refuses_an_arena()
    {
        music.ForceStopMusic();
        music.ArenaMusicStart();
        Assert.False(music.arenaMode);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void A_changer_with_the_loaded_clips_leaves_playing_music_alone_and_restarts_it_when_off_unless_told_not_to(bool wasOff, bool dontStart, bool playsAfter)
    {
        var changer = new GameObject("changer").AddComponent<MusicChanger>();
        (changer.clean, changer.battle, changer.boss, changer.dontStart, changer.muman) = (clean.clip, battle.clip, boss.clip, dontStart, music);
        if (wasOff) music.StopMusic();
        // No frame runs between this reading and the last assertion, so an untouched source must
        // still show this exact position.
        var position = clean.Time;

        changer.Change();

        Assert.Equal((playsAfter, playsAfter), (!music.off, clean.IsPlaying));
        Assert.Equal(wasOff ? 0f : position, clean.Time);
    }

    [Fact]
    public void A_fade_out_without_a_collider_switches_the_music_off_at_once_and_it_fades_at_a_fifth_of_the_speed()
    {
        new GameObject("fade").AddComponent<MusicFadeOut>();
        world.Frame(0.01f);
        Assert.True(music.off);
        for (var i = 0; i < 100; i++) world.Frame(0.01f);
        Assert.Equal(0.8f, clean.volume, 0.02f);
        Assert.True(clean.IsPlaying, "the sources play on silently");
    }

    [Fact]
    public void While_the_game_stands_still_a_switch_is_heard_in_one_frame()
    {
        // With the time scale at 0 no game time passes, so a fade stepped by elapsed time would
        // never move; the manager has to land on its goals in the single frame.
        world.Clock.TimeScale = 0f;
        music.PlayBattleMusic();
        world.Frame(0.01f);
        Assert.Equal([0f, 1f], [clean.volume, battle.volume]);
    }

    [Theory]
    [InlineData(false, 0.88f)]
    [InlineData(true, 0.98f)]
    public void Turned_down_to_nothing_the_music_falls_at_one_and_a_fifth_of_its_fade_speed_while_on_and_a_fifth_while_off(bool off, float afterATenth)
    {
        (music.volume, music.off) = (0f, off);
        // Ten frames are 0.1 seconds: switched on, 1 - 1.2 * 0.1 gives 0.88, and switched off, 1 -
        // 0.2 * 0.1 gives 0.98.
        for (var i = 0; i < 10; i++) world.Frame(0.01f);
        Assert.Equal(afterATenth, clean.volume, 0.005f);
        // Switched on, the fade ends at exactly 0; switched off, it rests once nothing is audible.
        for (var i = 0; i < 5; i++) Settle();
        // The five settles add 7.5 seconds, more than the 5 seconds that a fall of 0.2 per second
        // needs from full volume.
        Assert.InRange(clean.volume, 0f, off ? 0.001f : 0f);
    }
}
