/*
 * Plays whole flyer fights frame by frame: spotting, attacking, parries, dives and deaths. Each
 * test builds a HuskPen, runs the world briefly, spawns through Fly and then steps the world while
 * watching the Drone component, which both kinds use. Hits go through the identifier, whose hitter
 * must be set before DeliverDamage because it decides how the flyer reacts. Hitter keeps its value
 * between hits, so tests set it again when the type changes.
 */
namespace Morvantic.Tests;

/// <summary>The Drone and the Virtue played on the real templates over the pen's stand-in player.</summary>
public sealed class FlyerPlayTests : GameTest
{
    const float Frame = 1f / 60f;

    static (GameObject go, Drone body, EnemyIdentifier eid) Fly(HuskPen pen, string kind, float distance = 20f, int difficulty = 2)
    {
        var go = pen.Spawn(kind, distance);
        // Lifts the flyer 6 units above where the pen spawned it, so that it starts in the air.
        go.Transform.Position += new Vector3(0f, 6f, 0f);
        var eid = go.GetComponent<EnemyIdentifier>()!;
        // The override sits on this one enemy, so flyers in the same world could run at different
        // difficulties.
        eid.difficultyOverride = difficulty;
        return (go, go.GetComponent<Drone>()!, eid);
    }

    /// <summary>
    /// Two kinds at three difficulties make six cases.
    /// </summary>
    public static TheoryData<string, int> KindsAndDifficulties()
    {
        var data = new TheoryData<string, int>();
        foreach (var kind in (string[])[EnemyTemplates.Drone, EnemyTemplates.Virtue])
            foreach (var difficulty in (int[])[0, 2, 4])
                data.Add(kind, difficulty);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndDifficulties))]
    public void A_flyer_finds_the_player_and_attacks_again_and_again_through_a_long_fight(string kind, int difficulty)
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var (_, body, _) = Fly(pen, kind, difficulty: difficulty);
        var attacks = 0;
        var wasParryable = false;
        var bolts = new HashSet<Projectile>();
        for (var t = 0f; t < 40f; t += Frame)
        {
            world.Frame(Frame);
            // Counts the moment the window opens, not the frames it stays open: a wind-up lasting
            // thirty frames is one attack.
            if (body.parryable && !wasParryable) attacks++;
            wasParryable = body.parryable;
            // The same bolt is seen on many frames, so the set keeps it from being counted twice.
            foreach (var p in Projectile.ActiveProjectiles)
                if (p.safeEnemyType == EnemyType.Drone) bolts.Add(p);
        }
        Assert.True(body.playerSpotted, $"{kind} lost the player at {body.Transform.Position}");
        // The flyer aims at the player's Eye child, not at the player's root.
        Assert.Same(pen.player.Transform.Find("Eye"), body.target);
        Assert.True(attacks >= 3, $"{kind} attacked {attacks} times on difficulty {difficulty}");
        // A Drone volley is three bolts, so bolts are divided by three, rounding down: 8 bolts
        // count as 2 volleys and fail. The Virtue is judged by its own tally of attacks.
        var shots = kind == EnemyTemplates.Drone ? bolts.Count / 3 : body.usedAttacks;
        Assert.True(shots >= 3, $"{kind} let {shots} attacks go");
        // After 40 seconds the flyer must neither sit on top of the player nor have drifted away.
        Assert.InRange((body.Transform.Position - pen.player.Transform.Position).Length(), 3f, 60f);
    }

    public static TheoryData<string, string> KindsAndDeaths()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in (string[])[EnemyTemplates.Drone, EnemyTemplates.Virtue])
            foreach (var death in (string[])["shot", "blast", "fall", "death zone", "instant kill"])
                data.Add(kind, death);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndDeaths))]
    public void A_flyer_counts_once_for_its_wave_however_it_dies_and_is_gone_within_the_dive(string kind, string death)
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var (go, body, eid) = Fly(pen, kind);
        world.Run(0.5f);
        // Damage goes to the child that carries the hit box marker, fetched now because the flyer
        // may be gone after the kill.
        var hull = go.GetComponentInChildren<EnemyIdentifierIdentifier>()!.GameObject;
        switch (death)
        {
            case "shot":
                eid.hitter = HitTypes.Revolver;
                eid.DeliverDamage(hull, Vector3.Zero, hull.Transform.Position, 100f, false);
                break;
            case "blast":
                eid.hitter = HitTypes.Explosion;
                eid.DeliverDamage(hull, Vector3.Zero, hull.Transform.Position, 100f, true);
                break;
            case "fall": eid.Splatter(); break;
            case "death zone":
                eid.hitter = HitTypes.DeathZone;
                eid.InstaKill();
                break;
            case "instant kill": eid.InstaKill(); break;
        }
        // Whatever killed it, another hit and an Explode follow, and the wave must still count a
        // single death.
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(hull, Vector3.Zero, hull.Transform.Position, 5f, false);
        eid.Explode();
        world.Run(5.5f);
        Assert.True(eid.dead);
        Assert.False(go.Exists(), $"{kind} outlived its dive after a {death}");
        Assert.Equal(1, pen.wave.deadEnemies);
        // The Drone cases may have no virtue controller at all, which counts as zero virtues.
        Assert.Equal(0, VirtueController.Instance?.currentVirtues ?? 0);
        // The object is gone, but the C# reference still holds the component's fields, so the flag
        // can be read.
        Assert.True(body.exploded);
    }

    [Fact]
    public void A_drone_killed_by_a_blast_bursts_at_once_and_one_killed_by_a_shot_dives_first()
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var (blasted, _, eid) = Fly(pen, EnemyTemplates.Drone);
        var (shot, shotBody, other) = Fly(pen, EnemyTemplates.Drone, distance: 30f);
        world.Run(0.3f);
        eid.hitter = HitTypes.Explosion;
        eid.DeliverDamage(blasted, Vector3.Zero, blasted.Transform.Position, 5f, false);
        other.hitter = HitTypes.Revolver;
        other.DeliverDamage(shot, Vector3.Zero, shot.Transform.Position, 5f, false);
        // Both drones were hit in the same step, so one frame is enough to tell the instant burst
        // from the dive.
        world.Frame(Frame);
        Assert.False(blasted.Exists());
        Assert.True(shot.Exists() && shotBody.crashing);
    }

    [Fact]
    public void A_drone_shot_down_over_water_bursts_on_its_surface_rather_than_floating_under_it()
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var (shot, body, eid) = Fly(pen, EnemyTemplates.Drone, distance: 30f);
        world.Run(0.3f);
        // A sheet of water between the drone and the floor, as over a flooded vault.
        var water = new GameObject("Water") { Layer = Layers.Water };
        // The sheet is 2 high and centred 4 below the drone, so its surface starts 3 below it.
        water.Transform.Position = shot.Transform.Position - new Vector3(0f, 4f, 0f);
        var sheet = water.AddComponent<BoxCollider>();
        (sheet.isTrigger, sheet.Size) = (true, new Vector3(80f, 2f, 80f));
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(shot, Vector3.Zero, shot.Transform.Position, 5f, false);
        world.Frame(Frame);
        Assert.True(body.crashing);
        // Gives the dive up to 180 frames, three seconds, and stops early at the burst.
        for (var i = 0; i < 180 && !body.exploded; i++) world.Frame(Frame);
        Assert.True(body.exploded, "the drone dived on under the water");
        // The surface is 1 above the centre, so this allows the burst at most 2.5 below the
        // surface.
        Assert.True(body.Transform.Position.Y > water.Transform.Position.Y - 1.5f, $"it burst at {body.Transform.Position.Y}, under the water at {water.Transform.Position.Y}");
        Assert.True(eid.dead);
    }

    [Fact]
    public void A_punch_in_the_wind_up_parries_for_four_and_a_close_shotgun_hit_outside_it_does_nothing()
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var (go, body, eid) = Fly(pen, EnemyTemplates.Drone);
        body.health = 10f;
        world.Run(0.2f);
        // Outside the wind-up this hit type must cost nothing at all: health stays at exactly 10
        // despite a multiplier of 2.
        eid.hitter = HitTypes.ShotgunZone;
        eid.DeliverDamage(go, Vector3.Zero, go.Transform.Position, 2f, false);
        Assert.Equal(10f, body.health);
        for (var t = 0f; t < 10f && !body.parryable; t += Frame) world.Frame(Frame);
        Assert.True(body.parryable, "the drone never wound up");
        eid.hitter = HitTypes.Punch;
        // The multiplier is 1, yet the parry takes 4, leaving 6, and closes the window.
        eid.DeliverDamage(go, Vector3.Zero, go.Transform.Position, 1f, false);
        Assert.Equal((6f, false), (body.health, body.parryable));
    }

    [Fact]
    public void A_dying_drone_punched_flies_along_the_view_and_only_a_real_hit_or_time_bursts_it_early()
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var (go, body, eid) = Fly(pen, EnemyTemplates.Drone, distance: 30f);
        world.Run(0.2f);
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(go, Vector3.Zero, go.Transform.Position, 5f, false);
        eid.hitter = HitTypes.Punch;
        // With the drone already dying, even a punch of zero damage has to redirect it.
        eid.DeliverDamage(go, Vector3.Zero, go.Transform.Position, 0f, false);
        Assert.True(body.parried);
        world.Run(0.1f);
        Assert.Equal(50f, body.rb!.Velocity.Length(), 1f);
        // A dot product above 0.99 keeps the flight within about 8 degrees of the view direction.
        Assert.True(Vector3.Dot(body.rb.Velocity.Normalized(), pen.player.Transform.Find("Eye")!.Forward) > 0.99f);
        eid.hitter = HitTypes.Nail;
        // Both nail hits share one hit type, so the amount alone makes the difference: 0.2 leaves
        // the drone flying and 1 bursts it.
        eid.DeliverDamage(go, Vector3.Zero, go.Transform.Position, 0.2f, false);
        Assert.True(go.Exists());
        eid.DeliverDamage(go, Vector3.Zero, go.Transform.Position, 1f, false);
        world.Frame(Frame);
        Assert.False(go.Exists());
    }

    [Fact]
    public void A_drone_switched_off_and_on_again_looks_for_the_player_again()
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var (go, body, _) = Fly(pen, EnemyTemplates.Drone);
        world.Run(1f);
        go.SetActive(false);
        world.Run(1f);
        // Cleared by hand while the drone is off, so the final true can't be left over from before
        // and must come from a new search.
        body.playerSpotted = false;
        go.SetActive(true);
        world.Run(1f);
        Assert.True(body.playerSpotted);
    }

    [Fact]
    public void Virtues_count_themselves_while_they_live_and_one_removed_alive_leaves_the_count()
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var (a, _, _) = Fly(pen, EnemyTemplates.Virtue);
        var (_, _, b) = Fly(pen, EnemyTemplates.Virtue, distance: 30f);
        world.Run(0.2f);
        Assert.Equal(2, VirtueController.Instance!.currentVirtues);
        // One virtue leaves by plain destruction and the other by a kill; each route has to
        // subtract exactly once to bring 2 down to 0.
        Obj.Destroy(a);
        b.InstaKill();
        world.Run(0.2f);
        Assert.Equal(0, VirtueController.Instance!.currentVirtues);
    }

    [Fact]
    public void Two_virtues_never_start_casts_closer_together_than_the_shared_pause()
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var (_, first, _) = Fly(pen, EnemyTemplates.Virtue);
        var (_, second, _) = Fly(pen, EnemyTemplates.Virtue, distance: 25f);
        var starts = new List<float>();
        // Holds both windows' states from the previous frame, so a cast is recorded only on the
        // frame it opens.
        var was = (false, false);
        var now = 0f;
        for (; now < 30f; now += Frame)
        {
            world.Frame(Frame);
            if (first.parryable && !was.Item1) starts.Add(now);
            if (second.parryable && !was.Item2) starts.Add(now);
            was = (first.parryable, second.parryable);
        }
        starts.Sort();
        Assert.True(starts.Count >= 4);
        // Starts are seen only on frame ticks, so one frame is allowed off the one-second pause.
        // Two casts opening on the same frame would give a gap of 0 and fail.
        for (var k = 1; k < starts.Count; k++) Assert.True(starts[k] - starts[k - 1] >= 1f - Frame, $"casts {starts[k - 1]} and {starts[k]}");
    }

    [Fact]
    public void Killing_a_virtue_takes_its_tracking_sigil_with_it()
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var (_, body, eid) = Fly(pen, EnemyTemplates.Virtue);
        // Waits for the first sigil, because a kill before any cast would prove nothing.
        for (var t = 0f; t < 15f && body.childVi.Count == 0; t += Frame) world.Frame(Frame);
        var sigil = Assert.Single(body.childVi);
        eid.InstaKill();
        world.Frame(Frame);
        Assert.False(sigil.Exists());
    }

    [Fact]
    public void A_lost_drone_searches_from_where_it_last_saw_the_player_and_keeps_that_point_when_a_ray_finds_nothing()
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var (go, body, _) = Fly(pen, EnemyTemplates.Drone);
        world.Run(0.2f);
        var wall = new GameObject("Wall") { Layer = Layers.Environment, tag = Tags.Wall };
        // The wall stands between the drone, spawned at distance 20, and the player, cutting the
        // line of sight.
        wall.AddComponent<BoxCollider>().Size = new Vector3(40f, 40f, 1f);
        wall.Transform.Position = new Vector3(0f, 6f, 8f);
        world.Run(1f);
        Assert.True(body.toLastKnownPos && !body.playerSpotted);
        Assert.NotEqual(Vector3.Zero, body.lastKnownPos);

        // Arrived where it looked, far out in the open, every random ray meets nothing: the point holds.
        Obj.Destroy(wall);
        body.target = null;
        var arrived = new Vector3(20000f, 20000f, 20000f);
        go.Transform.Position = arrived;
        // Making the point equal to the drone's own position counts as having arrived, which
        // triggers the next search. The exact comparison below then catches a failed ray that
        // overwrites the point.
        body.lastKnownPos = arrived;
        world.Run(0.2f);
        Assert.True(body.toLastKnownPos && !body.playerSpotted);
        Assert.Equal(arrived, body.lastKnownPos);
    }

    [Fact]
    public void A_flesh_drone_locks_still_to_fire_its_eye_beam_and_a_punch_kill_on_the_hook_bursts_it_without_a_dive()
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var (go, body, eid) = Fly(pen, EnemyTemplates.Drone);
        var eye = go.AddComponent<DroneFlesh>();
        // The templates are named so that their copies can be found in the scene by the start of
        // the name.
        eye.beam = GameObject.Template("Eye beam");
        eye.warningBeam = GameObject.Template("Warning line");
        var locked = false;
        for (var t = 0f; t < 6f && !Obj.FindAll<Transform>().Any(x => x.name.StartsWith("Eye beam", StringComparison.Ordinal)); t += Frame)
        {
            world.Frame(Frame);
            // The lock is released by the time the beam is found, so it has to be remembered from
            // whichever frame showed it.
            locked |= body.lockPosition && body.lockRotation;
        }
        Assert.True(locked, "the drone never held still for its beam");
        Assert.Contains(Obj.FindAll<Transform>(), x => x.name.StartsWith("Eye beam", StringComparison.Ordinal));
        Assert.False(body.lockPosition);

        eid.hooked = true;
        world.Frame(Frame);
        eid.hitter = HitTypes.Punch;
        // A punch would normally parry a dying drone, but on the hook it must burst with parried
        // still false.
        eid.DeliverDamage(go, Vector3.UnitZ * 10f, go.Transform.Position, 5f, false);
        world.Frame(Frame);
        world.Frame(Frame);
        Assert.False(go.Exists());
        Assert.True(body.fleshDrone && !body.parried);
    }

    [Theory]
    [InlineData(2, 0f)]
    [InlineData(3, 10f)]
    public void A_drone_volley_is_three_shots_in_a_column_and_from_hard_up_the_outer_two_fan_out(int difficulty, float fan)
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var (_, body, _) = Fly(pen, EnemyTemplates.Drone, difficulty: difficulty);
        world.Frame(Frame);
        // Firing directly avoids waiting for a wind-up, and the shots are read before another
        // frame can move them.
        body.Shoot();
        var shots = Projectile.ActiveProjectiles.Where(p => p.safeEnemyType == EnemyType.Drone).Select(p => p.Transform).ToList();
        Assert.Equal(3, shots.Count);
        // The middle shot lies between the outer two, whichever order the shots are listed in.
        float[] angles = [MathX.Angle(shots[0].Forward, shots[1].Forward), MathX.Angle(shots[0].Forward, shots[2].Forward), MathX.Angle(shots[1].Forward, shots[2].Forward)];
        // Outer shots 10 degrees either side of the middle give pair angles of 10, 10 and 20 once
        // sorted; without a fan all three are 0.
        Array.Sort(angles);
        // Rounding to whole degrees absorbs floating-point error in the angles.
        Assert.Equal([fan, fan, 2f * fan], angles.Select(a => MathF.Round(a)));
        Assert.All(shots, s => Assert.Equal(EnemyDifficulty.Pick(Balance.Flyers.DroneShotSpeed, difficulty), s.GetComponent<Projectile>()!.speed));
    }
}
