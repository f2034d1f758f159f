namespace Morvantic.Tests;

/// <summary>The robot boss in its Proving Grounds arena, fought through its intro, knock-out and escape.</summary>
public sealed class V2FightTests
{
    const float Frame = 1f / 60f;

    /// <summary>Where the arena wakes: the volume across its near end.</summary>
    static Vector3 Wake => Obj.FindAll<ObjectActivator>().Single(a => a.name == ProvingGrounds.RobotArenaName + " wave wake").Transform.Position;

    /// <summary>What a long fight showed of the robot.</summary>
    sealed class Seen
    {
        public readonly HashSet<int> patterns = [];
        public readonly HashSet<string> states = [];
        public bool slid, jumped, dodged, backedOff, enraged;
        public float longestStill;
        public string stillAt = "";
    }

    /// <summary>
    /// Walks the player round the robot at ranges from close to far, with a long stretch far off that tries its
    /// patience, and keeps the player alive; the robot's every way of moving is noted.
    /// </summary>
    static Seen Fight(Playtest game, V2 v2, float seconds)
    {
        var seen = new Seen();
        var centre = Wake + new Vector3(0f, 0f, 22f);
        var still = 0f;
        var last = v2.Transform.Position;
        for (var t = 0f; t < seconds; t += Frame)
        {
            // Close and far by turns, and in the middle of each minute a long stretch up over the roof, far
            // out of reach, that tries its patience.
            var r = 4f + 10f * (0.5f + 0.5f * MathF.Sin(t * 0.7f));
            var a = t * 0.4f;
            var at = v2.Transform.Position.WithY(centre.Y) + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            at = new Vector3(Math.Clamp(at.X, centre.X - 21f, centre.X + 21f), centre.Y, Math.Clamp(at.Z, centre.Z - 29f, centre.Z + 29f));
            game.PlacePlayer(t % 60f is > 25f and < 42f ? centre + Vector3.UnitY * 40f : at);
            NewMovement.Instance!.hp = 100;
            game.Run(Frame);
            seen.patterns.Add(v2.currentPattern);
            seen.states.Add(v2.anim!.GetCurrentAnimatorStateInfo(0).Name);
            seen.slid |= v2.sliding;
            seen.jumped |= v2.jumping;
            seen.dodged |= v2.dodging;
            seen.backedOff |= v2.cowardPattern;
            seen.enraged |= v2.enraged;
            still = Vector3.Distance(last, v2.Transform.Position) < 0.01f ? still + Frame : 0f;
            if (still > seen.longestStill) seen.stillAt = $"at {v2.Transform.Position}, {t:0.0} s in, in {v2.anim!.GetCurrentAnimatorStateInfo(0).Name}, pattern {v2.currentPattern}, running {v2.running}, in pattern {v2.inPattern}, sliding {v2.sliding}, dodging {v2.dodging}, jumping {v2.jumping}, on ground {v2.gc!.onGround}, kinematic {v2.rb!.IsKinematic}, moving {v2.rb.Velocity}, forward {v2.Transform.Forward}, touching {string.Join(", ", Physics.OverlapSphere(v2.Transform.Position + Vector3.UnitY, 1.6f, Physics.AllLayers, QueryTriggerInteraction.Ignore).Where(c => !c.Transform.IsChildOf(v2.Transform)).Select(c => $"{c.name} {c.GameObject.tag} layer {c.GameObject.Layer} at {c.Transform.Position}"))}, ahead {Physics.Raycast(v2.Transform.Position + Vector3.UnitY, v2.Transform.Forward, 4f, v2.environmentMask, QueryTriggerInteraction.Ignore)}, wall {v2.wc!.onGround}";
            seen.longestStill = MathF.Max(seen.longestStill, still);
            last = v2.Transform.Position;
        }
        return seen;
    }

    /// <summary>Shoots the robot's chest until it is knocked out, at most a minute of play.</summary>
    static void ShootDown(Playtest game, V2 v2)
    {
        var eid = v2.GetComponent<EnemyIdentifier>()!;
        var chest = v2.GetComponent<Machine>()!.chest!;
        for (var t = 0f; t < 60f && v2.firstPhase; t += 0.25f)
        {
            eid.hitter = HitTypes.Revolver;
            eid.DeliverDamage(chest, Vector3.Zero, chest.Transform.Position, 1f, false);
            NewMovement.Instance!.hp = 100;
            game.Run(0.25f);
        }
    }

    static V2 Meet(Playtest game)
    {
        game.Run(1f);
        game.PlacePlayer(Wake).Run(0.3f);
        var v2 = Obj.FindAll<V2>().Single();
        Assert.True(v2.inIntro);
        game.Run(1.5f);
        Assert.True(v2.active);
        Assert.True(v2.bhb is { Enabled: true, HasBar: true }, "the bar did not come with the intro's end");
        return v2;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_robot_is_fought_through_its_patterns_to_its_knock_out_and_escape(int difficulty)
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        var v2 = Meet(game);
        Assert.Equal(difficulty, v2.difficulty);
        var seen = Fight(game, v2, 90f);
        Assert.True(seen.patterns.SetEquals([0, 1, 2]), string.Join(", ", seen.patterns));
        Assert.True(seen.slid && seen.jumped && seen.dodged && seen.backedOff && seen.enraged,
            $"slid {seen.slid}, jumped {seen.jumped}, dodged {seen.dodged}, backed off {seen.backedOff}, enraged {seen.enraged}");
        Assert.True(new HashSet<string> { V2Clips.Run, V2Clips.Slide, V2Clips.Air }.IsSubsetOf(seen.states), string.Join(", ", seen.states));
        Assert.True(v2.shotsFired > 0 && v2.altShotsFired > 0, $"{v2.shotsFired} shots, {v2.altShotsFired} alternate fires");
        Assert.True(seen.longestStill <= 3f, $"it stood {seen.longestStill:0.0} s {seen.stillAt}");
        KnockOutAndEscape(game, v2);
    }

    /// <summary>The knock-out takes no more damage and starts the escape; the robot leaves through the roof and its bar goes with it.</summary>
    static void KnockOutAndEscape(Playtest game, V2 v2)
    {
        ShootDown(game, v2);
        Assert.False(v2.firstPhase);
        Assert.False(v2.active);
        var body = v2.GetComponent<Machine>()!;
        var health = body.health;
        Assert.InRange(health, 0.01f, Balance.Bosses.V2KnockOut);
        Assert.Equal(0f, v2.GetComponent<EnemyIdentifier>()!.totalDamageTakenMultiplier);
        Assert.All(v2.GetComponentsInChildren<EnemyIdentifierIdentifier>(), box => Assert.False(box.GetComponent<Collider>()!.Enabled));
        var bar = v2.bhb!;
        for (var t = 0f; t < 20f && !v2.Escaped; t += 0.1f) game.Run(0.1f);
        Assert.True(v2.escaping, "the knock-out never started the escape");
        Assert.True(v2.Escaped, $"it never got out: at {v2.Transform.Position - v2.escapeTarget!.Position}, moving {v2.rb!.Velocity}, on ground {v2.gc!.onGround}, in {v2.anim!.GetCurrentAnimatorStateInfo(0).Name}, kinematic {v2.rb.IsKinematic}");
        game.Run(2f);
        Assert.False(v2.GameObject.ActiveInHierarchy);
        Assert.False(bar.HasBar);
        Assert.False(body.limp);
        Assert.Equal(health, body.health);
    }

    [Fact]
    public void With_the_boss_assist_on_the_robot_fights_at_its_difficulty_and_still_escapes()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 4);
        PrefsManager.Required.SetBool(ConfigProperties.MajorAssist, true);
        game.Restart();
        // The assist page's drop-down: entry 1 sets the bosses to difficulty 0.
        Obj.FindAll<AssistOptions>(includeInactive: true).Single().BossDifficultyOverride(1);
        var v2 = Meet(game);
        Assert.Equal((0, 0), (v2.GetComponent<EnemyIdentifier>()!.difficultyOverride, v2.difficulty));
        Assert.Equal(Balance.Bosses.V2Speed * 0.65f, v2.originalMovementSpeed, 3);
        Fight(game, v2, 20f);
        Assert.True(v2.shotsFired > 0, "it never fired");
        KnockOutAndEscape(game, v2);
    }
}
