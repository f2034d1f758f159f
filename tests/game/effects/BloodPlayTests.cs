namespace Morvantic.Tests;

/// <summary>Blood in a level: what a kill with the real revolver sprays, stains and gives back to the player.</summary>
public sealed class BloodPlayTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    /// <summary>A husk a few steps ahead of the player in the culvert, shot in the head with the revolver until it dies.</summary>
    EnemyIdentifier KillAHuskAhead()
    {
        game.Run(1f);
        // The revolver in hand as the gatehouse's plinth gives it, without the title's fight.
        Obj.FindFirst<TitleScreen>()!.RevolverPickedUp();
        game.PlacePlayer(InLevel(0f, 2f, 112f)).Run(0.5f).Aim(0f, 0f);
        var husk = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), InLevel(0f, 0f, 114f), MathX.LookRotation(-Vector3.UnitZ)).GetComponent<EnemyIdentifier>()!;
        game.Run(0.2f);
        for (var i = 0; i < 8 && !husk.dead; i++)
        {
            game.AimAt(HeadOf(husk)).Click(MouseButton.Left);
            for (var frame = 0; frame < 36; frame++) Watch();
        }
        Assert.True(husk.dead, $"the husk lives on with {husk.health}");
        return husk;
    }

    int drops, stains;

    /// <summary>Plays a frame and keeps the most blood drops in the air and stains on the ground seen so far.</summary>
    void Watch()
    {
        game.Run(Playtest.FrameSeconds);
        drops = Math.Max(drops, Obj.FindAll<Bloodsplatter>().Sum(b => b.GetComponent<ParticleSystem>()!.ParticleCount));
        stains = Math.Max(stains, Obj.FindAll<Bloodstain>(includeInactive: true).Count);
    }

    static Vector3 HeadOf(EnemyIdentifier husk) =>
        husk.GetComponentsInChildren<EnemyIdentifierIdentifier>().FirstOrDefault(c => c.CompareTag(Tags.Head))?.Transform.Position
        ?? husk.Transform.Position + 2f * Vector3.UnitY;

    [Fact]
    public void A_husk_killed_near_the_player_bursts_and_its_blood_heals_the_player()
    {
        game.Player.hp = 40;
        KillAHuskAhead();
        Assert.NotEmpty(Obj.FindAll<Bloodsplatter>());
        Assert.True(game.Player.hp > 40, $"the player's health stays at {game.Player.hp}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Blood_sprays_and_stains_only_while_the_player_has_it_on(bool vudav)
    {
        PrefsManager.Required.SetBoolLocal(ConfigProperties.Local.VudavEnabled, vudav);
        // The gatehouse's old stains follow the switch from the level's start.
        game.Restart().Run(0.5f);
        Assert.Equal(vudav, game.Find<MeshRenderer>(Level0_1.OldBloodName).GameObject.ActiveSelf);
        KillAHuskAhead();
        for (var i = 0; i < 60; i++) Watch();
        Assert.Equal(vudav, drops > 0);
        Assert.Equal(vudav, stains > 0);
    }
}
