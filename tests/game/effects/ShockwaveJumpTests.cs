namespace Morvantic.Tests;

/// <summary>
/// A giant's shockwave on the floor of a level, met by a real player: standing, its front throws them and takes its
/// damage; jumped as it comes, it passes under, and coming down behind it inside the ring hurts nothing.
/// </summary>
public sealed class ShockwaveJumpTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level2_4.SceneName);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, 35)]
    [InlineData(true, 0)]
    public void A_giants_shockwave_hurts_a_player_standing_in_its_way_and_not_one_who_jumps_its_front(bool jump, int lost)
    {
        game.Run(1f);
        // On the ferry landing's floor, the wave born a dozen units off.
        var at = Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 1.5f, 8f);
        game.PlacePlayer(at).Run(0.5f);
        var wave = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.GiantWave), at with { Y = at.Y - 1.5f, Z = at.Z - 12f }, Quaternion.Identity)
            .GetComponent<PhysicalShockwave>()!;
        (wave.damage, wave.speed, wave.maxSize) = (35, 60f, 350f);
        var (hp, jumped) = (game.Player.hp, false);
        for (var t = 0f; t < 3f && wave.Exists(); t += Playtest.FrameSeconds)
        {
            var ahead = (game.Player.Transform.Position - wave.Transform.Position).Flat().Length() - wave.Reach;
            if (jump && !jumped && ahead < wave.FrontSpeed * 0.25f)
                (jumped, _) = (true, game.Press(Key.Space));
            else game.Run(Playtest.FrameSeconds);
        }
        Assert.Equal(lost, hp - game.Player.hp);
        Assert.Equal(!jump, wave.hasHurtPlayer);
    }
}
