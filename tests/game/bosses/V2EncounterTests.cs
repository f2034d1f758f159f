namespace Morvantic.Tests;

/// <summary>
/// The robot on an open floor with the real player, outside the Proving Grounds (whose statues have already
/// shown their long intro): its long intro with the bar that waits for it, and its second encounter's
/// coins, heavy-punch rage and tumbling knock-out.
/// </summary>
public sealed class V2EncounterTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// The range walled in at 40 m about the player, with boss bars across the top and a statue-intro
    /// record that has seen nothing yet.
    /// </summary>
    static (Playtest game, StatueIntroChecker seen) Range()
    {
        var game = FistRange.Start(() =>
        {
            var screens = GameObject.Template("Screens");
            BossBarScreen.Build(ScreenKit.Canvas(screens, "Canvas", 0));
            Obj.Instantiate(screens);
            new GameObject("Statue intro").AddComponent<StatueIntroChecker>();
            foreach (var (x, z) in (ValueTuple<float, float>[])[(-40f, 0f), (40f, 0f), (0f, -40f), (0f, 40f)])
                PlayerRange.Block("Wall", new Vector3(x, 20f, z), x == 0f ? new Vector3(80f, 40f, 1f) : new Vector3(1f, 40f, 80f), Tags.Wall);
        });
        return (game, Obj.FindFirst<StatueIntroChecker>()!);
    }

    /// <summary>A robot dropped in from above, a distance ahead of the player.</summary>
    static V2 DropIn(float distance, bool secondEncounter = false)
    {
        var robot = FistRange.Spawn(EnemyTemplates.RobotBoss, distance);
        robot.Transform.Position += Vector3.UnitY * 8f;
        var v2 = robot.GetComponent<V2>()!;
        v2.secondEncounter = secondEncounter;
        return v2;
    }

    static bool HitBoxesOn(V2 v2) => v2.GetComponentsInChildren<EnemyIdentifierIdentifier>().All(box => box.GetComponent<Collider>()!.Enabled);

    [Fact]
    public void The_long_intro_plays_once_a_scene_with_its_hit_boxes_and_bar_off_until_its_end()
    {
        var (game, seen) = Range();
        using var _ = game;
        var v2 = DropIn(20f);
        game.World.Frame(Frame);
        Assert.True(v2.inIntro && v2.longIntro);
        var bar = v2.bhb!;
        float? landed = null;
        var t = 0f;
        for (; t < 10f && v2.inIntro; t += Frame)
        {
            game.Player.hp = Balance.Player.Health;
            game.World.Frame(Frame);
            if (!v2.inIntro) break;
            if (v2.introHitGround) landed ??= t;
            // Until the intro ends the bar is made but neither on nor shown, and nothing can hit the robot.
            Assert.False(bar.Enabled, $"the bar came {t:0.00} s into the intro");
            Assert.True(bar.HasBar, $"the bar was lost {t:0.00} s into the intro");
            Assert.False(bar.bossBar!.ActiveSelf);
            Assert.False(HitBoxesOn(v2));
            Assert.False(v2.active);
        }
        Assert.NotNull(landed);
        Assert.True(v2.staringAtPlayer || v2.active, "it never turned to the player");
        // The intro's clip runs to its end event after the landing, then the fight begins with the bar in place.
        Assert.InRange(t - landed!.Value, 2.9f, 3.4f);
        Assert.True(v2.active);
        Assert.True(bar is { Enabled: true, HasBar: true, bossBar.ActiveSelf: true }, "the bar did not come with the intro's end");
        Assert.True(HitBoxesOn(v2));
        Assert.True(seen.beenSeen);
        Assert.Equal(0, v2.currentPattern);

        // A second arrival in the same scene takes the short intro: active the moment it lands.
        var again = DropIn(30f);
        game.World.Frame(Frame);
        Assert.False(again.longIntro);
        for (var s = 0f; s < 4f && !again.active; s += Frame) game.World.Frame(Frame);
        Assert.True(again.active);
        Assert.False(again.introHitGround);
        Assert.True(again.bhb is { Enabled: true, HasBar: true });
        game.Run(1f);
        Assert.True(bar.HasBar, "the first bar went when the second came");
    }

    /// <summary>Keeps the player alive for a time, and with <paramref name="orbit"/> at 12 m about the robot, in range for its coins.</summary>
    static void Hold(Playtest game, float seconds, Action? each = null, V2? orbit = null)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            game.Player.hp = Balance.Player.Health;
            if (orbit is not null)
            {
                var a = t * 0.3f;
                var at = orbit.Transform.Position.WithY(0f) + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 12f;
                game.PlacePlayer(new Vector3(Math.Clamp(at.X, -36f, 36f), game.Player.Transform.Position.Y, Math.Clamp(at.Z, -36f, 36f)));
            }
            game.World.Frame(Frame);
            each?.Invoke();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void In_its_second_encounter_the_robot_throws_and_shoots_coins_rages_at_a_heavy_punch_and_tumbles_at_its_end(int difficulty)
    {
        var (game, _) = Range();
        using var _g = game;
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        var v2 = DropIn(22f, secondEncounter: true);
        v2.knockOutHealth = 0f;
        var eid = v2.GetComponent<EnemyIdentifier>()!;
        var sawOwnCoin = false;
        Coin? mine = null;
        void Watch()
        {
            if (v2.overrideTarget is { } aimed && aimed.Exists() && aimed.GetComponent<Coin>() != mine) sawOwnCoin = true;
        }
        Hold(game, 5f);
        Assert.True(v2.active);
        Assert.Equal(difficulty, v2.difficulty);
        // The player's coin, drifting between them, is one the robot shoots too.
        mine = Obj.Instantiate(TemplateCatalog.Get(CoinTemplates.Coin), Vector3.Lerp(game.Player.Transform.Position, v2.Transform.Position, 0.5f) + Vector3.UnitY * 4f, Quaternion.Identity).GetComponent<Coin>()!;
        var drift = mine.GetComponent<Rigidbody>()!;
        (drift.UseGravity, drift.Velocity) = (false, Vector3.UnitX * 2f);
        for (var t = 0f; t < 3f && !mine.wasShotByEnemy; t += Frame) Hold(game, Frame);
        Assert.True(mine.wasShotByEnemy, "it let the player's coin drift by");
        Hold(game, 90f, Watch, orbit: v2);
        Assert.True(v2.coinsThrown > 0, $"it never threw a coin: {v2.shotsFired} shots, {v2.altShotsFired} alternate fires");
        // It takes aim at its own coins as they fly.
        Assert.True(sawOwnCoin, "it never aimed at a coin it threw");

        // A heavy punch enrages it at once; enraged it lets coins be.
        var chest = v2.GetComponent<Machine>()!.chest!;
        eid.hitter = HitTypes.HeavyPunch;
        eid.DeliverDamage(chest, Vector3.Zero, chest.Transform.Position, 0.1f, false);
        Assert.True(v2.enraged);
        Assert.Equal(12f, v2.distancePatience);
        Assert.Equal(2f * v2.originalMovementSpeed, v2.movementSpeed, 3);
        var thrown = v2.coinsThrown;
        Hold(game, Frame);
        Assert.Null(v2.overrideTarget);
        for (var t = 0f; t < 1.5f && v2.enraged; t += Frame) Hold(game, Frame);
        Assert.Equal(thrown, v2.coinsThrown);

        // Its health run out knocks it out flailing, up and away without gravity, and the fight is over.
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(chest, Vector3.Zero, chest.Transform.Position, 1000f, false);
        Hold(game, Frame);
        Assert.True(v2.dead, $"health {v2.mac!.health}, declared dead {eid.dead}, limp {v2.mac.limp}, taken x{eid.totalDamageTakenMultiplier}, on {v2.Enabled} {v2.GameObject.ActiveInHierarchy}, at {v2.Transform.Position}, parent active {v2.Transform.Parent?.GameObject.ActiveInHierarchy}");
        Assert.False(v2.active || v2.aiming || v2.inPattern);
        Assert.False(v2.enraged);
        var rb = v2.rb!;
        Assert.False(rb.UseGravity);
        var from = v2.Transform.Position.Y;
        Hold(game, 1f);
        Assert.Equal(V2Clips.Flailing, v2.anim!.GetCurrentAnimatorStateInfo(0).Name);
        Assert.True(v2.Transform.Position.Y > from + 5f, $"it rose from {from} to {v2.Transform.Position.Y}, moving {rb.Velocity}, gravity {rb.UseGravity}, kinematic {rb.IsKinematic}, constraints {rb.Constraints}, touching {string.Join(", ", Physics.OverlapSphere(v2.Transform.Position + Vector3.UnitY, 1.6f, Physics.AllLayers, QueryTriggerInteraction.Ignore).Where(c => !c.Transform.IsChildOf(v2.Transform)).Select(c => c.name))}");
        Assert.True(v2.GameObject.ActiveInHierarchy);
    }
}
