namespace Morvantic.Tests;

/// <summary>The giant in its Proving Grounds court, fought from its waking through every zone of the court to its fall.</summary>
public sealed class GiantFightTests
{
    const float Frame = Playtest.FrameSeconds;

    /// <summary>Where the player stands for each zone: on the giant's right, on its left, and in the middle, within its reach.</summary>
    static readonly (string zone, float across)[] Stands = [("right", 36f), ("left", -36f), ("middle", 0f)];

    sealed class Seen
    {
        public readonly HashSet<string> states = [];
        public int blackHolesInSecondPhase;
        public float longestAction;
        public string stuckIn = "";
        float action;

        public void Note(MinosBoss giant)
        {
            var state = giant.anim!.GetCurrentAnimatorStateInfo(0).Name;
            if (states.Add(state) && state == GiantClips.BlackHole && giant.phase == 2) blackHolesInSecondPhase++;
            action = giant.inAction || giant.inPhaseChange ? action + Frame : 0f;
            if (action <= longestAction) return;
            longestAction = action;
            stuckIn = state;
        }
    }

    /// <summary>Walks the player into the court, which wakes the giant, and watches its intro out, the bar held back until it ends.</summary>
    static MinosBoss Wake(Playtest game)
    {
        game.Run(1f);
        var giant = Obj.FindAll<MinosBoss>(includeInactive: true).Single();
        Assert.False(giant.GameObject.ActiveInHierarchy, "the giant was awake before the player came in");
        game.PlacePlayer(At(giant, 0f, 90f));
        for (var t = 0f; t < 3f && !giant.GameObject.ActiveInHierarchy; t += Frame) game.Run(Frame);
        Assert.True(giant.GameObject.ActiveInHierarchy, "walking in did not wake the giant");
        var bar = giant.GetComponent<BossHealthBar>()!;
        for (var t = 0f; t < 2f; t += Frame)
        {
            game.Player.hp = 100;
            game.Run(Frame);
            Assert.False(bar.Enabled, $"the bar came {t:0.00} s into the intro");
            Assert.False(giant.inAction, "it struck during its intro");
        }
        for (var t = 0f; t < 4f && !bar.Enabled; t += Frame) game.Run(Frame);
        Assert.True(bar is { Enabled: true, HasBar: true }, $"the bar did not come with the intro's end: enabled {bar.Enabled}, has {bar.HasBar}, in {giant.anim!.GetCurrentAnimatorStateInfo(0).Name}");
        return giant;
    }

    /// <summary>A point on the court in the giant's own frame: across to its right, and out from its pit.</summary>
    static Vector3 At(MinosBoss giant, float across, float ahead) =>
        giant.Transform.Position + giant.Transform.Right * across + giant.Transform.Forward * ahead + Vector3.UnitY;

    static void Stand(Playtest game, MinosBoss giant, Seen seen, Vector3 at, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            game.PlacePlayer(at);
            game.Player.hp = 100;
            game.Run(Frame);
            seen.Note(giant);
        }
    }

    /// <summary>The texture a renderer's first slot shows: its property block's, else its material's.</summary>
    static Texture2D? TextureOf(Renderer renderer)
    {
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block, 0);
        return block.mainTexture ?? renderer.sharedMaterials[0]?.mainTexture;
    }

    static void HeadShot(MinosBoss giant, float damage)
    {
        var eid = giant.GetComponent<EnemyIdentifier>()!;
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(giant.head!.GameObject, Vector3.Zero, giant.head.Position, damage, false);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_giant_is_fought_through_every_zone_to_its_fall(int difficulty)
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        var giant = Wake(game);
        Assert.Equal(difficulty, giant.difficulty);
        var seen = new Seen();
        foreach (var (zone, across) in Stands)
        {
            Stand(game, giant, seen, At(giant, across, 38f), 1f);
            Assert.True((giant.onRight, giant.onMiddle, giant.onLeft) == (zone == "right", zone == "middle", zone == "left"),
                $"standing {zone} it saw right {giant.onRight}, middle {giant.onMiddle}, left {giant.onLeft}");
            Stand(game, giant, seen, At(giant, across, 38f), 24f);
        }
        string[] slams = [GiantClips.SlamRight, GiantClips.SlamLeft, GiantClips.SlamMiddle, GiantClips.SlamMiddleLow];
        Assert.True(slams.All(seen.states.Contains), string.Join(", ", seen.states));
        Assert.Equal(difficulty >= 2, seen.states.Contains(GiantClips.BlackHole));

        // Past half health its eyes burst and the parasites grow out of them; the first is its weak point.
        HeadShot(giant, giant.originalHealth / 2f + 1f);
        Stand(game, giant, seen, At(giant, 0f, 38f), 8f);
        Assert.Equal(2, giant.phase);
        Assert.True(giant.eyes.All(e => !e!.ActiveSelf), "an eye stayed open");
        Assert.True(giant.parasites.All(p => p!.GameObject.ActiveSelf), "a parasite stayed hidden");
        // The head alone shows its torn sockets; the arms and chest keep their skin.
        Assert.Same(giant.eyeless!.mainTexture, TextureOf(giant.bodyRenderer!));
        Assert.NotSame(giant.eyeless.mainTexture, TextureOf(giant.rightArm!.GetComponent<MeshRenderer>()!));
        Assert.Equal(giant.parasites[0]!.GetComponentInChildren<EnemyIdentifierIdentifier>()!.GameObject, giant.GetComponent<EnemyIdentifier>()!.weakPoint);
        seen.states.Clear();
        foreach (var (_, across) in Stands) Stand(game, giant, seen, At(giant, across, 38f), 10f);
        Assert.True(seen.states.Overlaps(slams), "it never slammed in its second phase");
        // On normal its black holes end with the first phase; from difficulty 3 they go on.
        Assert.Equal(difficulty >= 3, seen.blackHolesInSecondPhase > 0);
        Assert.True(seen.longestAction < 12f, $"it stood {seen.longestAction:0.0} s in {seen.stuckIn}");

        var wave = giant.GetComponentInParent<ActivateNextWave>()!;
        var kills = StatsManager.Instance!.kills;
        var fallen = Obj.FindAll<Transform>(includeInactive: true).Single(t => t.name == GiantKit.FallenName).GameObject;
        for (var t = 0f; t < 30f && !giant.dead; t += 0.5f)
        {
            HeadShot(giant, 3f);
            Stand(game, giant, seen, At(giant, 0f, 60f), 0.5f);
        }
        Assert.True(giant.dead, "it outlived a hail of head shots");
        Assert.False(fallen.ActiveSelf, "its fall was over before it had begun");
        Stand(game, giant, seen, At(giant, 0f, 80f), 14f);
        Assert.Equal(MinosBoss.DeathState, giant.anim!.GetCurrentAnimatorStateInfo(0).Name);
        Assert.True(fallen.ActiveSelf, "its death never ended");
        Assert.True(giant.parasites.All(p => !p!.GameObject.ActiveSelf), "a parasite lived on in a dead head");
        Assert.Equal((1, kills + 1), (wave.deadEnemies, StatsManager.Instance.kills));
    }

    /// <summary>
    /// A parried slam costs the arm that struck the whole of its 35 spread over the arm's parts, however finely
    /// the arm is jointed (the extra parts make arms of 6, 36 and 70 parts), besides the parry's own cost; every
    /// parry earns its style, and only the first reports the level's challenge.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(64)]
    public void A_parried_slam_costs_its_arm_its_whole_share_and_earns_style_each_time(int extraParts)
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        game.Run(1f);
        var giant = Obj.FindAll<MinosBoss>(includeInactive: true).Single();
        giant.parryChallenge = true;
        var hand = giant.rightHand!.Parent!;
        for (var k = 0; k < extraParts; k++)
        {
            var part = new GameObject("Knuckle " + k);
            part.Transform.SetParent(hand, worldPositionStays: false);
            GiantModel.Zone(part, Tags.EndLimb, Vector3.One, Vector3.Zero);
        }
        game.PlacePlayer(At(giant, 0f, 90f));
        for (var t = 0f; t < 8f && !(giant.GetComponent<BossHealthBar>()?.Enabled ?? false); t += Frame) game.Run(Frame);
        var stat = giant.GetComponent<Statue>()!;
        var eid = giant.GetComponent<EnemyIdentifier>()!;
        var stats = StatsManager.Instance!;
        var challenge = ChallengeManager.Instance!;
        var zones = giant.rightHandBones.Count(b => b.CompareTag(Tags.Limb) || b.CompareTag(Tags.EndLimb));
        Assert.Equal(6 + extraParts, giant.rightHandBones.Length);
        var share = 35f * zones / giant.rightHandBones.Length;
        var boss = StyleHUD.Instance!.bossStyleGainMultiplier;
        for (var parry = 0; parry < 2; parry++)
        {
            var seen = new Seen();
            for (var t = 0f; t < 12f && !(giant.attackingRight && stat.partiallyParryable); t += Frame) Stand(game, giant, seen, At(giant, 36f, 38f), Frame);
            Assert.True(stat.partiallyParryable, "no right slam came to parry");
            var (health, style) = (stat.health, stats.stylePoints);
            eid.hitter = HitTypes.Punch;
            eid.DeliverDamage(hand.GameObject, Vector3.Zero, hand.Position, 0f, false);
            Assert.Equal(health - 5f - share, stat.health, 2);
            // Its own 500 against a boss, on top of the fist's plain parry.
            Assert.Equal((int)MathF.Round(500 * boss) + 100, stats.stylePoints - style);
            Assert.False(stat.partiallyParryable);
            Assert.True(giant.beenParried);
            Assert.Equal(parry == 0, challenge.challengeDone);
            challenge.challengeDone = false;
            // The parry's stop of time passes first.
            for (var t = 0f; t < 1f && giant.anim!.GetCurrentAnimatorStateInfo(0).Name != GiantClips.ParryRight; t += Frame) game.Run(Frame);
            Assert.Equal(GiantClips.ParryRight, giant.anim!.GetCurrentAnimatorStateInfo(0).Name);
            for (var t = 0f; t < 3f && giant.inAction; t += Frame) Stand(game, giant, seen, At(giant, 36f, 38f), Frame);
            Assert.False(giant.inAction, "the parried arm never came back");
        }
    }

    /// <summary>Killed outright in its first phase, it falls at once: no phase change begins over its corpse.</summary>
    [Fact]
    public void Killed_in_one_blow_in_its_first_phase_it_falls_without_bursting_its_eyes()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        var giant = Wake(game);
        HeadShot(giant, giant.originalHealth + 1f);
        Assert.True(giant.dead);
        var seen = new Seen();
        Stand(game, giant, seen, At(giant, 0f, 80f), 10f);
        Assert.Equal(1, giant.phase);
        Assert.DoesNotContain(GiantClips.PhaseChange, seen.states);
        Assert.True(giant.eyes.All(e => e!.ActiveSelf), "a dead giant's eyes burst");
        Assert.True(giant.parasites.All(p => !p!.GameObject.ActiveSelf), "parasites woke in a dead head");
        Assert.Equal(MinosBoss.DeathState, giant.anim!.GetCurrentAnimatorStateInfo(0).Name);
    }

    /// <summary>The middle slam swings between high and low, so that a player standing in the middle never meets the same one three times running.</summary>
    [Fact]
    public void The_middle_slam_never_comes_the_same_way_three_times_running()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        game.Run(1f);
        var giant = Obj.FindAll<MinosBoss>(includeInactive: true).Single();
        var ways = new List<bool>();
        for (var k = 0; k < 300; k++)
        {
            giant.SlamMiddle();
            Assert.True(giant.attackingLeft != giant.attackingRight, "a middle slam took both arms or neither");
            ways.Add(giant.attackingLeft);
            giant.StopAction();
        }
        Assert.Contains(true, ways);
        Assert.Contains(false, ways);
        for (var k = 2; k < ways.Count; k++)
            Assert.False(ways[k] == ways[k - 1] && ways[k] == ways[k - 2], $"three {(ways[k] ? "high" : "low")} middle slams ran to {k}");
    }

    /// <summary>
    /// Its eyes bursting ends a black hole it holds below difficulty 3; from 3 only one still growing in ends,
    /// and one it has let go of hunts on into the second phase.
    /// </summary>
    [Theory]
    [InlineData(2, true, false)]
    [InlineData(4, true, true)]
    [InlineData(4, false, false)]
    public void Its_eyes_bursting_ends_its_black_hole_by_difficulty(int difficulty, bool launched, bool survives)
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        var giant = Wake(game);
        var seen = new Seen();
        for (var t = 0f; t < 20f && !(giant.currentBlackHole.Exists() && giant.currentBlackHole.fadingIn != launched); t += Frame)
            Stand(game, giant, seen, At(giant, 0f, 38f), Frame);
        var hole = giant.currentBlackHole;
        Assert.True(hole.Exists() && hole.fadingIn != launched, $"no black hole {(launched ? "let go" : "growing in")}");
        HeadShot(giant, giant.originalHealth / 2f + 1f);
        Stand(game, giant, seen, At(giant, 0f, 38f), Frame * 2f);
        Assert.True(giant.inPhaseChange);
        Assert.Equal(survives, hole.Exists());
    }

    /// <summary>A fist that lands on the player costs it 45 and stops there: that arm's boxes close and its parts move to the hit layer.</summary>
    [Fact]
    public void A_fist_that_lands_on_the_player_costs_it_45_and_strikes_no_more()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        var giant = Wake(game);
        var landing = At(giant, 33f, 36f);
        var hp = 100;
        for (var t = 0f; t < 16f && game.Player.hp == hp; t += Frame)
        {
            game.PlacePlayer(landing);
            game.Run(Frame);
            if (game.Player.hp < 100 && !giant.attackingRight) game.Player.hp = hp;
        }
        Assert.True(giant.attackingRight, $"no right slam reached the player: hp {game.Player.hp}, in {giant.anim!.GetCurrentAnimatorStateInfo(0).Name}");
        Assert.Equal(hp - 45, game.Player.hp);
        Assert.All(giant.scRight, box => Assert.False(box.damaging));
        Assert.All(giant.rightHandBones, bone => Assert.Equal(Layers.EnemyHitBox, bone.GameObject.Layer));
    }
}
