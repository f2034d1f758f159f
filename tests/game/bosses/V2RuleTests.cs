/*
 * Runs the robot boss in a bare pen and checks one rule at a time, mostly by setting its state
 * directly and reading its fields after a known span of simulated time. The tests share a pattern:
 * make a pen, run the world briefly, spawn the robot with its intro off, step frames, then assert.
 * Some clear its motion so that distance stays an input. The blindness test stands in its own
 * class because it flips a static switch that other tests' robots would also see.
 */
using MORVANTIC.Cheats;

namespace Morvantic.Tests;

/// <summary>The robot boss's rules on a bare floor: its speed under buffs, its guns, its patience and its volleys.</summary>
public sealed class V2RuleTests : GameTest
{
    const float Frame = 1f / 60f;

    /// <summary>A robot that is in the fight at once, without its intro, at a distance ahead of the pen's player.</summary>
    static V2 Robot(HuskPen pen, float distance)
    {
        // The intro flag is cleared after the spawn returns but before the next frame, so callers
        // must not step the world in between.
        var v2 = pen.Spawn(EnemyTemplates.RobotBoss, distance).GetComponent<V2>()!;
        v2.intro = false;
        return v2;
    }

    /// <summary>Held where it stands, so that the distance is the test's.</summary>
    static void Pin(V2 v2)
    {
        // Callers step at least one frame before this; it clears the run flag and the speed
        // already gained, once, and does not freeze the body.
        v2.running = false;
        v2.rb!.Velocity = Vector3.Zero;
    }

    [Fact]
    public void Buffs_scale_the_scenes_speed_each_time_and_leave_it_as_it_was_when_they_go()
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var v2 = Robot(pen, 20f);
        world.Run(0.5f);
        var eid = v2.GetComponent<EnemyIdentifier>()!;
        var plain = v2.originalMovementSpeed;
        Assert.Equal(Balance.Bosses.V2Speed * 0.85f, plain, 3);
        eid.SpeedBuff(1.5f);
        eid.UpdateBuffs();
        // The second update is the point: a buff multiplied onto the last result would give 1.5 x
        // 1.5 = 2.25 times the plain speed, not 1.5.
        eid.UpdateBuffs();
        Assert.Equal(plain * 1.5f, v2.originalMovementSpeed, 3);
        Assert.Equal(1.5f, v2.GetComponentInChildren<EnemyRevolver>()!.speedMultiplier, 3);
        eid.SpeedUnbuff();
        eid.UpdateBuffs();
        Assert.Equal(plain, v2.originalMovementSpeed, 3);
        Assert.Equal(plain, v2.movementSpeed, 3);
    }

    public static TheoryData<int, float, bool, int> Guns() => new()
    {
        // guns, distance, magnet stuck in it, gun taken
        { 3, 30f, false, 0 },
        { 3, 20f, false, 2 },
        { 3, 20f, true, 0 },
        { 3, 10f, false, 1 },
        { 2, 20f, false, 1 },
        { 2, 10f, false, 1 },
        { 1, 20f, false, 0 },
        { 1, 10f, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Guns))]
    public void The_robot_takes_its_gun_by_distance_and_a_one_gun_robot_keeps_its_gun_close_in(int guns, float distance, bool magnet, int expected)
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var v2 = Robot(pen, 20f);
        world.Run(0.2f);
        // Keeps the first guns only, so the expected index must stay below the count: at 20 m
        // three guns give index 2, but two give 1.
        v2.weapons = v2.weapons[..guns];
        // The choice reads the squared distance, 400 for 20 m. No frame runs before the call, so
        // the spawn distance plays no part.
        v2.sqrDistToTarget = distance * distance;
        var eid = v2.GetComponent<EnemyIdentifier>()!;
        // A null entry is enough, as the case needs only a non-empty list.
        if (magnet) eid.stuckMagnets.Add(null);
        Assert.Equal(expected, v2.ChooseWeapon());
    }

    [Fact]
    public void A_robot_with_one_gun_shoots_it_at_a_player_close_by()
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var v2 = Robot(pen, 8f);
        world.Frame(Frame);
        v2.weapons = v2.weapons[..1];
        Pin(v2);
        world.Run(8f);
        Assert.True(v2.shotsFired + v2.altShotsFired > 0, "it never fired");
        Assert.Equal(0, v2.currentWeapon);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(2f)]
    public void A_step_it_cannot_run_up_in_its_path_is_jumped_however_low(float height)
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var v2 = Robot(pen, 20f);
        world.Frame(Frame);
        // Waits for the landing, so that the step is placed from where the robot stands and the
        // jump starts from the ground.
        for (var t = 0f; t < 1f && !v2.gc!.onGround; t += Frame) world.Frame(Frame);
        v2.running = false;
        // The step is 1 m deep and centred 1.2 m ahead, which leaves its near face 0.7 m from the
        // robot's origin.
        var ahead = v2.Transform.Position + v2.Transform.Forward * 1.2f;
        var step = new GameObject("Step") { Layer = Layers.Environment };
        // Raised by half its height, the box rests its base level with the robot's origin: a 0.6 m
        // step is centred at 0.3 m.
        step.Transform.Position = ahead + Vector3.UnitY * height / 2f;
        step.Transform.Rotation = v2.Transform.Rotation;
        step.AddComponent<BoxCollider>().Size = new Vector3(4f, height, 1f);
        world.Frame(Frame);
        Assert.True(v2.jumping, $"it stood before a step {height} m high");
    }

    [Fact]
    public void Patience_fills_while_the_player_keeps_away_enrages_at_twelve_and_calms_two_seconds_after_the_player_comes_close()
    {
        var pen = new HuskPen(120f);
        world.Run(0.1f);
        var v2 = Robot(pen, 40f);
        world.Frame(Frame);
        Pin(v2);
        // Patience gains about one a second at this range, so 6 s reads near 6 and the further 6.2
        // s carries it just past 12.
        world.Run(6f);
        Assert.InRange(v2.distancePatience, 5.5f, 6.2f);
        Assert.Equal(2, v2.currentPattern);
        world.Run(6.2f);
        Assert.True(v2.enraged);
        Assert.Equal(2f * v2.originalMovementSpeed, v2.movementSpeed, 3);
        Assert.NotNull(v2.currentEnrageEffect);
        pen.player.Transform.Position = v2.Transform.Position.WithY(0f) - v2.Transform.Forward * 6f;
        var calm = 0f;
        // The 4 s cap ends the loop if the rage never calms, and the range check below then fails.
        for (; calm < 4f && v2.enraged; calm += Frame) world.Frame(Frame);
        Assert.InRange(calm, 1.9f, 2.2f);
        Assert.Equal(v2.originalMovementSpeed, v2.movementSpeed, 3);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(4, 3)]
    public void The_main_gun_fires_a_volley_of_one_two_or_three_shots_by_difficulty(int difficulty, int shots)
    {
        // Stored before the spawn, so that the robot starts at this difficulty.
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        var pen = new HuskPen(120f);
        world.Run(0.1f);
        var v2 = Robot(pen, 30f);
        world.Frame(Frame);
        Pin(v2);
        // A set, because a bullet in flight is met again on each frame it lives and must count
        // once.
        var bullets = new HashSet<Projectile>();
        void Count()
        {
            world.Frame(Frame);
            foreach (var shot in Projectile.ActiveProjectiles)
                if (shot.safeEnemyType == EnemyType.V2) bullets.Add(shot);
        }
        // Stops at the first shot; the half second after it gives the rest of the volley time to
        // leave, and a longer wait could take in the next volley.
        for (var t = 0f; t < 4f && v2.shotsFired == 0; t += Frame) Count();
        Assert.Equal(0, v2.currentWeapon);
        for (var t = 0f; t < 0.5f; t += Frame) Count();
        Assert.Equal(shots, v2.shotsFired);
        Assert.Equal(shots, bullets.Count);
    }
}

/// <summary>The Blind Enemies cheat is one switch for the whole process.</summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class V2BlindTests : GameTest
{
    [Fact]
    public void A_blinded_robot_stands_still_and_runs_again_once_the_cheat_ends()
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var v2 = pen.Spawn(EnemyTemplates.RobotBoss, 30f).GetComponent<V2>()!;
        v2.intro = false;
        world.Run(1f);
        try
        {
            BlindEnemies.Blind = true;
            // Half a second to come to rest before its place and shot count are taken as the
            // baseline.
            world.Run(0.5f);
            var at = v2.Transform.Position;
            var shots = v2.shotsFired + v2.altShotsFired;
            world.Run(3f);
            Assert.False(v2.running);
            Assert.True(Vector3.Distance(at.WithY(0f), v2.Transform.Position.WithY(0f)) < 0.5f, "it moved while blind");
            Assert.Equal(shots, v2.shotsFired + v2.altShotsFired);
        }
        finally
        {
            // The switch is static and outlives the test, so it is reset even when an assertion
            // throws; the run below also needs it off.
            BlindEnemies.Blind = false;
        }
        world.Run(3f);
        Assert.True(v2.running);
        Assert.True(v2.shotsFired + v2.altShotsFired > 0, "it never fired again");
    }
}
