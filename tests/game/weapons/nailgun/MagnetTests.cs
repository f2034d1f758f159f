/*
 * Magnets are shot from the real nailgun and judged by what they catch: nails in flight, nails in
 * an enemy, or a passing rocket. Each test first lodges a harpoon in a wall, floor or enemy, then
 * fires past or at it and reads the lists kept by the magnet and the enemy. The gear is given
 * before the range starts, so the weapons are there to be drawn.
 */
namespace Morvantic.Tests;

public sealed class MagnetTests
{
    /// <summary>
    /// Needs the magnet gun drawn and no other harpoon about, since it takes the first one found.
    /// The 0.5 s covers the flight, and the check on stopped keeps a miss from passing for a stuck
    /// magnet.
    /// </summary>
    static Magnet ShootMagnetInto(Playtest game, float yaw)
    {
        game.Aim(yaw, 0f).Click(MouseButton.Right).Run(0.5f);
        var harpoon = Obj.FindFirst<Harpoon>()!;
        Assert.True(harpoon.stopped, "the harpoon did not stick");
        return harpoon.magnet!;
    }

    [Fact]
    public void Nails_fired_past_a_magnet_in_a_wall_gather_on_it_and_stay_past_their_lifetime()
    {
        using var game = WeaponsBay.Start("nai0").Run(0.5f);
        var magnet = ShootMagnetInto(game, 30f);
        // Nails aimed a few units beside the magnet fly into its sphere and are caught.
        game.Aim(12f, 0f).Hold(MouseButton.Left, 0.6f).Run(6f);
        var held = 0;
        foreach (var body in magnet.affectedRbs)
        {
            // A nail may be gone while its body is still listed, so only those that exist are
            // counted.
            if (!body.Exists()) continue;
            held++;
            Assert.InRange(Vector3.Distance(body.Position, magnet.Transform.Position), 0f, Balance.Nailgun.MagnetRadius);
        }
        Assert.True(held >= 5, $"{held} nails held");
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Nails_gathered_on_a_harpooned_enemy_conduct_a_rail_shot_into_an_after_shock()
    {
        using var game = FistRange.Start(() => GameProgressSaver.AddGear("nai0"));
        var target = FistRange.Spawn(EnemyTemplates.Target, 14f);
        var eid = target.GetComponent<EnemyIdentifier>()!;
        game.Press(Key.Digit3).Run(0.6f);
        // The aim is the centre of a hit box below the root, so that the shot meets a part that
        // takes hits.
        var aim = eid.FirstHitBox(skipRoot: true)!.GetComponent<Collider>()!.Bounds.center;
        game.AimAt(aim).Click(MouseButton.Right).Run(0.4f);
        Assert.Contains(eid.stuckMagnets, m => m.Exists());
        game.Hold(MouseButton.Left, 1.6f).Run(0.3f);
        // The target must outlive the nails, as the rail shot needs a living enemy with nails in
        // it.
        Assert.False(eid.dead);
        Assert.True(eid.nailsAmount >= 15, $"{eid.nailsAmount} nails in the target");
        // Both the count and the list are copied now, because the after shock brings nailsAmount
        // back to 0.
        var nailed = eid.nailsAmount;
        var stuck = new List<Nail?>(eid.nails);

        // A rail shot: an electric beam of the kind the railcannon fires.
        var eye = CameraController.Instance!.Transform;
        aim = eid.FirstHitBox(skipRoot: true)!.GetComponent<Collider>()!.Bounds.center;
        var rail = Obj.Instantiate(TemplateCatalog.Get(RevolverTemplates.Beam), eye.Position, MathX.LookRotation(aim - eye.Position));
        // The beam's own damage is cut to 0.01, so that the health lost can be put down to the
        // after shock.
        var beam = rail.GetComponent<RevolverBeam>()!;
        (beam.beamType, beam.attributes, beam.damage) = (BeamType.Railgun, [HitterAttribute.Electricity], 0.01f);
        game.Run(0.1f);
        Assert.True(eid.beingZapped);
        Assert.Contains(stuck, n => n.Exists() && n.zapped);
        // Read after the beam has struck and before the after shock, so the sum below leaves the
        // beam's damage out.
        var before = eid.Machine!.health;
        game.Run(1.1f);
        Assert.Equal(HitTypes.Aftershock, eid.hitter);
        Assert.Equal(0, eid.nailsAmount);
        // The after shock is reckoned from the nails counted before the shot. A target that died
        // of it passes as well, whatever health it is left with.
        Assert.True(eid.Machine!.health <= before - EnemyIdentifier.AfterShockDamage(nailed) + 0.01f || eid.dead);
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_magnet_stuck_in_an_enemy_takes_hold_of_a_passing_rocket_and_one_in_the_floor_lets_it_by(bool intoEnemy)
    {
        using var game = FistRange.Start(static () =>
        {
            GameProgressSaver.AddGear("nai0");
            GameProgressSaver.AddGear("rock0");
        });
        var eid = FistRange.Spawn(EnemyTemplates.Target, 14f).GetComponent<EnemyIdentifier>()!;
        game.Press(Key.Digit3).Run(0.6f);
        var aim = eid.FirstHitBox(skipRoot: true)!.GetComponent<Collider>()!.Bounds.center;
        // Into the target, or into the floor a few steps short of it.
        var at = intoEnemy ? aim : new Vector3(aim.X, 0f, MathX.Lerp(game.Player.Transform.Position.Z, aim.Z, 0.6f));
        game.AimAt(at).Click(MouseButton.Right).Run(0.4f);
        var magnet = Obj.FindFirst<Harpoon>()!.magnet!;
        Assert.Equal(intoEnemy, magnet.onEnemy);

        game.Press(Key.Digit5).Run(0.9f);
        var eye = CameraController.Instance!.Transform.Position;
        // Turned 8 degrees aside, the rocket would pass about 2 units from a target 14 units off:
        // near enough for the magnet, but no direct hit.
        var beside = Vector3.Transform(aim - eye, MathX.Euler(0f, 8f, 0f));
        game.AimAt(eye + beside).Click(MouseButton.Left).Run(Playtest.FrameSeconds);
        var rocket = Obj.FindAll<Grenade>().Single(g => g.rocket);
        var held = false;
        for (var i = 0; i < 60 && rocket.Exists(); i++)
        {
            game.Run(Playtest.FrameSeconds);
            // Once seen, the hold is remembered, because the rocket or the magnet may be gone
            // before the 60 frames are over.
            held |= magnet.Exists() && magnet.rockets.Contains(rocket.GetComponent<Rigidbody>());
        }
        Assert.Equal(intoEnemy, held);
        if (intoEnemy) Assert.Same(magnet, rocket.latestEnemyMagnet);
        else Assert.Empty(rocket.magnets);
    }
}
