namespace Morvantic.Tests;

/// <summary>
/// Level 0-5 as played: the prelude's weapons in hand, the secret on the stair's ledge, and the court whose two
/// statues sleep until the threshold is crossed, with the challenge of killing the pair together.
/// </summary>
public sealed class Level0_5Tests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_5.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    static Vector3 InCourt(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + Level0_5.CourtCentre + new Vector3(x, y, z);

    static List<StatueBoss> Virazores() => [.. Obj.FindAll<StatueBoss>()];

    static Door DoorInto(string room) => Obj.FindAll<Door>(includeInactive: true).Single(d => d.Transform.Parent?.name == $"Door to {room}" || d.GameObject.name == $"Door to {room}");

    [Fact]
    public void A_fresh_slot_holds_every_weapon_the_prelude_hands_out_and_draws_the_shotgun_on_its_key()
    {
        game.Run(1f);
        foreach (var gear in Level0_5.PreludeGear) Assert.Equal(1, GameProgressSaver.CheckGear(gear));
        var guns = Obj.FindFirst<GunControl>()!;
        Assert.Contains("Revolver", guns.currentWeapon!.name);
        game.Press(Key.Digit2).Run(0.5f);
        Assert.Contains("Shotgun", guns.currentWeapon!.name);
        game.Press(Key.Digit3).Run(0.5f);
        Assert.Contains("Nailgun", guns.currentWeapon!.name);
    }

    [Fact]
    public void A_magnet_thrown_at_the_vigils_floor_gathers_the_nails_fired_past_it_and_lets_them_go_as_one_burst()
    {
        game.Run(1f).Press(Key.Digit3).Run(0.5f);
        Assert.NotNull(Obj.FindFirst<GunControl>()!.currentWeapon!.GetComponent<Nailgun>());
        game.Aim(0f, -30f).Click(MouseButton.Right).Run(0.3f);
        var magnet = Obj.FindFirst<Magnet>();
        Assert.NotNull(magnet);
        game.Hold(MouseButton.Left, 0.6f);
        NailBurstController? burst = null;
        for (var i = 0; i < 30 * 60 && burst is null; i++)
        {
            game.Run(Playtest.FrameSeconds);
            burst = Obj.FindFirst<NailBurstController>();
        }
        Assert.NotNull(burst);
        Assert.False(magnet.Exists(), "the burst came before the magnet let go");
        Assert.NotEmpty(burst.nails);
    }

    [Fact]
    public void A_jump_from_the_stairs_first_landing_reaches_the_ledge_behind_the_column_and_its_secret()
    {
        var stats = StatsManager.Required;
        game.Run(1f);
        // On the landing, at its west edge, looking west at the ledge.
        game.PlacePlayer(InLevel(-2f, 11.8f, 157f)).Aim(270f, 0f).Run(0.5f);
        game.KeyDown(Key.W).Run(0.1f).Press(Key.Space).Run(1.5f).KeyUp(Key.W).Run(0.3f);
        Assert.True(game.Player.Transform.Position.X < -10f && game.Player.Transform.Position.Y > 10f, $"the jump fell short at {game.Player.Transform.Position}");

        // Along the ledge, past the column, to the orb.
        var orb = Morvantic.Content.Level.ArrivalPoint + Level0_5.AscentCentre + Level0_5.SecretAt;
        game.KeyDown(Key.W);
        for (var i = 0; i < 240 && stats.secrets == 0; i++) game.AimAt(orb with { Y = game.Player.Transform.Position.Y + 1f }).Run(1f / 60f);
        game.KeyUp(Key.W);

        Assert.Equal(1, stats.secrets);
        Assert.True(GameProgressSaver.GetRankData(-1, false, out _)!.secretsFound![0]);
    }

    /// <summary>Takes the narthex's checkpoint and walks into the court with the keys until both statues have woken.</summary>
    void WalkIntoTheCourt()
    {
        game.Run(1f);
        game.PlacePlayer(InLevel(0f, 21.5f, 272f)).Aim(0f, 0f).Run(0.5f);
        Assert.Equal("Checkpoint", StatsManager.Required.currentCheckPoint!.name);
        game.KeyDown(Key.W);
        for (var i = 0; i < 240 && game.Player.Transform.Position.Z < InCourt(0f, 0f, -40f).Z; i++) game.Run(1f / 60f);
        // At the door the statues still sleep on their plinths, and the court stands open behind the player.
        Assert.Empty(Virazores());
        Assert.Equal(2, Obj.FindAll<StatueFake>().Count);
        Assert.False(DoorInto("Great court").locked);
        for (var i = 0; i < 120 && game.Player.Transform.Position.Z < InCourt(0f, 0f, -26f).Z; i++) game.Run(1f / 60f);
        game.KeyUp(Key.W).Run(0.2f);
        Assert.True(DoorInto("Great court").locked, "crossing the threshold did not lock the court");
        for (var i = 0; i < 20 && Virazores().Count < 2; i++) game.Run(0.5f);
        Assert.Equal(2, Virazores().Count);
        Assert.All(Virazores(), v => Assert.True(v.TryGetComponent<BossHealthBar>(out _)));
        // Both are bosses, and each one's combined bar tells of the live pair, not of the checkpoint's hidden copy.
        Assert.All(Virazores(), v => Assert.True(v.TryGetComponent<BossIdentifier>(out _)));
        var pair = Virazores().Select(v => v.GetComponent<EnemyIdentifier>()).ToHashSet();
        Assert.All(Virazores(), v => Assert.Equal(pair, v.GetComponent<CombinedBossBar>()!.enemies.ToHashSet()));
        Assert.Empty(Obj.FindAll<StatueFake>());
    }

    [Fact]
    public void The_narthex_hushes_the_music_and_the_statues_wake_it_again_in_a_slow_shudder_as_their_rings_burn_red()
    {
        // Shaking is off until the player turns it up.
        PrefsManager.Required.SetFloat(ConfigProperties.ScreenShake, 1f);
        game.Run(2f);
        var music = MusicManager.Instance!;
        Assert.False(music.off, "the level's music never started");
        game.PlacePlayer(InLevel(0f, 21.5f, 272f)).Aim(0f, 0f).Run(0.5f);
        Assert.True(music.off, "the narthex left the music playing");

        var rings = Obj.FindAll<SwitchMaterial>().Select(r => r.GetComponent<MeshRenderer>()!).ToList();
        Assert.Equal(Level0_5.Plinths.Length, rings.Count);
        Assert.All(rings, r => Assert.Equal(MechanismKit.RingAsleepName, r.SharedMaterial!.name));
        var camera = Obj.FindFirst<CameraController>()!;
        var shake = 0f;
        var slowest = 1f;
        game.KeyDown(Key.W);
        for (var i = 0; i < 360 && !DoorInto("Great court").locked; i++)
        {
            game.Run(1f / 60f);
            shake = MathF.Max(shake, camera.cameraShaking);
        }
        game.KeyUp(Key.W);
        for (var i = 0; i < 6; i++)
        {
            game.Run(1f / 60f);
            shake = MathF.Max(shake, camera.cameraShaking);
            slowest = MathF.Min(slowest, Time.TimeScale);
        }
        Assert.True(DoorInto("Great court").locked, "the court never woke");
        Assert.False(music.off, "the statues woke to silence");
        Assert.True(shake > 0f, "the statues cracked without a tremor");
        Assert.True(slowest < 0.5f, $"time ran on at {slowest} as the statues cracked");
        Assert.All(rings, r => Assert.Equal(MechanismKit.RingAwakeName, r.SharedMaterial!.name));
        var shards = Obj.FindAll<RandomForce>();
        Assert.NotEmpty(shards);
        Assert.All(shards, f => Assert.True(f.applied, "a shard stayed in its statue"));
        game.Run(3f);
        Assert.Equal(1f, Time.TimeScale, 3);
        game.Run(3f);
        Assert.Empty(Obj.FindAll<RandomForce>());

        // Killed in the court, the player comes back in the narthex to its hush.
        game.Player.GetHurt(1000, false);
        for (var i = 0; i < 120 && game.Player.dead; i++) game.Press(Key.R).Run(1f / 60f);
        game.Run(1f);
        Assert.False(game.Player.dead);
        Assert.True(music.off, "the narthex played on after the restart");
    }

    /// <summary>One revolver shot after another at an enemy's head until it falls.</summary>
    void ShootDown(EnemyIdentifier enemy)
    {
        for (var i = 0; i < 10 && !enemy.dead; i++)
            game.AimAt(enemy.weakPoint!.Transform.Position).Click(MouseButton.Left).Run(0.25f);
        Assert.True(enemy.dead, $"{enemy.name} survived the shots");
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(3f, false)]
    public void The_statues_wake_as_the_court_is_entered_and_killing_the_pair_within_two_seconds_meets_the_challenge(float between, bool met)
    {
        WalkIntoTheCourt();
        var (first, second) = (Virazores()[0].GetComponent<EnemyIdentifier>()!, Virazores()[1].GetComponent<EnemyIdentifier>()!);
        // Worn down to a last shot each, as a player who means to end them together would.
        foreach (var body in Obj.FindAll<Statue>()) body.health = 1f;
        var survivor = second.GetComponent<StatueBoss>()!;

        ShootDown(first);
        game.Run(between);
        // Only a survivor left standing long enough takes the rage.
        Assert.Equal(!met, survivor.currentEnrageEffect.Exists());
        ShootDown(second);
        game.Run(2f);

        Assert.Equal(met, ChallengeManager.Required.challengeDone);
        Assert.True(DoorInto("Threshold").open, "the way on did not open once both fell");
        Assert.False(DoorInto("Great court").locked);
    }
}
