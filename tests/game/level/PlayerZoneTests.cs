/*
 * Attaches a recording behaviour to the checkpoint nearest a fixed spot, stands an enemy in its
 * volume and then moves the player there, and reads the recording to tell whose colliders reached
 * it. The recorder must be on the checkpoint before either arrives, or their entries would go
 * unseen.
 */
namespace Morvantic.Tests;

/// <summary>The volumes that only the player sets off, in the first level.</summary>
public sealed class PlayerZoneTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    sealed class Visitors : Behaviour
    {
        public readonly List<Collider> seen = [];
        protected override void OnTriggerEnter(Collider other) => seen.Add(other);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_player_reaches_a_checkpoint_walking_or_invincible_and_no_part_of_a_husk_in_it(bool invincible)
    {
        var at = Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 2f, 142f);
        var checkpoint = Obj.FindAll<CheckPoint>().MinBy(c => Vector3.Distance(c.Transform.Position, at))!;
        var visitors = checkpoint.GameObject.AddComponent<Visitors>();
        game.Run(1f);
        Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), checkpoint.Transform.Position, Quaternion.Identity);
        game.Run(0.5f);
        // Half a second with the enemy at the checkpoint's centre must record nothing, so that
        // whatever is listed later came in with the player.
        Assert.Empty(visitors.seen);
        // Just hit, the body is on the layer it keeps while invincible.
        if (invincible) game.Player.GetHurt(1, invincible: true);
        Assert.Equal(invincible ? Layers.Invincible : Layers.Player, game.Player.GameObject.Layer);
        game.PlacePlayer(at).Run(0.1f);
        Assert.True(checkpoint.activated);
        Assert.NotEmpty(visitors.seen);
        Assert.All(visitors.seen, c => Assert.True(c.Transform.IsChildOf(game.Player.Transform), c.GameObject.name));
    }
}
