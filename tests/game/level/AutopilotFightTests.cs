namespace Morvantic.Tests;

/// <summary>The autopilot's fighting on the player range, against real enemies that hunt the real body.</summary>
public sealed class AutopilotFightTests : IDisposable
{
    readonly Playtest game;

    public AutopilotFightTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
    }

    public void Dispose() => game.Dispose();

    /// <summary>The range made ready for a fight: a navigation mesh, the enemy tracker and one fight route point.</summary>
    void Fight(Vector3 at, float radius)
    {
        new GameObject("Range navigation").AddComponent<NavMeshSurface>().layerMask = 1 << Layers.Environment;
        new GameObject("Enemy tracker").AddComponent<EnemyTracker>();
        var assists = new GameObject("Assists").AddComponent<AssistController>();
        game.Run(0.05f);
        // The Faces' shots hurt little, so that the player lives through the drive.
        (assists.majorEnabled, assists.damageTaken) = (true, 0.02f);
        var fight = new GameObject("Route 0");
        fight.Transform.Position = at;
        var point = fight.AddComponent<RoutePoint>();
        (point.move, point.radius) = (RouteMove.Fight, radius);
    }

    /// <summary>
    /// Two Faces close in on a player with its back to a wall, at the very edge of its fight's ground, and press it
    /// into the wall until the hit zone of one holds its eye, where every shot starts past that Face: the autopilot
    /// must get out from between them, not stand there firing until the fight's time runs out.
    /// </summary>
    [Fact]
    public void Pinned_to_a_wall_by_two_faces_whose_hit_zones_hold_its_eye_the_autopilot_gets_out_from_between_them()
    {
        Fight(new Vector3(0f, 0f, PlayerRange.WallZ - 4.4f), 4f);
        game.PlacePlayer(new Vector3(0f, PlayerRange.StandingY, PlayerRange.WallZ - 0.5f)).Run(0.2f);
        foreach (var x in new[] { -1.9f, 1.6f })
            Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.MaliciousFace), new Vector3(x, 0f, PlayerRange.WallZ - 1.5f), MathX.LookRotation(Vector3.UnitZ));
        var log = new List<string>();
        var (held, steps) = (0, 0);
        var pilot = new Autopilot(game) { journal = log.Add };
        pilot.played = () => (held, steps) = (held + (EyeHeld() ? 1 : 0), steps + 1);

        pilot.Drive(maxSeconds: 10f);

        Assert.Equal(0, pilot.Deaths);
        Assert.True(held * 10 < steps && !EyeHeld(), $"the eye was held in {held} of {steps} steps, and at the end at {game.Player.Transform.Position}\n{string.Join("\n", log)}");
    }

    /// <summary>
    /// A hit zone that has come away from its Face and sits on the player's eye, wherever the player goes: slides
    /// cannot get out of it, and the run fails on the fault, naming the Face and where its zones are, long
    /// before the fight's own time runs out.
    /// </summary>
    [Fact]
    public void A_fight_in_which_the_autopilot_keeps_sliding_out_of_hit_zones_fails_and_names_them()
    {
        Fight(Vector3.Zero, 10f);
        var face = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.MaliciousFace), new Vector3(0f, 0f, 12f), MathX.LookRotation(-Vector3.UnitZ));
        var enemy = face.GetComponentInChildren<EnemyIdentifier>()!;
        var zone = face.GetComponentsInChildren<Collider>().First(c => !c.isTrigger && c.GameObject.Layer == Layers.EnemyHitBox).Transform;
        var log = new List<string>();
        var pilot = new Autopilot(game) { journal = log.Add };
        pilot.played = () => zone.Position = Camera.Main!.Transform.Position;

        var failure = pilot.Drive(maxSeconds: 60f);

        Assert.True(failure is not null && failure.Contains("slid out of enemies' hit zones 20 times") && failure.Contains($"held by {enemy.name}") && failure.Contains($"{zone.name} at "),
            $"the run ended \"{failure}\" after {pilot.Elapsed:0.0} s\n{string.Join("\n", log.TakeLast(5))}");
        Assert.True(pilot.Elapsed < 30f, $"the fault took {pilot.Elapsed:0.0} s to show");
    }

    static bool EyeHeld() => Camera.Main is { } eye
        && Physics.OverlapSphere(eye.Transform.Position, 0.01f, 1 << Layers.EnemyHitBox, QueryTriggerInteraction.Ignore).Length > 0;
}
