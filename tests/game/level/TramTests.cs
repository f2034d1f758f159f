/*
 * Tests two separate tram systems that share type names, which is why Train and Morvantic are
 * written out. In the newer one, points hold lists of neighbours, a TramPath measures the piece
 * between two of them, a Tram moves along it, ConnectedTram cars follow and TramControl sets the
 * speed in steps. In the older one, points form a single chain and the tram holds its own speed
 * steps. Line and Chain lay the track, TramAt and OldTramAt put a tram on a point, and frames are
 * then run until it arrives or stops.
 */
using Train;

namespace Morvantic.Tests;

/// <summary>Track geometry, the track-graph tram with its cars and panel, and the older tram on its chain.</summary>
public sealed class TramTests : ComponentTest
{
    Train.TrainTrackPoint[] Line(params Vector3[] at)
    {
        // Points are joined both ways, so that a tram can also back along the line.
        var points = at.Select((p, i) => Thing("P" + i, p).AddComponent<Train.TrainTrackPoint>()).ToArray();
        for (var i = 0; i + 1 < points.Length; i++)
        {
            points[i].forwardPoints.Add(points[i + 1]);
            points[i + 1].backwardPoints.Add(points[i]);
        }
        return points;
    }

    static GameObject Clank() => GameObject.Template("Clank");

    /// <summary>
    /// Counts the sounds made by hitting an end. The template itself isn't found, so the count is 0
    /// until a tram clanks.
    /// </summary>
    int Clanks => Obj.FindAll<Transform>().Count(t => t.GameObject.name.StartsWith("Clank", StringComparison.Ordinal));

    Train.Tram TramAt(Train.TrainTrackPoint point, float speed = 0f)
    {
        // The tram is given only a point and a speed; it works out its current path once it runs.
        var tram = Thing("Tram", point.Transform.Position).AddComponent<Train.Tram>();
        (tram.currentPoint, tram.speed, tram.bonkSound) = (point, speed, Clank());
        return tram;
    }

    [Fact]
    public void A_straight_piece_and_a_computed_quarter_arc_have_their_lengths_points_and_directions()
    {
        var straight = Line(Vector3.Zero, new Vector3(10f, 0f, 0f));
        // Given a direction instead of an end point, the path looks up its own destination. 5 of
        // 10 units is a progress of 0.5.
        var path = new TramPath(straight[0], true) { distanceTravelled = 5f };
        Assert.Equal(10f, path.DistanceTotal);
        Assert.True(path.GetPointOnPath(path.Progress).ApproxEquals(new Vector3(5f, 0f, 0f)));
        Assert.True(path.MovementDirection().ApproxEquals(Vector3.UnitX));

        // A quarter turn over this chord of 14.14 has a radius of 10, and two centres fit, one on
        // each side. The flag picks between them.
        Assert.True(PathTools.ComputeSphericalCurveCenter(Vector3.Zero, new Vector3(10f, 0f, 10f), false, 90f).ApproxEquals(new Vector3(0f, 0f, 10f)));
        Assert.True(PathTools.ComputeSphericalCurveCenter(Vector3.Zero, new Vector3(10f, 0f, 10f), true, 90f).ApproxEquals(new Vector3(10f, 0f, 0f)));
        var arc = Line(Vector3.Zero, new Vector3(10f, 0f, 10f));
        // The curve is set on the point where the piece starts, for its forward side only.
        arc[0].forwardCurveSettings = new TrackCurveSettings { curve = PathInterpolation.SphericalAutomatic };
        var curve = new TramPath(arc[0], arc[1]);
        // Fifteen chords of 5.625 degrees on radius 10, against an arc of 15.71.
        Assert.Equal(14.72f, curve.DistanceTotal, 0.01f);
        Assert.True(curve.GetPointOnPath(0f).ApproxEquals(Vector3.Zero));
        Assert.True(Vector3.Distance(curve.GetPointOnPath(1f), new Vector3(10f, 0f, 10f)) < 1e-4f);
        // Halfway, the point must lie on the arc, 10 from the centre; the middle of the straight
        // chord would be only 7.07 away.
        Assert.Equal(10f, Vector3.Distance(curve.GetPointOnPath(0.5f), new Vector3(0f, 0f, 10f)), 0.001f);
    }

    [Fact]
    public void The_direction_at_a_pieces_start_bends_towards_the_piece_behind_and_an_inactive_choice_ends_the_track()
    {
        // The piece behind runs along +Z and this one along +X, so at the shared point the
        // direction has to hold a share of both.
        var bend = Line(new Vector3(0f, 0f, -10f), Vector3.Zero, new Vector3(10f, 0f, 0f));
        var direction = new TramPath(bend[1], bend[2]).CalculateCurrentMovementDirection();
        Assert.True(direction.X > 0.5f && direction.Z > 0.5f, $"{direction} leans back along the piece behind");

        var fork = Line(Vector3.Zero, new Vector3(10f, 0f, 0f));
        var spur = Thing("Spur", new Vector3(0f, 0f, 10f)).AddComponent<Train.TrainTrackPoint>();
        fork[0].forwardPoints.Add(spur);
        // The chosen branch is index 0, now inactive. The track ends there although the spur is
        // still open, as no other branch is taken instead.
        fork[1].GameObject.SetActive(false);
        Assert.Null(fork[0].GetDestination(true));
        fork[0].forwardPath = 1;
        Assert.Same(spur, fork[0].GetDestination(true));
        // An index past the two branches gives no destination and must not throw.
        fork[0].forwardPath = 5;
        Assert.Null(fork[0].GetDestination(true));
    }

    /// <summary>
    /// The slowing distance of 15 is one and a half times the speed. A remaining 16 is still
    /// outside it, and at 7.5, halfway in, the factor is 0.5546, so the slowing isn't linear. A
    /// clanking end never slows the tram beforehand.
    /// </summary>
    [Theory]
    // Remaining distance at speed 10: the slowing starts 15 out and never drops under 1.25 %.
    [InlineData(StopBehaviour.EaseOut, 16f, 1f)]
    [InlineData(StopBehaviour.EaseOut, 7.5f, 0.5546f)]
    [InlineData(StopBehaviour.EaseOut, 0f, 0.0125f)]
    [InlineData(StopBehaviour.InstantClank, 1f, 1f)]
    public void A_dead_end_that_eases_out_slows_the_tram_by_the_distance_left(StopBehaviour stop, float remaining, float factor)
    {
        var line = Line(Vector3.Zero, new Vector3(100f, 0f, 0f));
        line[1].stopBehaviour = stop;
        var path = new TramPath(line[0], line[1]) { distanceTravelled = 100f - remaining };
        Assert.Equal(factor, path.MaxSpeedMultiplier(TramMovementDirection.Forward, 10f), 0.001f);
        // Moving away from the eased end, the tram keeps its full speed: only the point ahead
        // counts.
        Assert.Equal(1f, path.MaxSpeedMultiplier(TramMovementDirection.Backward, -10f));
    }

    [Fact]
    public void A_tram_crosses_points_keeping_its_overshoot_creeps_into_an_eased_end_and_clanks_at_a_hard_one()
    {
        // A physics step covers 0.08 units at this speed, so 10.01 falls between two steps. Step
        // 126 reaches 10.08, and losing the 0.07 past the point would break the tolerance of 0.01.
        var line = Line(Vector3.Zero, new Vector3(10.01f, 0f, 0f), new Vector3(40f, 0f, 0f));
        line[2].stopBehaviour = StopBehaviour.EaseOut;
        var tram = TramAt(line[0], speed: 10f);
        // 1.2 seconds at 10 a second: one point crossed, nothing lost at it.
        Run(1.2f);
        Assert.Equal(10f * 150 * Time.FixedDeltaTime, tram.Transform.Position.X, 0.01f);
        Assert.Same(line[1], tram.currentPath!.start);
        // After 2.7 seconds the tram is past X 25, where the last 15 units begin.
        Run(1.5f);
        // The set speed is left alone and only the computed one drops, no lower than 1.25 % of it,
        // or 0.125. Without that floor the tram would never arrive.
        Assert.Equal(10f, tram.speed);
        Assert.True(tram.computedSpeed < 10f && tram.computedSpeed >= 0.125f);
        // The frame limit keeps a tram that never stops from hanging the test.
        for (var i = 0; i < 4000 && tram.speed != 0f; i++) world.Frame(Frame);
        // An eased end clears the speed too, but makes no sound.
        Assert.Equal((0f, 0), (tram.speed, Clanks));
        Assert.True(tram.Transform.Position.ApproxEquals(new Vector3(40f, 0f, 0f)));
        Assert.False(tram.canGoForward);

        var hard = Line(new Vector3(0f, 0f, 50f), new Vector3(5f, 0f, 50f));
        var fast = TramAt(hard[0], speed: 10f);
        // 5 units at 10 a second take half a second. The count of 1 is this tram's alone, since
        // the first added none.
        Run(0.6f);
        Assert.Equal((0f, 1), (fast.speed, Clanks));
        Assert.Same(hard[1], fast.currentPoint);
    }

    [Fact]
    public void Backing_with_two_cars_stops_short_by_their_length_and_the_panel_drops_its_step()
    {
        var line = Line(Vector3.Zero, new Vector3(30f, 0f, 0f), new Vector3(60f, 0f, 0f));
        var tram = TramAt(line[1]);
        var cars = new ConnectedTram[2];
        for (var i = 0; i < 2; i++)
        {
            // A car is a Tram with a ConnectedTram beside it, and the lead moves it.
            var go = Thing("Car " + i);
            go.AddComponent<Train.Tram>();
            cars[i] = go.AddComponent<ConnectedTram>();
        }
        tram.connectedTrams = cars;
        // A maxPlayerDistance of 0 turns off the reset for a driver who walks away; there is no
        // player here.
        var panel = Thing("Panel").AddComponent<TramControl>();
        (panel.targetTram, panel.minSpeedStep, panel.maxSpeedStep, panel.speedMultiplier, panel.maxPlayerDistance) = (tram, -2, 2, 50f, 0f);
        Frames(1);
        Assert.True(panel.SpeedDown(2));
        // Nobody presses the panel again: it drops its step to 0 by itself when the tram is
        // stopped.
        for (var i = 0; i < 600 && panel.currentSpeedStep != 0; i++) world.Frame(Frame);
        Assert.Equal((0, 0f, false, 1), (panel.currentSpeedStep, tram.speed, tram.canGoBackward, Clanks));
        // The track starts at X 0, and the lead stops at 20: ten units for each of the two cars.
        Assert.Equal(20f, tram.Transform.Position.X, 0.5f);
        // Each car keeps its own offset behind the lead.
        Assert.All(cars, car => Assert.Equal(10f, car.Transform.Position.X, 0.5f));

        // A car whose offset reaches behind the track's start waits at the start of the lead's piece.
        cars[1].offset = 50f;
        // 50 behind a lead at 20 would be X -30, off the track, so the car is held at the piece's
        // start.
        cars[1].UpdateTram(tram.currentPath);
        Assert.True(cars[1].Transform.Position.ApproxEquals(Vector3.Zero));
    }

    [Fact]
    public void Across_two_points_in_one_place_the_tram_keeps_its_facing_and_its_car_keeps_its_offset()
    {
        // The middle piece has no length and so no direction of its own; the tram must keep the
        // facing it had.
        var line = Line(Vector3.Zero, new Vector3(20f, 0f, 0f), new Vector3(20f, 0f, 0f), new Vector3(60f, 0f, 0f));
        var tram = TramAt(line[0], speed: 10f);
        var go = Thing("Car");
        go.AddComponent<Train.Tram>();
        var car = go.AddComponent<ConnectedTram>();
        tram.connectedTrams = [car];
        // One physics step a frame, so that no step goes unseen.
        for (var i = 0; i < 2000 && tram.Transform.Position.X < 40f; i++)
        {
            world.Frame(Time.FixedDeltaTime);
            var x = tram.Transform.Position.X;
            // Until the lead is 10 units along, its car has no track at its full offset, so the
            // check begins just after that.
            if (x <= 10.5f) continue;
            Assert.True(tram.Transform.Forward.ApproxEquals(Vector3.UnitX), $"the tram at {x} faces {tram.Transform.Forward}");
            // Within one step's travel: on the piece of no length the lead shows at its point.
            Assert.Equal(x - 10f, car.Transform.Position.X, 0.1f);
        }
        // Shows that the loop ended by distance and not by its limit: 40 units take about 500 of
        // the 2000 steps.
        Assert.True(tram.Transform.Position.X >= 40f);
    }

    [Fact]
    public void The_panel_refuses_presses_past_its_limits_and_resets_when_the_driver_walks_away()
    {
        var line = Line(Vector3.Zero, new Vector3(500f, 0f, 0f), new Vector3(1000f, 0f, 0f));
        var tram = TramAt(line[1]);
        PlayerCamera(Vector3.Zero);
        var body = Thing("Player body", new Vector3(0f, 0f, 15f)).AddComponent<NewMovement>();
        var click = GameObject.Template("Click");
        var fail = GameObject.Template("Fail");
        var panel = Thing("Panel").AddComponent<TramControl>();
        // One lamp for each step from -3 to 2, in that order, so the lowest step fills the first.
        var lamps = Enumerable.Range(0, 6).Select(i => Thing("Lamp " + i).AddComponent<Image>()).ToArray();
        (panel.targetTram, panel.minSpeedStep, panel.maxSpeedStep, panel.speedMultiplier, panel.speedIndicators) = (tram, -3, 2, 10f, lamps);
        (panel.clickSound, panel.clickFailSound) = (click, fail);
        Frames(1);
        panel.currentSpeedStep = -2;
        // The first press goes from -2 to -3 and clicks; the second is past the limit, leaves the
        // step alone and plays the fail sound.
        panel.SpeedDown();
        panel.SpeedDown();
        Assert.Equal(-3, panel.currentSpeedStep);
        Assert.Equal((1, 1), (Count("Click"), Count("Fail")));
        Frames(1);
        Assert.Equal([true, false, false, false, false, false], lamps.Select(l => l.fillCenter));
        panel.currentSpeedStep = 2;
        Assert.False(panel.SpeedUp(1));
        Assert.True(panel.SpeedDown(1));

        // The player's body stands 15 from the panel, then a little more.
        Frames(2);
        // A distance of exactly 15 still counts as near; at 15.5 the step goes back to 0.
        Assert.Equal(1, panel.currentSpeedStep);
        body.Transform.Position = new Vector3(0f, 0f, 15.5f);
        Frames(2);
        Assert.Equal(0, panel.currentSpeedStep);
        panel.maxPlayerDistance = 0f;
        panel.currentSpeedStep = 2;
        Frames(2);
        Assert.Equal(2, panel.currentSpeedStep);
    }

    /// <summary>
    /// Counts spawned copies only, as a template's name lacks the "(Clone)" ending.
    /// </summary>
    int Count(string name) => Obj.FindAll<Transform>().Count(t => t.GameObject.name.StartsWith(name, StringComparison.Ordinal) && t.GameObject.name.EndsWith("(Clone)", StringComparison.Ordinal));

    [Fact]
    public void A_tram_copied_in_mid_run_carries_on_along_its_own_piece()
    {
        var root = Thing("Room");
        var line = Line(Vector3.Zero, new Vector3(20f, 0f, 0f));
        // The points and the tram must sit under the copied root, so that the copy's references
        // lead to its own track.
        foreach (var p in line) p.Transform.SetParent(root.Transform, worldPositionStays: true);
        var tram = TramAt(line[0], speed: 5f);
        tram.Transform.SetParent(root.Transform, worldPositionStays: true);
        Run(1f);
        var copy = Obj.Instantiate(root).GetComponentInChildren<Train.Tram>()!;
        // With a shared path both trams would advance the same distance, and each would run at
        // double speed.
        Assert.NotSame(tram.currentPath, copy.currentPath);
        Assert.NotSame(line[0], copy.currentPath!.start);
        Assert.Equal(tram.currentPath!.distanceTravelled, copy.currentPath.distanceTravelled);
        Run(1f);
        Assert.Equal(tram.Transform.Position.X, copy.Transform.Position.X, 0.01f);
    }

    Morvantic.TrainTrackPoint[] Chain(params Vector3[] at)
    {
        var points = at.Select((p, i) => Thing("C" + i, p).AddComponent<Morvantic.TrainTrackPoint>()).ToArray();
        // Each point has one neighbour each way, in contrast to the lists of the newer track.
        for (var i = 1; i < points.Length; i++) (points[i].previous, points[i - 1].next) = (points[i - 1], points[i]);
        return points;
    }

    Morvantic.Tram OldTramAt(Morvantic.TrainTrackPoint point, float multiplier = 1f)
    {
        var go = Thing("Old tram", point.Transform.Position);
        // The tram moves itself along the chain, so its body is kinematic and takes no push from
        // physics.
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var tram = go.AddComponent<Morvantic.Tram>();
        (tram.currentPoint, tram.speedMultiplier, tram.minSpeedStep, tram.maxSpeedStep, tram.bonkSound) = (point, multiplier, -2, 2, Clank());
        return tram;
    }

    [Fact]
    public void The_older_tram_settles_at_its_step_in_units_a_physics_step_and_stops_with_a_clank_before_a_point_not_allowed()
    {
        var chain = Chain(Vector3.Zero, new Vector3(100f, 0f, 0f), new Vector3(200f, 0f, 0f), new Vector3(300f, 0f, 0f));
        // The closed third point makes the second, at X 100, the end of the run.
        chain[2].SetAllowed(false);
        var tram = OldTramAt(chain[0]);
        Frames(1);
        Assert.True(tram.SpeedUp(2));
        // At 0.2 units a step of 0.008 seconds the tram does 25 a second, so after 2.5 seconds it
        // is still short of X 100.
        Run(2.5f);
        Assert.Equal(0.2f, tram.currentSpeed, 0.0001f);
        for (var i = 0; i < 2000 && tram.currentSpeedStep != 0; i++) world.Frame(Frame);
        Assert.Equal((0, 0f, 1), (tram.currentSpeedStep, tram.currentSpeed, Clanks));
        Assert.True(tram.Transform.Position.ApproxEquals(new Vector3(100f, 0f, 0f)));
        Assert.Same(chain[1], tram.currentPoint);
        // The way forward stays refused at the stop, while the way back is open.
        Assert.False(tram.SpeedUp(1));
        Assert.True(tram.SpeedDown(1));
    }

    [Fact]
    public void Through_a_run_of_curve_points_the_older_tram_turns_gradually_and_backing_keeps_it_facing_forward()
    {
        var chain = Chain(Vector3.Zero, new Vector3(20f, 0f, 0f), new Vector3(34f, 0f, 4f), new Vector3(40f, 0f, 14f), new Vector3(40f, 0f, 28f), new Vector3(40f, 0f, 60f));
        // The range leaves out its end: points 1 to 4 curve, and the first and last keep their
        // default turning.
        foreach (var p in chain[1..5]) p.turn = Morvantic.TrainTrackPoint.TurningMethod.CurveToNext;
        var tram = OldTramAt(chain[0], multiplier: 0.5f);
        Frames(1);
        tram.SpeedUp(2);
        var worst = 0f;
        var yaw = MathX.ToEuler(tram.Transform.Rotation).Y;
        for (var i = 0; i < 6000 && tram.currentSpeedStep != 0; i++)
        {
            world.Frame(Frame);
            var now = MathX.ToEuler(tram.Transform.Rotation).Y;
            // DeltaAngle takes the short way round, so going from 359 to 1 counts as 2 degrees and
            // not 358.
            worst = MathF.Max(worst, MathF.Abs(MathX.DeltaAngle(yaw, now)));
            yaw = now;
        }
        Assert.True(tram.Transform.Position.ApproxEquals(new Vector3(40f, 0f, 60f)));
        // The last piece runs along +Z, which is yaw 0; the tram set out along +X, at yaw 90.
        Assert.Equal(0f, yaw, 0.5f);
        Assert.True(worst < 5f, $"the tram snapped {worst} degrees in one frame");

        // Backing out of the curve the tram still faces along the chain's forward direction.
        Assert.True(tram.SpeedDown(2));
        for (var i = 0; i < 6000 && tram.Transform.Position.X > 20f; i++) world.Frame(Frame);
        // Facing the way it travels would put the yaw near 270; near 90 it still faces up the
        // chain.
        Assert.InRange(MathX.ToEuler(tram.Transform.Rotation).Y, 45f, 95f);
    }

    [Fact]
    public void From_a_point_that_does_not_turn_the_older_tram_runs_on_towards_the_next_without_turning()
    {
        var chain = Chain(Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f));
        // Set before the first frame, in which the tram stores its no-turn direction.
        chain[0].turn = Morvantic.TrainTrackPoint.TurningMethod.None;
        var tram = OldTramAt(chain[0]);
        Frames(1);
        // The stored vector points against the travel: the next point lies towards +X.
        Assert.True(tram.noTurnCachedForward.ApproxEquals(-Vector3.UnitX));
        Assert.True(tram.SpeedUp(2));
        Run(1f);
        Assert.True(tram.Transform.Position.X > 1f && MathF.Abs(tram.Transform.Position.Z) < 1e-4f, $"{tram.Transform.Position} runs along the chain");
        // It moves along +X while facing +Z, the facing it was created with.
        Assert.True(tram.Transform.Forward.ApproxEquals(Vector3.UnitZ), "the tram kept its facing");
        // The point without a turn must not end the run: the tram goes on round the corner to the
        // last point.
        for (var i = 0; i < 2000 && tram.currentSpeedStep != 0; i++) world.Frame(Frame);
        Assert.True(tram.Transform.Position.ApproxEquals(new Vector3(10f, 0f, 10f)));
    }
}
