namespace Morvantic.Tests;

/// <summary>The volumes that only the player sets off, in the first level.</summary>
public sealed class PlayerZoneTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_player_sets_off_a_checkpoint_also_while_invincible_and_a_husk_standing_in_it_does_not(bool invincible)
    {
        var at = Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 2f, 142f);
        var checkpoint = Obj.FindAll<CheckPoint>().MinBy(c => Vector3.Distance(c.Transform.Position, at))!;
        Assert.Equal(Layers.PlayerZone, checkpoint.GameObject.Layer);
        game.Run(1f);
        Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), checkpoint.Transform.Position, Quaternion.Identity);
        game.Run(0.5f);
        Assert.False(checkpoint.activated);
        // Just hit, the body is on the layer it keeps while invincible.
        if (invincible) game.Player.GetHurt(1, invincible: true);
        Assert.Equal(invincible ? Layers.Invincible : Layers.Player, game.Player.GameObject.Layer);
        game.PlacePlayer(at).Run(0.1f);
        Assert.True(checkpoint.activated);
    }
}
