/*
 * Checks the angel's rules one at a time without its scene, mostly in a small world stepped by
 * hand. Spawn sets an angel above a pen's floor for the teleport and sword tests, while Voice
 * builds a bare voice component with made-up clips and a real subtitle screen for the speech
 * tests. Clip names and captions share a trailing number, which is how a test tells that sound and
 * text belong together. One test reads the catalogue's template instead of building its own voice.
 */
namespace Morvantic.Tests;

/// <summary>The angel's rules played from its template over a bare floor: its voice, its teleport's trail and its ring of swords.</summary>
public sealed class AngelRuleTests : GameTest
{
    const float Frame = 1f / 60f;

    HuskPen pen = null!;

    Vivovar Spawn(float hover = 6f)
    {
        pen = new HuskPen(120f);
        world.Run(0.1f);
        var enemy = pen.Spawn(EnemyTemplates.Vivovar, 12f);
        // Lifted off the floor before the first frame, so the angel starts in the air.
        enemy.Transform.Position += Vector3.UnitY * hover;
        world.Frame(Frame);
        return enemy.GetComponent<Vivovar>()!;
    }

    /// <summary>
    /// 44100 samples at 44100 a second make a silent clip of exactly 1 s, which is why a run of 1.2
    /// s later hears a line out.
    /// </summary>
    static AudioClip Clip(string name) => AudioClip.Create(name, new float[44100], 1, 44100);

    /// <summary>The subtitle screen, shown, with the last line it was given.</summary>
    SubtitleController Subtitles()
    {
        GameContent.Register();
        var root = GameObject.Template("screens");
        SubtitleScreen.Build(ScreenKit.Canvas(root, "Canvas", 0));
        var controller = Obj.Instantiate(root).GetComponentInChildren<SubtitleController>()!;
        world.Frame(Frame);
        controller.subtitlesEnabled = true;
        return controller;
    }

    /// <summary>
    /// Null until a line has been shown, which the single-taunt test relies on.
    /// </summary>
    static string? Caption(SubtitleController subs) => subs.previousSubtitle.Exists() ? subs.previousSubtitle.uiText.text : null;

    /// <summary>A voice of three taunts and their lines, on an object of its own, as the angel's template gives them.</summary>
    (VivovarVoice voice, AudioSource aud, SubtitleController subs) Voice(int taunts = 3)
    {
        var subs = Subtitles();
        var go = new GameObject("Voice");
        var aud = go.AddComponent<AudioSource>();
        var voice = go.AddComponent<VivovarVoice>();
        voice.taunt = [.. Enumerable.Range(0, taunts).Select(k => Clip("taunt " + k))];
        voice.taunts = [.. Enumerable.Range(0, taunts).Select(k => "LINE " + k)];
        voice.hurt = [Clip("hurt")];
        voice.bigHurt = [Clip("big hurt")];
        (voice.phaseChange, voice.phaseChangeSubtitle) = (Clip("phase"), "PHASE");
        world.Frame(Frame);
        return (voice, aud, subs);
    }

    [Fact]
    public void Every_taunt_has_its_subtitle_and_every_line_is_spoken_by_the_synthetic_voice()
    {
        GameContent.Register();
        var voice = TemplateCatalog.Get(EnemyTemplates.Vivovar).GetComponent<VivovarVoice>()!;
        Assert.True(voice.taunt.Length >= 3);
        Assert.Equal(voice.taunt.Length, voice.taunts.Length);
        Assert.All(voice.taunts, line => Assert.False(string.IsNullOrWhiteSpace(line)));
        Assert.False(string.IsNullOrWhiteSpace(voice.phaseChangeSubtitle));
        // Each line is its own speech, long enough to carry its words, and none of them silent.
        foreach (var clip in voice.taunt.Append(voice.phaseChange))
        {
            Assert.NotNull(clip);
            Assert.InRange(clip!.Length, 1f, 8f);
        }
        Assert.Equal(voice.taunt.Length, voice.taunt.Select(c => c!.name).Distinct().Count());
        Assert.Equal(VivovarSounds.IntroLines.Length, VivovarSounds.IntroStarts.Length);
        // Pairs each start with the one after it: starts of 0, 3 and 7 would give gaps of 3 and 4,
        // both above the 1 s asked.
        Assert.True(VivovarSounds.IntroStarts.Zip(VivovarSounds.IntroStarts.Skip(1)).All(p => p.Second - p.First > 1f), "the intro's lines come on top of each other");
    }

    [Fact]
    public void Taunts_come_round_once_a_cycle_each_under_its_subtitle_and_the_last_never_opens_the_next()
    {
        var (voice, aud, subs) = Voice();
        // Repeated twenty times, as one lucky order would prove little.
        for (var round = 0; round < 20; round++)
        {
            var heard = new List<string>();
            for (var k = 0; k < 3; k++)
            {
                // No time passes in this loop, so the claim of the line before is cleared by hand
                // to let the next taunt speak.
                voice.priority = VivovarVoice.None;
                voice.Taunt();
                heard.Add(aud.clip!.name);
                Assert.Equal("LINE " + aud.clip.name[^1], Caption(subs));
            }
            Assert.Equal(3, heard.Distinct().Count());
            // The fourth taunt opens a new cycle and may be any but the one just heard.
            voice.priority = VivovarVoice.None;
            voice.Taunt();
            Assert.NotEqual(heard[^1], aud.clip!.name);
            // Forgets the fourth taunt, so the next round starts with a full cycle.
            voice.usedTaunts.Clear();
        }
    }

    [Fact]
    public void A_hurt_cry_waits_for_a_taunt_a_taunt_cuts_a_cry_and_the_phase_change_always_speaks()
    {
        // The steps below fix the ranking from low to high: hurt, taunt, big hurt, phase change. A
        // line of lower rank leaves the playing clip in place, a higher one replaces it.
        var (voice, aud, subs) = Voice();
        voice.Taunt();
        var taunt = aud.clip;
        voice.Hurt();
        Assert.Same(taunt, aud.clip);
        voice.BigHurt();
        Assert.Equal("big hurt", aud.clip!.name);
        voice.Taunt();
        Assert.Equal("big hurt", aud.clip!.name);
        voice.PhaseChange();
        Assert.Equal(("phase", VivovarVoice.PhaseChangePriority), (aud.clip!.name, voice.priority));
        Assert.Equal("PHASE", Caption(subs));
        // Once it has been heard out, anything may speak again.
        world.Run(1.2f);
        Assert.Equal(VivovarVoice.None, voice.priority);
        voice.Hurt();
        Assert.Equal("hurt", aud.clip!.name);
        voice.Taunt();
        Assert.StartsWith("taunt", aud.clip!.name);
    }

    [Fact]
    public void A_single_taunt_plays_every_time_without_a_subtitle()
    {
        var (voice, aud, subs) = Voice(taunts: 1);
        for (var k = 0; k < 3; k++)
        {
            voice.priority = VivovarVoice.None;
            voice.Taunt();
            Assert.Equal("taunt 0", aud.clip!.name);
        }
        Assert.Null(Caption(subs));
    }

    [Fact]
    public void A_teleport_lays_a_trail_of_after_images_fading_toward_where_it_left()
    {
        var angel = Spawn();
        var from = angel.Transform.Position;
        var to = from + new Vector3(20f, 0f, 0f);
        angel.Trail(from, to, null);
        var images = Obj.FindAll<MindflayerDecoy>().OrderBy(d => d.fadeOverride).ToList();
        // The two ends checked fit eight images at eighths of the way, from 0 to 7/8. The last
        // stands at 0.875 × 20 = 17.5 units with a fade of 0.1 + 0.875 = 0.975, so none stands at
        // the goal itself.
        Assert.Equal(8, images.Count);
        Assert.Equal(0.1f, images[0].fadeOverride, 3);
        Assert.Equal(from, images[0].Transform.Position);
        Assert.Equal(0.975f, images[^1].fadeOverride, 3);
        Assert.Equal(from.LerpTo(to, 0.875f), images[^1].Transform.Position);
        world.Run(1.2f);
        Assert.Empty(Obj.FindAll<MindflayerDecoy>());
    }

    [Fact]
    public void A_teleport_that_finds_no_room_in_eleven_tries_leaves_the_angel_where_it_is()
    {
        var angel = Spawn();
        // A low slab over the whole pen: every spot between it and the floor is too tight for the angel.
        var slab = new GameObject("Slab") { Layer = Layers.Environment };
        slab.Transform.Position = new Vector3(0f, 5f, 0f);
        slab.AddComponent<BoxCollider>().Size = new Vector3(400f, 0.5f, 400f);
        world.Frame(Frame);
        var at = angel.Transform.Position;
        angel.Teleport(false, false, true, false, false);
        Assert.Equal(at, angel.Transform.Position);
        // The counter keeps the failed tries here and is back at 0 after the teleport that
        // succeeds.
        Assert.Equal(11, angel.teleportAttempts);
        Assert.Empty(Obj.FindAll<MindflayerDecoy>());
        Obj.Destroy(slab);
        // The destroyed slab leaves the world with this frame; without it the next teleport could
        // still find the slab in its way.
        world.Frame(Frame);
        angel.Teleport(false, false, true, false, false);
        Assert.NotEqual(at, angel.Transform.Position);
        Assert.Equal(0, angel.teleportAttempts);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_ring_bursts_about_the_angel_or_forms_round_the_player_and_stabs_on_time(int difficulty, bool forms)
    {
        // Set before the spawn, so that the angel starts under it.
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        var angel = Spawn();
        angel.GetComponent<EnemyIdentifier>()!.totalSpeedModifier = 1.5f;
        angel.SpawnSummonedSwords();
        var ring = angel.currentSwords!.GetComponent<SummonedSwords>()!;
        world.Frame(Frame);
        Assert.Equal(1.5f, ring.speed);
        // One sword is shot down before it forms; the others go on without it.
        Obj.Destroy(ring.swords[0]!.GameObject);
        // The times are those at a speed of 1.5. Stopping 0.1 s short and then running 0.2 s
        // brackets the moment of forming between about 7.4 s and 7.6 s.
        world.Run(7.5f - 0.1f);
        Assert.False(ring.inFormation);
        Assert.Equal(angel.Transform.Position, ring.Transform.Position);
        world.Run(0.2f);
        if (!forms)
        {
            Assert.False(ring.Exists());
            return;
        }
        Assert.True(ring.Exists() && ring.inFormation && ring.spinning);
        world.Run(1.125f - 0.1f);
        Assert.True(ring.spinning);
        world.Run(0.3f);
        Assert.False(ring.spinning);
        // Taken while the ring still exists, since its swords can outlive it. One of eight was
        // destroyed above, which leaves 7.
        var swords = ring.swords.Where(s => s.Exists()).ToList();
        Assert.Equal(7, swords.Count);
        world.Run(0.3f);
        Assert.False(ring.Exists());
        Assert.All(swords.Where(s => s.Exists()), s => Assert.Equal(225f, s!.speed));
    }
}
