namespace Morvantic.Tests;

/// <summary>Enemies that walk or fly on into a player standing still, most with its back to a wall.</summary>
public sealed class PinnedPlayerTests : IDisposable
{
    /// <summary>How far the standing body may sink into the wall or the floor: the depth bodies rest at.</summary>
    const float Skin = 0.05f;

    readonly Playtest game;

    public PinnedPlayerTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Two Faces close in on the player's own position, so that their heads bear down on it from the front and
    /// from above; Filths crowd it at a walk. For eight seconds the player neither sinks into the floor nor
    /// goes into the wall behind it, however hard they press.
    /// </summary>
    [Theory]
    [InlineData(EnemyTemplates.MaliciousFace, 2)]
    [InlineData(EnemyTemplates.Filth, 3)]
    public void Enemies_pressing_on_the_player_never_push_it_into_the_wall_or_the_floor(string enemy, int count)
    {
        new GameObject("Range navigation").AddComponent<NavMeshSurface>().layerMask = 1 << Layers.Environment;
        new GameObject("Enemy tracker").AddComponent<EnemyTracker>();
        var assists = new GameObject("Assists").AddComponent<AssistController>();
        game.Run(0.05f);
        // No harm, so that nothing but their bodies moves the player.
        (assists.majorEnabled, assists.damageTaken) = (true, 0f);
        game.PlacePlayer(new Vector3(0f, PlayerRange.StandingY, PlayerRange.WallZ - 0.5f)).Run(0.2f);
        for (var i = 0; i < count; i++)
            Obj.Instantiate(TemplateCatalog.Get(enemy), new Vector3(-1.9f + 3.5f * i / (count - 1), 0f, PlayerRange.WallZ - 3.5f), MathX.LookRotation(Vector3.UnitZ));
        var (intoWall, intoFloor) = (0f, 0f);
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            game.Run(Playtest.FrameSeconds);
            var at = game.Player.Transform.Position;
            intoWall = MathF.Max(intoWall, at.Z + 0.5f - PlayerRange.WallZ);
            intoFloor = MathF.Max(intoFloor, PlayerRange.StandingY - at.Y);
        }
        Assert.True(intoWall < Skin && intoFloor < Skin, $"the player went {intoWall} into the wall and {intoFloor} into the floor, and ended at {game.Player.Transform.Position}");
    }

    /// <summary>
    /// The player's body passes the solids of the hit boxes that a rig carries in the game's layer rules, but
    /// a Filth that walks up to a player standing still at the wall still claws it: its swing box is a trigger
    /// on the hit-box layer, and triggers meet the body.
    /// </summary>
    [Fact]
    public void A_filth_that_walks_up_to_a_player_standing_at_the_wall_claws_it()
    {
        Layers.KeepApart();
        new GameObject("Range navigation").AddComponent<NavMeshSurface>().layerMask = 1 << Layers.Environment;
        new GameObject("Enemy tracker").AddComponent<EnemyTracker>();
        game.Run(0.05f);
        game.PlacePlayer(new Vector3(0f, PlayerRange.StandingY, PlayerRange.WallZ - 0.5f)).Run(0.2f);
        var filth = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), new Vector3(0f, 0f, PlayerRange.WallZ - 4f), MathX.LookRotation(Vector3.UnitZ));
        var clawed = game.RunUntil(() => game.Player.hp < Balance.Player.Health, 6f);
        Assert.True(clawed, $"the Filth stands at {filth.Transform.Position} and the player at {game.Player.Transform.Position}, unhurt");
    }

    /// <summary>
    /// A Drone shot dead in front of the player, under the game's layer rules, dives at it and bursts on it,
    /// rather than flying on through it to burst far behind: its hull is a hit box, but on a dynamic body,
    /// which the player's body still meets.
    /// </summary>
    [Fact]
    public void A_drone_shot_dead_dives_into_the_player_and_bursts_on_it()
    {
        Layers.KeepApart();
        var assists = new GameObject("Assists").AddComponent<AssistController>();
        game.Run(0.05f);
        (assists.majorEnabled, assists.damageTaken) = (true, 0f);
        game.PlacePlayer(new Vector3(0f, PlayerRange.StandingY, 0f)).Run(0.2f);
        var drone = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Drone), new Vector3(0f, 3f, 12f), MathX.LookRotation(-Vector3.UnitZ));
        game.Run(0.5f);
        var eid = drone.GetComponent<EnemyIdentifier>()!;
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(drone, Vector3.Zero, drone.Transform.Position, 5f, false);
        var last = drone.Transform.Position;
        var burst = game.RunUntil(() =>
        {
            if (drone.Exists()) last = drone.Transform.Position;
            return !drone.Exists();
        }, 2f);
        var off = Vector3.Distance(last, game.Player.Transform.Position);
        Assert.True(burst && off < 4f, $"the drone was last at {last}, {off} from the player, and burst: {burst}");
    }
}
