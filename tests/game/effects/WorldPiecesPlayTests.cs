/*
 * Runs the Proving Grounds scene with a real player who is placed, aimed and made to shoot or
 * press keys, then checks the effects on glass, fire, torch, blood vessel and water. Objects are
 * found by component type, name or nearness, so the tests lean on the level's layout: Single
 * throws if a second torch, vessel or floor glass is added. Log messages are gathered in logged
 * through a static event for the test's lifetime. Run times between steps let physics and triggers
 * act before the outcome is asserted.
 */
namespace Morvantic.Tests;

/// <summary>The Proving Grounds' glass and fire bay, played with the level's own player and revolver.</summary>
public sealed class WorldPiecesPlayTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);
    readonly List<string> logged = [];

    public WorldPiecesPlayTests() => Log.Logged += Note;

    void Note(LogEntry entry) => logged.Add(entry.message);

    /// <summary>
    /// Log.Logged is static and would keep this instance and its handler alive into later tests, so
    /// the handler is removed. That happens before the game is torn down, whose own messages are
    /// then not gathered.
    /// </summary>
    public void Dispose()
    {
        Log.Logged -= Note;
        game.Dispose();
    }

    /// <summary>
    /// MinBy gives null when no barrel has the name, so a renamed template surfaces as a null
    /// reference in the caller.
    /// </summary>
    Breakable NearestBarrel(string name, Vector3 to) =>
        Obj.FindAll<Breakable>().Where(b => b.name == name).MinBy(b => Vector3.Distance(b.Transform.Position, to))!;

    /// <summary>
    /// The player gets 1 s to settle, since movement would spoil the aim, and the aim 0.1 s to take
    /// before the click. The last 0.3 s lets the shot and what it sets off play out. The target
    /// needs a Collider, as the aim is at the centre of its bounds.
    /// </summary>
    void ShootFrom(Vector3 stand, Component target)
    {
        game.PlacePlayer(stand).Run(1f);
        game.AimAt(target.GetComponent<Collider>()!.Bounds.center).Run(0.1f).Click(MouseButton.Left).Run(0.3f);
    }

    [Fact]
    public void A_barrel_shot_beside_the_glass_floor_drops_the_husks_penned_on_it_into_the_pit()
    {
        var glass = Obj.FindAll<Glass>().Single(g => !g.wall);
        var husks = Obj.FindAll<EnemyIdentifier>().Where(e => e.GetComponentInParent<ActivateNextWave>()?.name == "Glass floor husks").ToList();
        Assert.Equal(3, husks.Count);
        var barrel = NearestBarrel(WorldPieceTemplates.Barrel, glass.Transform.Position);
        ShootFrom(glass.Transform.Position + new Vector3(-10.5f, PlayerRange.StandingY, -14f), barrel);
        Assert.False(barrel.Exists());
        Assert.True(glass.broken);
        game.Run(2.5f);
        Assert.All(husks, h => Assert.True(h.Transform.Position.Y < glass.Transform.Position.Y - 3f, $"{h.name} is still up at {h.Transform.Position}"));
        Assert.Equal(3, glass.kills);
        Assert.Contains("Got Glass kills 3", logged);
        Assert.Equal(3, StatsManager.Instance!.maxGlassKills);
    }

    [Fact]
    public void A_fuel_barrel_sets_the_pyres_alight_and_a_burning_log_goes_out_in_the_pool()
    {
        var pool = Obj.FindAll<Water>().MinBy(w => Vector3.Distance(w.Transform.Position, Obj.FindAll<Glass>().Single(g => !g.wall).Transform.Position))!;
        var fuel = NearestBarrel(WorldPieceTemplates.FuelBarrel, pool.Transform.Position);
        var pyres = Obj.FindAll<Flammable>().Where(f => f.name == WorldPieceTemplates.Pyre).ToList();
        ShootFrom(fuel.Transform.Position + new Vector3(-14f, PlayerRange.StandingY - 1.6f, 0f), fuel);

        Assert.False(fuel.Exists());
        Assert.NotEmpty(pyres);
        Assert.All(pyres, p => Assert.True(p.burning && p.currentFire.Exists(), $"{p.name} at {p.Transform.Position} did not catch"));
        game.Run(3f);
        Assert.All(pyres, p => Assert.True(p.burning));

        var log = Obj.FindAll<Flammable>().First(f => f.name == WorldPieceTemplates.Log);
        log.Burn(4f);
        Assert.True(log.burning);
        var body = log.GetComponent<Rigidbody>()!;
        // The log is dropped from 4 units above the pool with its speed cleared, so that it falls
        // straight in rather than drifting with earlier motion.
        body.Position = pool.Transform.Position + new Vector3(0f, 4f, 0f);
        body.Velocity = Vector3.Zero;
        game.Run(1.5f);
        Assert.False(log.burning);
        Assert.True(log.wet);
        Assert.False(log.currentFire.Exists());
    }

    [Fact]
    public void The_torch_taken_from_its_stand_lights_the_view_and_sets_the_pyre_it_is_swung_at_alight()
    {
        var torch = Obj.FindAll<Torch>().Single();
        var light = torch.GetComponentInChildren<Light>()!;
        var pyre = Obj.FindAll<Flammable>().Where(f => f.name == WorldPieceTemplates.Pyre).MinBy(p => Vector3.Distance(p.Transform.Position, torch.Transform.Position))!;
        var floor = torch.Transform.Position.Y - 2f;
        var item = torch.GetComponent<Collider>()!.Bounds.center;
        game.PlacePlayer(new Vector3(item.X, floor + PlayerRange.StandingY, item.Z - 2.5f)).Run(0.5f);
        game.AimAt(item).Run(0.1f).Press(Key.F).Run(0.4f);
        Assert.True(torch.pickedUp);
        Assert.InRange(Vector3.Distance(PlayerTracker.Instance!.GetTarget()!.Position, light.Transform.Position), 0f, 0.05f);

        // The stand is 3.2 units from the pyre towards the torch. Y is cleared before normalising,
        // so that a height difference does not shorten the ground distance.
        var side = pyre.Transform.Position + Vector3.Normalize((torch.Transform.Position - pyre.Transform.Position) with { Y = 0f }) * 3.2f;
        game.PlacePlayer(side with { Y = floor + PlayerRange.StandingY }).Run(0.5f);
        // Standing near with the torch must not light the pyre, so the fire that follows is due to
        // the key press.
        Assert.False(pyre.burning);
        game.AimAt(pyre.GetComponent<Collider>()!.Bounds.center).Run(0.1f).Press(Key.F).Run(0.4f);
        Assert.True(pyre.burning && pyre.currentFire.Exists());
        Assert.False(torch.pickedUp);
        game.Run(0.2f);
        Assert.True(Vector3.Distance(PlayerTracker.Instance!.GetTarget()!.Position, light.Transform.Position) > 0.5f, "the thrown torch's light stayed on the player");
    }

    [Fact]
    public void Stepping_up_to_the_blood_vessel_pours_it_full_and_lights_its_lamp()
    {
        var vessel = Obj.FindAll<VudavFiller>().Single();
        var reach = game.Find<ObjectActivator>("Vessel reach");
        game.PlacePlayer(reach.Transform.Position).Run(0.3f);
        Assert.True(vessel.fullyFilled);
        Assert.True(Obj.Find("Vessel lamp")!.ActiveSelf);
        Assert.Equal(1f, vessel.GetComponentInChildren<VudavFillLevel>()!.Transform.LocalScale.Y, 0.001f);
    }
    [Fact]
    public void A_husk_dropped_in_the_zones_wing_pool_is_soaked_and_dries_once_it_is_lifted_out()
    {
        var pool = Obj.FindAll<Water>().MinBy(w => Vector3.Distance(w.Transform.Position, ProvingGrounds.ZonesWingCentre))!;
        var bounds = pool.GetComponent<Collider>()!.Bounds;
        var husk = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), bounds.center with { Y = bounds.center.Y + bounds.extents.Y + 2f }, Quaternion.Identity);
        var body = husk.GetComponent<Rigidbody>()!;
        // The wait ends after 2 s at the latest, so the assertion after it is what reports a husk
        // that missed the water.
        game.RunUntil(() => pool.rbs.Contains(body), 2f);
        Assert.Contains(body, pool.rbs);
        var wet = husk.GetComponent<Wet>();
        Assert.NotNull(wet);
        Assert.False(wet.drying);

        (body.IsKinematic, body.UseGravity) = (true, false);
        // The body was just made kinematic without gravity, so it stays 6 units above the surface
        // instead of falling back in.
        husk.Transform.Position = bounds.center with { Y = bounds.center.Y + bounds.extents.Y + 6f };
        game.RunUntil(() => !pool.rbs.Contains(body), 2f);
        Assert.True(wet.drying, "the husk came out of the pool and never began to dry");
    }
}
