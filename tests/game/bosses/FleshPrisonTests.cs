namespace Morvantic.Tests;

/// <summary>The flesh prison in its Proving Grounds chamber, fought from its reveal through its waves, heals and attacks to its death.</summary>
public sealed class FleshPrisonTests
{
    const float Frame = Playtest.FrameSeconds;

    /// <summary>Radians a second round the prison: a walk of some eleven units a second.</summary>
    const float RunRate = 0.25f;

    /// <summary>What a long watch of the fight saw.</summary>
    internal sealed class Seen
    {
        public bool insignia, stream, blackHole;
        public float longestAction;
        public float shortestAttackWindUp = float.MaxValue;
        public readonly List<int> waveSizes = [];
        public float clock;
        float action;
        bool wasInAction, attackRun;
        int waves;

        public void Note(FleshPrison prison)
        {
            insignia |= Obj.FindAll<VirtueInsignia>().Any(v => v.otherParent == prison.Transform);
            stream |= prison.currentProjectile < prison.projectileAmount;
            blackHole |= prison.currentBlackHole.Exists();
            if (prison.timesHealed != waves)
            {
                waves = prison.timesHealed;
                waveSizes.Add(prison.droneAmount);
            }
            // An attack's run of action, from its choice: it holds at least through the wind-up.
            if (prison.inAction && !wasInAction) attackRun = !prison.healing && prison.fleshDroneCooldown > 3f;
            if (!prison.inAction && wasInAction && attackRun && prison.previousAttack != FleshPrison.StreamAttack)
                shortestAttackWindUp = MathF.Min(shortestAttackWindUp, action);
            action = prison.inAction ? action + Frame : 0f;
            longestAction = MathF.Max(longestAction, action);
            wasInAction = prison.inAction;
        }
    }

    static FleshPrison Find() => Obj.FindAll<FleshPrison>(includeInactive: true).Single();

    /// <summary>A point on the chamber's floor, <paramref name="out_"/> from the prison toward the door and <paramref name="across"/> to its side.</summary>
    static Vector3 At(FleshPrison prison, float out_, float across = 0f) =>
        prison.Transform.Position + prison.Transform.Forward * out_ + prison.Transform.Right * across + Vector3.UnitY;

    /// <summary>Walks the player in, which wakes the prison, and watches its reveal: the bar comes only once the body has risen.</summary>
    internal static FleshPrison Wake(Playtest game, int difficulty, Action<FleshPrison>? before = null)
    {
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        game.Run(1f);
        var prison = Find();
        before?.Invoke(prison);
        Assert.False(prison.GameObject.ActiveInHierarchy, "the prison was awake before the player came in");
        game.PlacePlayer(At(prison, 50f));
        for (var t = 0f; t < 3f && !prison.GameObject.ActiveInHierarchy; t += Frame) game.Run(Frame);
        Assert.True(prison.GameObject.ActiveInHierarchy, "walking in did not wake the prison");
        var bar = prison.GetComponent<BossHealthBar>()!;
        for (var t = 0f; t < 1.5f; t += Frame)
        {
            game.Run(Frame);
            Assert.False(bar.Enabled, $"the bar came {t:0.00} s into the reveal");
        }
        for (var t = 0f; t < 2f && !bar.Enabled; t += Frame) game.Run(Frame);
        Assert.True(bar is { Enabled: true, HasBar: true }, "the bar did not come with the reveal's end");
        return prison;
    }

    /// <summary>Runs round the prison at <paramref name="radius"/>, between its barricades and its ledges, as a player dodging its pillars would.</summary>
    internal static void Watch(Playtest game, FleshPrison prison, Seen seen, float seconds, float radius = 44f)
    {
        for (var t = 0f; t < seconds && prison.Exists(); t += Frame)
        {
            seen.clock += Frame;
            var (sin, cos) = MathF.SinCos(seen.clock * RunRate);
            game.PlacePlayer(At(prison, cos * radius, sin * radius));
            game.Player.hp = 100;
            game.Run(Frame);
            if (prison.Exists()) seen.Note(prison);
        }
    }

    internal static void Hurt(FleshPrison prison, float damage)
    {
        var eid = prison.GetComponent<EnemyIdentifier>()!;
        eid.hitter = HitTypes.Revolver;
        var flesh = prison.GetComponentInChildren<EnemyIdentifierIdentifier>()!.GameObject;
        eid.DeliverDamage(flesh, Vector3.Zero, flesh.Transform.Position, damage, false);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_prison_is_fought_through_its_waves_heals_and_attacks_to_its_death(int difficulty)
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        var prison = Wake(game, difficulty);
        Assert.Equal(difficulty, prison.difficulty);
        var stat = prison.GetComponent<Statue>()!;
        var eid = prison.GetComponent<EnemyIdentifier>()!;
        var seen = new Seen();

        // The opening ring comes three seconds in, without a heal, in the ring's full count; the skull drones take their places by difficulty.
        Watch(game, prison, seen, 4f);
        var ring = FleshPrison.WaveSize(aboveHalf: true, difficulty, altVersion: false);
        Assert.Equal(ring, prison.currentDrones.Count);
        var skulls = prison.currentDrones.Count(d => d!.name.StartsWith(EnemyTemplates.SkullDrone, StringComparison.Ordinal));
        Assert.Equal(difficulty == 4 ? (ring + 2) / 3 : 0, skulls);
        Assert.All(prison.currentDrones, d => Assert.True(d!.GetComponent<EnemyIdentifier>()!.dontCountAsKills));
        Assert.InRange(prison.maxDroneCooldown, 25f, 30f);

        // Hurt before the second wave: the wait shortens, and the wave's live drones feed the body back up while it
        // takes a tenth of its damage (from difficulty 1).
        Hurt(prison, 30f);
        var hurt = stat.health;
        for (var t = 0f; t < 40f && !(prison.healing && prison.timesHealed == 2); t += Frame) Watch(game, prison, seen, Frame);
        Assert.Equal(2, prison.timesHealed);
        Watch(game, prison, seen, 1f);
        Assert.Equal(difficulty >= 1 ? 0.1f : 1f, eid.totalDamageTakenMultiplier);
        var before = stat.health;
        Hurt(prison, 10f);
        Assert.Equal(before - (difficulty >= 1 ? 1f : 10f), stat.health, 3);
        for (var t = 0f; t < 20f && prison.healing; t += Frame) Watch(game, prison, seen, Frame);
        Assert.False(prison.healing, "the heal never ended");
        Assert.True(stat.health > hurt, $"the drones fed it nothing: {hurt} before, {stat.health} after");
        Assert.Equal(1f, eid.totalDamageTakenMultiplier);
        Assert.Equal(ring, prison.currentDrones.Count);

        // Between the waves it uses every attack it has; on difficulty 0 the black hole is not among them.
        Watch(game, prison, seen, 50f);
        Assert.True(seen.insignia, "it never called a pillar");
        Assert.True(seen.stream, "it never poured out a stream");
        Assert.Equal(difficulty > 0, seen.blackHole);
        Assert.True(seen.longestAction < 15f, $"it stood {seen.longestAction:0.0} s in one action");
        Assert.True(seen.shortestAttackWindUp > 0.9f, $"an attack ended {seen.shortestAttackWindUp:0.00} s after it was chosen");

        // Below half its rings grow.
        Hurt(prison, stat.health - prison.maxHealth / 2f + 5f);
        var wavesBefore = seen.waveSizes.Count;
        for (var t = 0f; t < 40f && seen.waveSizes.Count == wavesBefore; t += Frame) Watch(game, prison, seen, Frame);
        Assert.Equal(FleshPrison.WaveSize(aboveHalf: false, difficulty, altVersion: false), seen.waveSizes[^1]);

        // Its death: the body trembles and bursts, its drones go with it, the wave counts it once and the chamber is freed.
        var wave = prison.GetComponentInParent<ActivateNextWave>()!;
        var kills = StatsManager.Instance!.kills;
        var freed = Obj.FindAll<Transform>(includeInactive: true).Single(t => t.name == FleshPrisonKit.FreedName).GameObject;
        var drones = prison.currentDrones.ToList();
        Hurt(prison, 1000f);
        Assert.True(eid.dead);
        Assert.False(freed.ActiveSelf, "the chamber was freed before the body had burst");
        Watch(game, prison, seen, 0.2f);
        Assert.All(drones, d => Assert.False(d.Exists(), "a drone outlived the prison"));
        Watch(game, prison, seen, 8f);
        Assert.False(prison.Exists(), "the body never burst");
        game.Run(3f);
        Assert.True(freed.ActiveSelf, "its death never ended");
        Assert.Equal((1, kills + 1), (wave.deadEnemies, StatsManager.Instance.kills));
        Assert.False(game.Player.dead, "the player died in a fight that kept its health topped up");
    }

    /// <summary>
    /// The alternate version lays its ring flat, far out round the body, with half the drones; its rings come every
    /// thirty seconds, so its wave bar starts over full on difficulty 2, where the bar's scale is 25.
    /// </summary>
    [Fact]
    public void The_alternate_prison_lays_a_wide_flat_ring_of_half_the_drones()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        var prison = Wake(game, 2, static p =>
        {
            p.altVersion = true;
            p.fleshDrone = TemplateCatalog.Get(EnemyTemplates.FleshDroneAlt);
        });
        var seen = new Seen();
        for (var t = 0f; t < 5f && prison.currentDrones.Count < 5; t += Frame) Watch(game, prison, seen, Frame);
        Assert.Equal(FleshPrison.WaveSize(aboveHalf: true, 2, altVersion: true), prison.currentDrones.Count);
        var bone = prison.rotationBone!.Position;
        Assert.All(prison.currentDrones, d =>
        {
            var off = d!.Transform.Position - bone;
            Assert.InRange(new Vector2(off.X, off.Z).Length(), 45f, 55f);
            Assert.InRange(off.Y, -5f, 5f);
        });
        Watch(game, prison, seen, 1f);
        Assert.Equal(30f, prison.fleshDroneCooldown, 1f);
        Assert.True(prison.secondaryBarValue > 1.1f, $"the bar showed {prison.secondaryBarValue:0.00}");
    }

    /// <summary>The meshes every camera of the last frame asked to draw.</summary>
    sealed class DrawnMeshes : IGraphicsDevice
    {
        public readonly HashSet<string> meshes = [];

        public void BeginFrame() => meshes.Clear();

        public void Render(DrawList list)
        {
            foreach (var c in list.Opaque) meshes.Add(c.mesh.name);
            foreach (var c in list.Transparent) meshes.Add(c.mesh.name);
        }

        public void DrawOverlay(OverlayList overlay) { }

        public void EndFrame() { }
    }

    /// <summary>
    /// The dead body and its mound stay on screen, in their own materials, through the whole tremble until the
    /// burst: its death lifts its swapped-in texture's block with the rest of its looks, and that must not take the
    /// body with it. The burst ends the watch.
    /// </summary>
    [Fact]
    public void The_dead_prison_is_drawn_through_its_tremble_until_it_bursts()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        var prison = Wake(game, 2);
        var body = prison.mainRenderer!;
        var drawn = new DrawnMeshes();
        World.Current!.Graphics.device = drawn;
        var seen = new Seen();
        Watch(game, prison, seen, 0.5f);
        Assert.Contains("Flesh prison body", drawn.meshes);

        Hurt(prison, 1000f);
        var frames = 0;
        for (var t = 0f; t < 2.5f && prison.Exists(); t += Frame)
        {
            Watch(game, prison, seen, Frame);
            if (!prison.Exists()) break;
            frames++;
            Assert.True(body.Enabled && body.GameObject.ActiveInHierarchy, $"the body was put away {t:0.00} s into its death");
            Assert.Contains("Flesh prison body", drawn.meshes);
            Assert.Contains("Flesh prison mound", drawn.meshes);
        }
        Assert.True(frames > 100, $"it burst after only {frames} frames");
    }

    /// <summary>
    /// A blast at the body takes health off it (the launcher handed out beside its chamber is the weapon for it), and a
    /// drone's eye beam costs a player a fifth of their health, never all of it.
    /// </summary>
    [Fact]
    public void A_blast_hurts_the_body_and_a_drone_beam_takes_a_fifth_of_the_player()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        var prison = Wake(game, 2);
        var stat = prison.GetComponent<Statue>()!;
        var flesh = prison.GetComponentInChildren<EnemyIdentifierIdentifier>()!.Transform.Position;
        var before = stat.health;
        Obj.Instantiate(TemplateCatalog.Get(ExplosionTemplates.Normal), At(prison, FleshPrisonModel.Radius + 1f) with { Y = flesh.Y }, Quaternion.Identity);
        game.Run(0.5f);
        Assert.True(stat.health < before, $"the blast took nothing: {before} before, {stat.health} after");

        game.Player.hp = 100;
        var eye = game.Player.Transform.Position + Vector3.UnitZ * 10f + Vector3.UnitY;
        Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.FleshDrone + " Beam"), eye, MathX.LookRotation(game.Player.Transform.Position + Vector3.UnitY - eye));
        game.Run(0.2f);
        Assert.Equal(80, game.Player.hp);
    }
}
