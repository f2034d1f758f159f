namespace Morvantic.Tests;

/// <summary>
/// Level 2-1 as played: the toll tower's lesson in the Sentry, the hook arm handed out at the broken span's lip and
/// the hook that is the one way over the gap, the challenge that a gun's hit on an enemy fails, and the two secrets
/// reached by the tram and by the Toll Gate's hook points.
/// </summary>
public sealed class Level2_1Tests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level2_1.SceneName);

    public Level2_1Tests() => game.Run(1f);

    public void Dispose() => game.Dispose();

    static Vector3 In(Vector3 room, Vector3 local) => Morvantic.Content.Level.ArrivalPoint + room + local;

    static string Hint => HudMessageReceiver.Instance!.text!.text;

    /// <summary>Walks from <paramref name="from"/> toward <paramref name="to"/> (both in level space) until <paramref name="until"/> holds, for at most some seconds.</summary>
    void WalkIn(Vector3 from, Vector3 to, Func<bool> until, float seconds = 4f)
    {
        game.PlacePlayer(Morvantic.Content.Level.ArrivalPoint + from).AimAt(Morvantic.Content.Level.ArrivalPoint + to).Run(0.2f);
        game.KeyDown(Key.W);
        for (var i = 0; i < seconds * 60 && !until(); i++) game.Run(1f / 60f);
        game.KeyUp(Key.W).Run(0.2f);
    }

    /// <summary>Throws the hook at <paramref name="point"/> (level space) and lets go once it has caught; true when the pull brought the player there.</summary>
    bool HookTo(Vector3 point)
    {
        var anchor = Obj.FindAll<HookPoint>().OrderBy(h => (h.Transform.Position - point).LengthSquared()).First();
        // The hook's throw cools down a moment after the last.
        game.RunUntil(() => HookArm.Instance!.state == HookState.Ready, 1f);
        game.Run(0.5f).AimAt(anchor.Transform.Position).KeyDown(Key.R);
        var caught = game.RunUntil(() => anchor.hooked, 1f);
        game.KeyUp(Key.R);
        return caught && game.RunUntil(() => Vector3.Distance(game.Player.Transform.Position, anchor.Transform.Position) < 4f, 3f);
    }

    [Fact]
    public void The_toll_tower_teaches_the_sentry_alone_at_its_post_on_the_gantry_and_names_the_parry_key()
    {
        WalkIn(Level2_1.TowerAt + new Vector3(0f, 1.5f, -14f), Level2_1.TowerAt + new Vector3(0f, 1.5f, 0f), () => Obj.FindAll<Turret>().Count > 0);
        var sentry = Assert.Single(Obj.FindAll<Turret>());
        Assert.True(sentry.stationary);
        Assert.Equal(Morvantic.Content.Level.ArrivalPoint.Y + Level2_1.GantryAt.Y, sentry.Transform.Position.Y, 0.6f);
        Assert.DoesNotContain(Obj.FindAll<EnemyIdentifier>(), e => !e.dead && e.enemyType != EnemyType.Turret);
        // The flash it names is the colour of the one its aim ends in: every parryable blow flashes blue.
        Assert.Contains("BREAK ITS SIGHT, OR PARRY THE BLUE FLASH WITH F", Hint.Replace("\n", " "));
    }

    [Fact]
    public void The_hook_arm_is_taken_at_the_broken_spans_lip_named_with_its_key_and_pulls_the_player_over_the_gap()
    {
        Assert.Equal(0, GameProgressSaver.CheckGear(Layer2.HookArm));
        var arm = Obj.FindAll<WeaponPickUp>().SingleOrDefault(p => p.pPref == Layer2.HookArm);
        Assert.True(arm is not null, string.Join(", ", Obj.FindAll<WeaponPickUp>(includeInactive: true).Select(p => $"{p.Transform.Parent?.name}/{p.name} {p.GameObject.ActiveInHierarchy}")));
        WalkIn(Level2_1.SpanAt + Level2_1.HookArmAt + new Vector3(0f, 1.5f, -6f), Level2_1.SpanAt + Level2_1.HookArmAt, () => arm!.activated);
        game.Run(1.5f);
        Assert.True(arm!.activated, $"the arm stayed on its plinth with the player at {game.Player.Transform.Position}");
        Assert.Equal(1, GameProgressSaver.CheckGear(Layer2.HookArm));
        Assert.True(HookArm.Instance!.equipped);
        Assert.Contains("THROW IT WITH R", Hint);

        // A running jump from the lip falls short into the gorge; the hook carries the player over.
        game.PlacePlayer(In(Level2_1.SpanAt, new Vector3(0f, 1.5f, Level2_1.GapFrom - 1.5f))).Aim(0f, 0f).Run(0.3f);
        Assert.True(HookTo(In(Level2_1.SpanAt, Level2_1.FarHookAt)), $"the hook did not pull the player over, at {game.Player.Transform.Position}");
        game.RunUntil(() => game.Player.gc is { onGround: true }, 3f);
        var at = game.Player.Transform.Position - In(Level2_1.SpanAt, Vector3.Zero);
        Assert.True(at.Z > Level2_1.GapTo && at.Y > -0.5f, $"the player came down at {at}, not on the far side");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_challenge_holds_until_a_guns_shot_hits_an_enemy(bool shoot)
    {
        WalkIn(Level2_1.ApproachAt + new Vector3(0f, 1.5f, -30f), Level2_1.ApproachAt + new Vector3(0f, 1.5f, 0f), () => Obj.FindAll<EnemyIdentifier>().Count(e => !e.dead) > 3);
        var target = Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead && e.enemyType == EnemyType.Filth).OrderBy(e => (e.Transform.Position - game.Player.Transform.Position).LengthSquared()).First();
        game.Press(Key.Digit1).Run(0.6f);
        // Shot at, or fired over into the sky.
        var aim = shoot ? target.Transform.Position + new Vector3(0f, 1.5f, 0f) : game.Player.Transform.Position + new Vector3(0f, 60f, 5f);
        game.AimAt(aim).Click(MouseButton.Left).Run(0.5f);
        Assert.Equal(!shoot, ChallengeManager.Required.challengeDone);
    }

    [Fact]
    public void The_wrecked_tram_carries_its_fire_and_smoke_with_it_when_driven()
    {
        var tram = Obj.FindAll<Morvantic.Tram>().Single();
        var start = tram.Transform.Position;
        game.PlacePlayer(start + new Vector3(0f, 6f, 0f)).Run(0.5f);
        Assert.True(tram.SpeedUp(tram.maxSpeedStep));
        game.Run(3f);
        Assert.True(Vector3.Distance(start, tram.Transform.Position) > 3f, "the wrecked tram did not move");
        foreach (var name in (string[])[Level2_1.OldTramFire, Level2_1.OldTramSmoke])
        {
            var plume = Obj.FindAll<ParticleSystem>().Single(p => p.GameObject.name == name).Transform.Position;
            Assert.InRange(Vector2.Distance(new(plume.X, plume.Z), new(tram.Transform.Position.X, tram.Transform.Position.Z)), 0f, 1f);
        }
    }

    [Fact]
    public void The_tram_eased_into_its_far_stop_gives_a_jump_to_the_shelters_roof_and_its_secret()
    {
        var stats = StatsManager.Required;
        var tram = Obj.FindAll<Train.Tram>().Single(t => t.GameObject.name == "Tram");
        var stop = Obj.FindAll<Train.TrainTrackPoint>().Single(p => p.GameObject.name == $"Tram line {Level2_1.TramLine.Length - 1}");
        tram.StopAndTeleport(stop);
        game.Run(0.3f);
        // Up on the canopy, toward the shelter: a jump carries the player onto its roof.
        game.PlacePlayer(tram.Transform.Position + new Vector3(0f, 8f, -2f)).Aim(0f, 0f).Run(0.6f);
        game.KeyDown(Key.W).Press(Key.Space);
        for (var i = 0; i < 180 && stats.secrets == 0; i++) game.AimAt(In(Level2_1.DeckAt, Level2_1.ShelterSecretAt)).Run(1f / 60f);
        game.KeyUp(Key.W);
        Assert.Equal(1, stats.secrets);
    }

    [Fact]
    public void The_toll_gates_hook_points_climb_the_pylon_to_the_lintel_and_its_secret()
    {
        var stats = StatsManager.Required;
        GameProgressSaver.AddGear(Layer2.HookArm);
        PrefsManager.Required.SetInt(WeaponPrefs.Equipped(Layer2.HookArm), 1);
        FistControl.Instance!.ResetFists();
        game.PlacePlayer(In(Level2_1.PlazaAt, new Vector3(12f, 1.5f, -4f))).Run(0.5f);
        foreach (var point in Level2_1.PylonHooks)
            Assert.True(HookTo(In(Level2_1.PlazaAt, point)), $"the hook did not reach {point} from {game.Player.Transform.Position}");
        game.RunUntil(() => game.Player.gc is { onGround: true }, 3f);
        game.KeyDown(Key.W);
        for (var i = 0; i < 240 && stats.secrets == 0; i++) game.AimAt(In(Level2_1.PlazaAt, Level2_1.LintelSecretAt)).Run(1f / 60f);
        game.KeyUp(Key.W);
        Assert.Equal(1, stats.secrets);
    }

    [Fact]
    public void Embers_drift_up_over_each_stretch_of_the_viaduct_only_while_the_surroundings_particles_are_on()
    {
        game.Run(0.5f);
        var embers = Obj.FindAll<EnviroParticle>().Where(e => e.GameObject.name == Level2_1.EmbersName).Select(e => e.GetComponent<ParticleSystem>()!).ToList();
        Assert.Equal(4, embers.Count);
        // A new install keeps them off.
        Assert.All(embers, e => Assert.Equal((false, 0), (e.IsPlaying, e.ParticleCount)));

        PrefsManager.Required.SetBoolLocal(ConfigProperties.Local.DisableEnvironmentParticles, false);
        foreach (var e in embers) e.GetComponent<EnviroParticle>()!.CheckEnviroParticles();
        game.Run(3f);
        foreach (var e in embers)
        {
            Assert.True(e.ParticleCount > 10, $"{e.Transform.Parent!.GameObject.name} has {e.ParticleCount} embers");
            Assert.All(e.Particles.ToArray(), p => Assert.True(p.velocity.Y > 0f && p.position.Y > e.Transform.Position.Y - 1.5f, $"an ember falls at {p.velocity} from {p.position}"));
        }

        PrefsManager.Required.SetBoolLocal(ConfigProperties.Local.DisableEnvironmentParticles, true);
        foreach (var e in embers) e.GetComponent<EnviroParticle>()!.CheckEnviroParticles();
        Assert.All(embers, e => Assert.Equal(0, e.ParticleCount));
    }
}
