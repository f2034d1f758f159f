/*
 * Builds switches, locks, a pillar and a sky camera from bare objects and steps them through the
 * short frames of Run. Switches and locks meet only in the stored progress: a press records a
 * switch, and a lock reads the records when it starts. Glow is read back from each renderer's
 * property block, where 2 is fully lit. Fields are set after AddComponent but before the first
 * Run, so the components start with them in place.
 */
namespace Morvantic.Tests;

/// <summary>Switches and switch locks against the stored progress, the light pillar's rise, the one-shot reveal and the sky camera.</summary>
public sealed class SwitchTests : GameTest
{
    void Run(float seconds)
    {
        // Steps of 0.05 seconds, so Run(0.1f) is two frames: enough for components to start and
        // settle.
        for (var t = 0f; t < seconds; t += 0.05f) world.Frame(0.05f);
    }

    static MeshRenderer Glass(string name)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        // Each glass gets its own material with some emission, which the glow intensity then
        // scales.
        renderer.sharedMaterials = [new Material("Lit", Color.White) { emission = new Color(0.5f, 0.5f, 0.5f) }];
        return renderer;
    }

    static float GlowOf(Renderer renderer)
    {
        // The glow belongs to the one renderer, in the block of its first material slot, and not
        // to the material.
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block, 0);
        return block.GetFloat(ModifyMaterial.EmissiveIntensity);
    }

    LimboSwitch Switch(int number, bool dontSave = false)
    {
        var renderer = Glass($"Switch {number}");
        renderer.GameObject.AddComponent<AudioSource>();
        var button = renderer.GameObject.AddComponent<LimboSwitch>();
        (button.switchNumber, button.dontSave) = (number, dontSave);
        return button;
    }

    [Fact]
    public void A_pressed_switch_glows_up_over_two_seconds_is_kept_and_is_found_lit_on_the_next_visit_but_a_dont_save_one_is_not()
    {
        var kept = Switch(2);
        var loose = Switch(3, dontSave: true);
        var effects = 0;
        kept.onDelayedEffect.onActivate.Add(kept, _ => effects++);
        Run(0.1f);
        // The second press must do nothing: the delayed effect is counted once below.
        kept.Pressed();
        kept.Pressed();
        loose.Pressed();
        Run(1.1f);
        Assert.Equal(1, effects);
        // The fade gains one a second up to 2: about 1.1 here, and full after the 2.3 seconds run
        // in all.
        Assert.InRange(kept.fadeAmount, 1f, 1.3f);
        Run(1.2f);
        Assert.Equal(2f, GlowOf(kept.mr!));
        // Switch numbers start at 1 and the stored slots at 0, so switch 2 is kept in slot 1 and
        // switch 3 would be in slot 2.
        Assert.True(GameProgressSaver.GetLimboSwitch(1));
        Assert.False(GameProgressSaver.GetLimboSwitch(2));

        Restart();
        // A new object with the same number, so only the stored record can tell it that it was
        // pressed.
        var again = Switch(2);
        var already = 0;
        again.onAlreadyPressed.onActivate.Add(again, _ => already++);
        var fresh = Switch(3, dontSave: true);
        Run(0.1f);
        Assert.True(again.beenPressed);
        Assert.Equal(1, already);
        Assert.Equal(2f, GlowOf(again.mr!));
        Assert.False(fresh.beenPressed);
    }

    LimboSwitchLock Lock(SwitchLockType type, int lights, int offset, bool prime = false)
    {
        var doorLock = new GameObject("Lock").AddComponent<LimboSwitchLock>();
        (doorLock.type, doorLock.minimumOrderNumber) = (type, offset);
        // One glass for each light, in order; the offset says from which stored slot the first
        // light reads.
        doorLock.locks = [.. Enumerable.Range(0, lights).Select(i => Glass($"Light {i + 1}"))];
        if (prime) doorLock.primeBossLocks = [Glass("Bonus a"), Glass("Bonus b")];
        return doorLock;
    }

    [Fact]
    public void A_lock_lights_its_recorded_switches_at_once_and_opens_when_the_last_light_has_glowed_up()
    {
        // With an offset of 1 the first light reads slot 1 and the second slot 2, so one light is
        // lit from the start.
        GameProgressSaver.SetLimboSwitch(1);
        var doorLock = Lock(SwitchLockType.Limbo, 2, offset: 1);
        var opened = 0;
        doorLock.onAllLocksOpen.onActivate.Add(doorLock, _ => opened++);
        Run(0.1f);
        Assert.Equal(1, doorLock.openedLocks);
        Assert.Equal(2f, GlowOf(doorLock.locks[0]!));

        doorLock.OpenLock(2);
        // A light opened during play counts only once its two-second glow is full: not after 1
        // second, but after 2.2.
        Run(1f);
        Assert.Equal(0, opened);
        Run(1.2f);
        Assert.Equal(1, opened);
        Assert.Equal(2, doorLock.openedLocks);

        // Every switch already recorded: open from the start.
        GameProgressSaver.SetLimboSwitch(2);
        var full = Lock(SwitchLockType.Limbo, 2, offset: 1);
        var fullOpened = 0;
        full.onAllLocksOpen.onActivate.Add(full, _ => fullOpened++);
        Run(0.1f);
        Assert.Equal(1, fullOpened);
    }

    static void StoreRank(int level, int rank, bool assisted, int difficulty)
    {
        var ranks = new int[RankData.Difficulties];
        // An array starts out as zeros, and rank 0 counts as a finish for the bonus light, so the
        // other difficulties need -1.
        Array.Fill(ranks, -1);
        ranks[difficulty] = rank;
        var assists = new bool[RankData.Difficulties];
        assists[difficulty] = assisted;
        GameProgressSaver.WriteFile(GameProgressSaver.LevelProgressPath(level), new RankData { levelNumber = level, ranks = ranks, majorAssists = assists });
    }

    [Fact]
    public void A_rank_lock_lights_top_ranks_won_without_major_assists_and_its_bonus_light_for_any_finish_of_the_bonus_level()
    {
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 3);
        // Only level 4 meets every condition at difficulty 3: level 5 used major assists, level 6
        // has a lower rank and level 7 was ranked on difficulty 2 alone. Level 666 needs no more
        // than a finish, so rank 0 is enough.
        StoreRank(4, 12, assisted: false, 3);
        StoreRank(5, 12, assisted: true, 3);
        StoreRank(6, 4, assisted: false, 3);
        StoreRank(7, 12, assisted: false, 2);
        StoreRank(666, 0, assisted: false, 3);
        var doorLock = Lock(SwitchLockType.PRank, 4, offset: 3, prime: true);
        Run(0.1f);

        // Four level lights and then one state for the bonus, which lights both bonus glasses.
        Assert.Equal([true, false, false, false, true], doorLock.lockStates);
        Assert.Equal(2, doorLock.openedLocks);
        Assert.All(doorLock.primeBossLocks, r => Assert.Equal(2f, GlowOf(r!)));
    }

    [Fact]
    public void A_pillar_rises_back_to_its_shape_light_and_pitch_and_then_reports_completed_and_the_reveal_fires_once()
    {
        var go = new GameObject("Pillar");
        go.Transform.LocalScale = new Vector3(2f, 10f, 2f);
        var light = new GameObject("Light").AddComponent<Light>();
        light.range = 12f;
        light.Transform.SetParent(go.Transform);
        var hum = go.AddComponent<AudioSource>();
        var pillar = go.AddComponent<LightPillar>();
        pillar.speed = 3f;
        var reveal = new GameObject("Reveal");
        reveal.AddComponent<BoxCollider>().isTrigger = true;
        var script = reveal.AddComponent<ScriptActivator>();
        var piston = new GameObject("Piston").AddComponent<Piston>();
        (script.lightpillars, script.pistons) = ([pillar], [piston]);
        Run(0.1f);
        // Flat means no width or depth: the height stays at 10 and the pillar grows sideways from
        // a line.
        Assert.Equal(new Vector3(0f, 10f, 0f), go.Transform.LocalScale);
        Assert.Equal(0f, light.range);
        Assert.Equal(0f, hum.pitch);

        // Neither the player nor the reveal is given a position, so they overlap and the trigger
        // fires.
        var player = new GameObject("Player") { tag = Tags.Player };
        player.AddComponent<CapsuleCollider>();
        player.AddComponent<Rigidbody>().IsKinematic = true;
        Run(0.1f);
        Assert.True(pillar.activated);
        Assert.False(piston.off);
        // The activator goes once it has fired, so it can't fire again, while the pillar and
        // piston carry on without it.
        Assert.False(script.Exists());
        Run(4f);
        Assert.True(pillar.completed);
        Assert.False(pillar.activated);
        Assert.Equal(new Vector3(2f, 10f, 2f), go.Transform.LocalScale);
        Assert.Equal(12f, light.range);
        Assert.InRange(hum.pitch, 0.9f, 1.1f);
    }

    [Fact]
    public void The_sky_camera_turns_with_the_view_and_follows_a_sixteenth_of_its_moves()
    {
        var view = new GameObject("View");
        var sky = new GameObject("Sky");
        sky.Transform.Position = new Vector3(1000f, 0f, 0f);
        var sync = sky.AddComponent<LimboSkySync>();
        sync.playerCamera = view.Transform;
        // The first frames fix both starting places, from which the later moves are measured.
        Run(0.1f);
        view.Transform.Position = new Vector3(32f, 16f, -160f);
        view.Transform.Rotation = MathX.Euler(10f, 45f, 0f);
        Run(0.05f);
        // A sixteenth of (32, 16, -160) is (2, 1, -10), added to the sky's own start at X 1000.
        Assert.True(sky.Transform.Position.ApproxEquals(new Vector3(1002f, 1f, -10f)));
        Assert.Equal(view.Transform.Rotation, sky.Transform.Rotation);
    }
}
