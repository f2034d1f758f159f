namespace Morvantic.Tests;

/// <summary>
/// Level 0-3's challenge: husks lured onto the annealing floor's glass and dropped into the kiln three at once,
/// through one tile, by shooting the barrel on it, meet it; the results show it in gold and the level's record
/// keeps it. A tile broken under fewer, however many husks the kiln takes in all, meets nothing.
/// </summary>
public sealed class Level0_3ChallengeTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_3.SceneName);

    public void Dispose() => game.Dispose();

    static readonly Vector3 Annealing = Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 0f, 150f);

    static List<EnemyIdentifier> Awake() => [.. Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead)];

    /// <summary>Takes the checkpoint before the annealing floor, then stands south of the glass so that its husks wake and come across.</summary>
    void EnterTheAnnealingFloor()
    {
        game.Run(1f);
        game.PlacePlayer(Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 2f, 111f)).Run(0.5f);
        Assert.Equal("Checkpoint", StatsManager.Required.currentCheckPoint!.name);
        game.PlacePlayer(Annealing + new Vector3(0f, 2f, -21f)).Run(0.3f).Aim(0f, 0f);
    }

    static Vector3 Barrel(float row) => Annealing + Level0_3.AnnealingPit + new Vector3(2.5f, 1.6f, row);

    /// <summary>The live husks over the tile of the given row.</summary>
    static int OnTile(float row) => Awake().Count(e =>
    {
        var at = e.Transform.Position - Annealing - Level0_3.AnnealingPit;
        return MathF.Abs(at.X) < 5.5f && MathF.Abs(at.Z - row) < 5.5f && at.Y > -1f;
    });

    /// <summary>Aimed over the husks' heads: a barrel is shot through its lid.</summary>
    static readonly Vector3 BarrelTop = new(0f, 1.2f, 0f);

    static bool InSight(Vector3 barrel)
    {
        var eye = CameraController.Instance!.Transform.Position;
        var to = barrel + BarrelTop - eye;
        return Physics.Raycast(eye, to, out var hit, to.Length() + 2f, ~0, QueryTriggerInteraction.Ignore) && hit.collider.name == WorldPieceTemplates.Barrel;
    }

    void ShootTheBarrel(float row) => game.AimAt(Barrel(row)).Run(0.1f).Click(MouseButton.Left).Run(1.5f);

    void FinishTheLevel()
    {
        LevelEnding.EndTheFights(game);
        LevelEnding.FallIntoThePit(game, new Vector3(0f, -20f, 474f));
    }

    [Fact]
    public void Three_husks_dropped_through_one_tile_by_its_barrel_meet_the_challenge_and_the_results_show_and_keep_it()
    {
        EnterTheAnnealingFloor();
        const float row = 0f;

        // The husks come across abreast: the moment three are on the middle tile with a clear line to its barrel, the barrel is shot.
        for (var i = 0; i < 600 && !(OnTile(row) >= Level0_3.ChallengeKills && InSight(Barrel(row))); i++)
            game.AimAt(Barrel(row) + BarrelTop).Run(Playtest.FrameSeconds);
        Assert.True(OnTile(row) >= Level0_3.ChallengeKills, "the husks never crowded onto the middle tile");

        game.Click(MouseButton.Left).Run(1.5f);

        var tile = Obj.FindAll<Glass>().MinBy(g => Vector3.Distance(g.Transform.Position, Annealing + Level0_3.AnnealingPit))!;
        Assert.True(tile.broken, "the barrel's blast left the tile whole");
        Assert.True(StatsManager.Required.maxGlassKills >= Level0_3.ChallengeKills, $"the tile dropped {StatsManager.Required.maxGlassKills}");
        game.Run(0.5f);
        Assert.True(ChallengeManager.Required.challengeDone);
        FinishTheLevel();
        LevelEnding.ShowTheChallenge(met: true, Level0_3.ChallengeText, 3);
    }

    [Fact]
    public void A_tile_broken_before_the_husks_reach_it_and_the_rest_shot_leave_the_challenge_unmet()
    {
        EnterTheAnnealingFloor();
        foreach (var row in Level0_3.BarrelRows) ShootTheBarrel(row);
        Assert.DoesNotContain(Obj.FindAll<Breakable>(), b => b.name == WorldPieceTemplates.Barrel);
        Assert.All(Obj.FindAll<Glass>().Where(g => Vector3.Distance(g.Transform.Position, Annealing) < 20f), g => Assert.True(g.broken));
        Assert.True(StatsManager.Required.maxGlassKills < Level0_3.ChallengeKills);

        FinishTheLevel();
        LevelEnding.ShowTheChallenge(met: false, Level0_3.ChallengeText, 3);
    }
}
