/*
 * Plays two kinds of tram, Train.Tram and Morvantic.Tram, through simulated input and checks the
 * ride, the stop and the state after a restart. Both tests keep one order: take the yard's
 * checkpoint, board, press the panel up to its top step, ride until the tram stands, then die and
 * restart. The restart yields a different tram object, so each test looks the tram up again. The
 * helpers share one playtest and take positions relative to the yard's centre.
 */
namespace Morvantic.Tests;

/// <summary>
/// The Proving Grounds' tram yard, played: the player walks aboard, drives from the panel and rides to the
/// far buffer without slipping, and a checkpoint restart puts the tram back at its stand, drivable again.
/// </summary>
public sealed class TramYardTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    static Vector3 InYard(Vector3 local) => Level.ArrivalPoint + ProvingGrounds.TramYardCentre + local;

    /// <summary>
    /// Single throws unless exactly one tram has connected trams, so the yard's setup must keep
    /// this filter matching a single tram.
    /// </summary>
    static Train.Tram LiveTram() => Obj.FindAll<Train.Tram>().Single(t => t.connectedTrams.Length > 0);

    static Morvantic.Tram LiveOldTram() => Obj.FindAll<Morvantic.Tram>().Single();

    Button PanelButton(Component tram, string caption)
    {
        foreach (var b in tram.GameObject.GetComponentsInChildren<Button>())
            if (b.GameObject.name == caption) return b;
        throw new InvalidOperationException($"The tram has no {caption} button.");
    }

    /// <summary>Walks from the platform through the boarding gap and up to the panel, by the movement keys alone.</summary>
    void WalkAboard(Component tram, Vector3 platform)
    {
        game.PlacePlayer(platform + new Vector3(0f, 1.75f, 0f)).Run(0.3f);
        game.Aim(180f, 0f);
        // Facing 180 walks towards lower Z until the player is within 0.3 of the tram's Z. Sixty
        // holds of 0.05 seconds allow three seconds; running out fails only at the zone assertion
        // below.
        for (var i = 0; i < 60 && game.Player.Transform.Position.Z > tram.Transform.Position.Z + 0.3f; i++) game.Hold(Key.W, 0.05f);
        var zone = tram.GameObject.GetComponentInChildren<ScreenZone>()!;
        game.Aim(90f, 0f);
        for (var i = 0; i < 60 && !zone.inZone; i++) game.Hold(Key.W, 0.05f);
        game.Run(0.3f);
        Assert.True(zone.inZone, "the player reached the panel");
        Assert.True(game.Player.Transform.Position.Y > tram.Transform.Position.Y + TramKit.DeckTop, "the player stands on the deck");
    }

    void Press(Component tram, string caption) => game.AimAtWidget(PanelButton(tram, caption)).Click(MouseButton.Left).Run(0.1f);

    /// <summary>Plays until the tram stands still again, measuring how far the rider drifts across its deck.</summary>
    float Ride(Component tram, Func<bool> moving, float seconds)
    {
        var start = Local(tram);
        var worst = 0f;
        var left = seconds;
        // Gives the tram time to get under way, since moving() could still be false just after the
        // button press and end the loop at once.
        game.Run(0.5f);
        while (moving() && left > 0f)
        {
            game.Run(1f / 30f);
            left -= 1f / 30f;
            worst = MathF.Max(worst, (Local(tram) - start).Flat().Length());
        }
        Assert.True(left > 0f, "the tram came to a stop");
        return worst;
    }

    /// <summary>
    /// Takes the player's offset from the tram and undoes the tram's rotation. A rider carried
    /// through a quarter turn keeps the same value, so only movement relative to the deck counts as
    /// slipping.
    /// </summary>
    Vector3 Local(Component tram) =>
        Vector3.Transform(game.Player.Transform.Position - tram.Transform.Position, Quaternion.Inverse(tram.Transform.Rotation));

    CheckPoint TakeYardCheckpoint()
    {
        var checkpoint = Obj.FindAll<CheckPoint>().MinBy(cp => Vector3.Distance(cp.Transform.Position, InYard(Vector3.Zero)))!;
        game.PlacePlayer(checkpoint.Transform.Position + new Vector3(0f, 2f, 0f)).Run(0.3f);
        Assert.Same(checkpoint, StatsManager.Required.currentCheckPoint);
        return checkpoint;
    }

    void DieAndRestart()
    {
        game.Player.dead = true;
        StatsManager.Required.Restart();
        game.Run(0.3f);
    }

    [Fact]
    public void The_player_walks_aboard_drives_round_the_bends_into_the_eased_buffer_and_after_a_restart_the_tram_is_back_at_its_stand()
    {
        TakeYardCheckpoint();
        var tram = LiveTram();
        // Kept before the ride, because currentPoint changes as the tram travels; after the
        // restart the stand is compared by name.
        var stand = tram.currentPoint!;
        WalkAboard(tram, InYard(new Vector3(-54f, 0f, 39f)));
        for (var i = 0; i < 4; i++) Press(tram, TramKit.AheadCaption);
        var panel = tram.GetComponentInChildren<TramControl>()!;
        Assert.Equal(panel.maxSpeedStep, panel.currentSpeedStep);
        Assert.True(panel.speedIndicators[^1]!.fillCenter);

        // The && binds tighter than the ||, so the tram counts as moving while it has speed or is
        // on a path with no current point. Zero speed between two points therefore does not end
        // the ride.
        var slipped = Ride(tram, () => tram.speed != 0f || tram.currentPath is not null && tram.currentPoint is null, 40f);
        Assert.True(slipped < 0.3f, $"the rider slid {slipped} units across the deck");
        var end = InYard(ProvingGrounds.TramLine[^1].at);
        Assert.True(Vector3.Distance(tram.Transform.Position, end) < 0.5f, "the tram eased into the far buffer");
        Assert.Equal(0, panel.currentSpeedStep);
        Assert.True(game.Player.Transform.Position.Y > tram.Transform.Position.Y + TramKit.DeckTop);

        DieAndRestart();
        var fresh = LiveTram();
        Assert.NotSame(tram, fresh);
        Assert.Equal((0f, stand.name), (fresh.speed, fresh.currentPoint!.name));
        Assert.True(Vector3.Distance(fresh.Transform.Position, InYard(ProvingGrounds.TramLine[ProvingGrounds.TramStand].at)) < 0.01f);
        WalkAboard(fresh, InYard(new Vector3(-54f, 0f, 39f)));
        Press(fresh, TramKit.AheadCaption);
        game.Run(1f);
        Assert.True(fresh.speed > 0f && fresh.currentPath is not null, "the rebuilt tram drives");
    }

    [Fact]
    public void The_older_tram_is_driven_from_its_panel_round_its_curve_points_to_the_end_of_its_chain_and_a_restart_brings_it_back()
    {
        TakeYardCheckpoint();
        var tram = LiveOldTram();
        WalkAboard(tram, InYard(new Vector3(-54f, 0f, -38.4f)));
        for (var i = 0; i < 3; i++) Press(tram, TramKit.AheadCaption);
        Assert.Equal(tram.maxSpeedStep, tram.currentSpeedStep);
        // Read before the bends because it serves twice: as the base for the turn and as the exact
        // heading the rebuilt tram must show.
        var yaw = MathX.ToEuler(tram.Transform.Rotation).Y;
        var slipped = Ride(tram, () => tram.currentSpeed != 0f, 60f);
        Assert.True(slipped < 0.3f, $"the rider slid {slipped} units across the deck");
        Assert.True(Vector3.Distance(tram.Transform.Position, InYard(ProvingGrounds.OldTramLine[^1].at)) < 0.01f, "the tram stopped on its last point");
        // The signed difference wraps at 360, so a heading going from 0 to 270 counts as -90: a
        // quarter turn, give or take a degree.
        Assert.InRange(MathX.DeltaAngle(yaw, MathX.ToEuler(tram.Transform.Rotation).Y), -91f, -89f);

        DieAndRestart();
        var fresh = LiveOldTram();
        Assert.NotSame(tram, fresh);
        Assert.True(Vector3.Distance(fresh.Transform.Position, InYard(ProvingGrounds.OldTramLine[ProvingGrounds.OldTramStand].at)) < 0.01f);
        Assert.Equal((0, 0f, yaw), (fresh.currentSpeedStep, fresh.currentSpeed, MathX.ToEuler(fresh.Transform.Rotation).Y));
        WalkAboard(fresh, InYard(new Vector3(-54f, 0f, -38.4f)));
        Press(fresh, TramKit.AheadCaption);
        game.Run(1f);
        Assert.True(fresh.currentSpeed > 0f, "the rebuilt tram drives");
    }
}
