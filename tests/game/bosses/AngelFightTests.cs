/*
 * Plays the boss fight in the real scene, from the closed sanctum to the counted kill, and
 * separately the skipped intro. Both tests enter through WalkIn, which leaves the intro running
 * and the angel still inactive. The long test then alternates Fight, which drives the player and
 * feeds a Seen record frame by frame, with Hit, which forces the phase change and the death at
 * chosen moments. What Seen gathered is judged once, before the killing blow.
 */
namespace Morvantic.Tests;

/// <summary>The first angel in its Proving Grounds sanctum: the intro, the fight through every phase, the outro, and its voice.</summary>
public sealed class AngelFightTests
{
    const float Frame = Playtest.FrameSeconds;

    /// <summary>What the fight showed: the clips played, the weapons held and thrown, the after-images and the longest stretch in one action.</summary>
    sealed class Seen
    {
        public readonly HashSet<string> states = [];
        public readonly HashSet<string> weapons = [];
        public readonly HashSet<string> thrown = [];
        public int afterImages, teleports;
        public float longestAction;
        public string stuckIn = "";
        float action;
        Vector3 last;
        /// <summary>
        /// Remembers the decoys already counted, since one after-image lives through several frames
        /// and must add to the count once.
        /// </summary>
        readonly HashSet<MindflayerDecoy> images = [];

        public void Note(Vivovar angel)
        {
            states.Add(angel.anim!.GetCurrentAnimatorStateInfo(0).Name);
            foreach (var w in (GameObject?[])[angel.rightHandWeapon, angel.leftHandWeapon])
                if (w.Exists()) weapons.Add(w.name.Replace("(Clone)", "").Trim());
            foreach (var p in Projectile.ActiveProjectiles)
                if (p.safeEnemyType == EnemyType.Vivovar) thrown.Add(p.GameObject.name.Replace("(Clone)", "").Trim());
            foreach (var d in Obj.FindAll<MindflayerDecoy>())
                if (images.Add(d)) afterImages++;
            // A move of more than 4 units between two notes counts as a teleport. The first note
            // is measured from the zero vector, so it can count one too; the number serves the
            // failure message alone.
            if (Vector3.Distance(last, angel.Transform.Position) > 4f) teleports++;
            last = angel.Transform.Position;
            // Adds up unbroken time in action. A juggle or one idle frame sets it back to 0, so
            // three actions of 4 s with gaps between them give a longest of 4, not 12.
            action = angel.inAction && !angel.juggled ? action + Frame : 0f;
            if (action <= longestAction) return;
            (longestAction, stuckIn) = (action, angel.anim.GetCurrentAnimatorStateInfo(0).Name);
        }
    }

    /// <summary>
    /// Looks among inactive objects as well, because the angel sleeps until its intro ends, and
    /// leaves out the template. Single throws if the scene holds more than one.
    /// </summary>
    static Vivovar Angel => Obj.FindAll<Vivovar>(includeInactive: true).Single(a => !a.GameObject.IsTemplate);

    static VivovarIntro Intro => Obj.FindAll<VivovarIntro>(includeInactive: true).Single(a => !a.GameObject.IsTemplate);

    static Vector3 Altar(Vivovar angel) => angel.GetComponentInParent<Arena>()!.Transform.Position + new Vector3(0f, 2.5f, 0f);

    /// <summary>Walks into the sanctum, which shuts the door and wakes the intro.</summary>
    static void WalkIn(Playtest game)
    {
        game.Run(1f);
        var angel = Angel;
        Assert.False(Intro.GameObject.ActiveInHierarchy, "the intro played before the player came in");
        game.PlacePlayer(Altar(angel) + new Vector3(0f, 0f, -30f));
        for (var t = 0f; t < 4f && !Intro.GameObject.ActiveInHierarchy; t += Frame) game.Run(Frame);
        Assert.True(Intro.GameObject.ActiveInHierarchy, "walking in did not wake the intro");
    }

    /// <summary>Keeps the player alive and on the move round the altar, so that the angel has something to chase.</summary>
    static void Fight(Playtest game, Vivovar angel, Seen seen, float seconds)
    {
        var centre = Altar(angel);
        for (var t = 0f; t < seconds && angel.GameObject.ActiveInHierarchy; t += Frame)
        {
            // True on the frame where t enters a new three-second slot. At t = 0 both casts
            // truncate to 0, so the first move comes near t = 3, at 3 × 0.7 = 2.1 radians on a
            // circle of radius 24.
            if ((int)(t / 3f) != (int)((t - Frame) / 3f))
            {
                var a = t * 0.7f;
                game.PlacePlayer(centre + new Vector3(MathF.Sin(a) * 24f, 0f, MathF.Cos(a) * 24f));
            }
            game.Player.hp = 100;
            game.Run(Frame);
            seen.Note(angel);
        }
    }

    /// <summary>A revolver's hit on the angel's chest.</summary>
    internal static void Hit(Vivovar angel, float damage)
    {
        var eid = angel.GetComponent<EnemyIdentifier>()!;
        eid.hitter = HitTypes.Revolver;
        var chest = angel.GetComponent<Machine>()!.chest!;
        eid.DeliverDamage(chest, Vector3.Zero, chest.Transform.Position, damage, false);
    }

    /// <summary>
    /// The three difficulties fall on both sides of two limits checked below: swords after the
    /// enrage above 2, and a ring round the player from 4 up.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_angel_is_fought_through_every_phase_to_its_outro(int difficulty)
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        WalkIn(game);
        var angel = Angel;
        var bar = angel.GetComponent<BossHealthBar>()!;
        var subtitles = new List<string>();
        // Stops half a second short of the intro's length, so rounding in the frames cannot fail
        // it; the loop after it gives the angel 2 s to appear.
        for (var t = 0f; t < VivovarClips.IntroSeconds - 0.5f; t += Frame)
        {
            game.Run(Frame);
            Assert.False(angel.GameObject.ActiveInHierarchy, $"the angel came {t:0.00} s into its intro");
            Assert.False(bar.Enabled);
        }
        for (var t = 0f; t < 2f && !angel.GameObject.ActiveInHierarchy; t += Frame) game.Run(Frame);
        Assert.True(angel.GameObject.ActiveInHierarchy, "the intro never let the angel loose");
        Assert.False(Intro.GameObject.ActiveSelf);
        Assert.True(bar.Enabled);
        game.Run(Frame);
        Assert.Equal(difficulty, angel.difficulty);

        var seen = new Seen();
        Fight(game, angel, seen, 70f);
        // Health is read after the long fight, so the damage is worked out to bring it down to the
        // phase-change threshold whatever was lost before.
        var body = angel.GetComponent<Machine>()!;
        // Its phase change: knocked into the air and juggled; two hits of 10 and 6 end the juggle, enraged.
        Hit(angel, body.health - Balance.Bosses.VivovarPhaseChange);
        game.Run(Frame * 2);
        Assert.True(angel is { juggled: true, secondPhase: true, inAction: true }, $"health {body.health}, juggled {angel.juggled}, second {angel.secondPhase}, active {angel.GameObject.ActiveInHierarchy}, states {string.Join(", ", seen.states)}");
        Assert.False(angel.wings!.ActiveSelf, "its wings stayed open in the juggle");
        Hit(angel, 10f);
        game.Run(Frame);
        Assert.True(angel.juggled);
        Assert.True(angel.rb!.Velocity.Y > 20f, $"the hit lifted it only to {angel.rb.Velocity.Y:0.0}");
        Hit(angel, 6f);
        game.Run(Frame);
        Assert.False(angel.juggled);
        for (var t = 0f; t < 3f && !angel.currentEnrageEffect.Exists(); t += Frame) game.Run(Frame);
        Assert.True(angel.currentEnrageEffect.Exists(), "the juggle's end did not enrage it");
        Assert.True(angel.wings.ActiveSelf);
        Assert.Same(angel.enrageWing, angel.smr!.sharedMaterials[1]);
        Assert.True(angel.particlesEnraged!.ActiveSelf);
        Assert.Equal(difficulty > 2, angel.currentSwords.Exists());
        var ringFormed = false;
        // Runs in slices of one second so that a formed ring can be looked for between them; Seen
        // keeps gathering across the slices.
        for (var t = 0f; t < 40f && angel.GameObject.ActiveInHierarchy; t += 1f)
        {
            Fight(game, angel, seen, 1f);
            if (Obj.FindAll<SummonedSwords>().Any(s => s.inFormation)) ringFormed = true;
        }
        Assert.Equal(difficulty >= 4, ringFormed);
        string[] moves = [Vivovar.AxeThrowState, Vivovar.SpearReadyState, Vivovar.SpearThrowState, Vivovar.StingerComboState, Vivovar.ZweiDashState, Vivovar.ZweiComboState, Vivovar.EnrageState];
        Assert.True(moves.All(seen.states.Contains), string.Join(", ", seen.states));
        Assert.True(seen.states.Overlaps([Vivovar.SpearDownState, Vivovar.SpearStingerState]), "it never dived with its spear");
        // Assert.Subset takes the larger set first: each of the four weapon names must have been
        // held. Superset below is the reverse, asking that the three named weapons are among those
        // thrown.
        Assert.Subset(seen.weapons, new HashSet<string>(EnemyTemplates.VivovarWeapons.Take(4)));
        Assert.Superset(new HashSet<string> { EnemyTemplates.VivovarAxes, EnemyTemplates.VivovarSpear, EnemyTemplates.VivovarZweihander }, seen.thrown);
        Assert.True(seen.afterImages >= 10, $"{seen.afterImages} after-images in {seen.teleports} teleports");
        Assert.True(seen.longestAction < 10f, $"it stood {seen.longestAction:0.0} s in {seen.stuckIn}");

        // The kill count is a baseline for the last check, which asks for exactly one more.
        var kills = StatsManager.Instance!.kills;
        var wave = angel.GetComponentInParent<ActivateNextWave>()!;
        Hit(angel, body.health + 1f);
        game.Run(0.5f);
        Assert.False(angel.GameObject.ActiveSelf, "its body stayed after the outro took over");
        var outro = Obj.FindAll<VivovarOutro>().Single();
        game.Run(1f);
        Assert.Equal(angel.GetComponentInParent<Arena>()!.Transform.Position + new Vector3(0f, AngelKit.HoverHeight, 0f), outro.Transform.Position);
        var over = Obj.FindAll<Transform>(includeInactive: true).Single(t => t.name == AngelKit.OverName).GameObject;
        for (var t = 0f; t < 8f && !over.ActiveSelf; t += Frame) game.Run(Frame);
        Assert.True(over.ActiveSelf, "the outro never ended");
        Assert.False(outro.GameObject.ActiveSelf);
        // Gives the death time to reach the wave and the statistics, which must each count it
        // once.
        game.Run(2f);
        Assert.Equal((1, kills + 1), (wave.deadEnemies, StatsManager.Instance.kills));
    }

    [Fact]
    public void The_intro_skipped_lets_the_angel_loose_at_once_with_its_bar_and_charges_the_unwatched_part()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        var stats = StatsManager.Required;
        stats.timer = true;
        WalkIn(game);
        var angel = Angel;
        game.Run(1f);
        Assert.True(Intro.GameObject.ActiveSelf);
        var skip = Intro.GetComponent<CutsceneSkip>()!;
        // Read before the key press, since the skip ends the cutscene and adds its remaining time
        // to the stats.
        var (before, left) = (stats.seconds, skip.timeLeft);
        game.Press(Key.Escape);
        Assert.False(OptionsManager.Required.paused, "the press that skips left the pause menu open");
        Assert.False(Intro.GameObject.ActiveSelf);
        Assert.True(angel.GameObject.ActiveSelf);
        Assert.True(angel.GetComponent<BossHealthBar>()!.Enabled);
        // With 10 s left, for example, the clock must jump by between 10 s less a frame and 10.1
        // s; the slack leaves room for the time the press itself takes.
        Assert.InRange(stats.seconds - before, left - Frame, left + 0.1f);
        // The fight goes on as if the intro had run: the angel moves within its first seconds.
        for (var t = 0f; t < 6f && !angel.inAction; t += Frame) game.Run(Frame);
        Assert.True(angel.inAction, "the angel never moved after the skip");
    }
}
