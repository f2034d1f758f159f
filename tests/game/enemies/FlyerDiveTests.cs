namespace Morvantic.Tests;

/// <summary>
/// A flyer's hull is a hit box on a dynamic body: the player's body passes kinematic hit boxes, but meets the
/// flyer's.
/// </summary>
[Collection(SingletonScenes.Name)]
public sealed class FlyerDiveTests : IDisposable
{
    readonly Playtest game;

    public FlyerDiveTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A Drone shot dead in front of the player, under the game's layer rules, dives at it and bursts on it,
    /// rather than flying on through it to burst far behind.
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
