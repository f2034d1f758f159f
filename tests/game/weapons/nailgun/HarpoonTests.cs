/*
 * Harpoons and drills are launched straight from their templates, with no gun in hand, into the
 * weapons bay's target, its wall or a conveyor. Launch sets the flight and the tests run the game
 * on, then read the projectile's own state and the target's health. The bay's target starts at
 * 1000 health, which the sums below rely on.
 */
namespace Morvantic.Tests;

public sealed class HarpoonTests
{
    /// <summary>
    /// Places the shot one unit ahead of the view, turned by yaw about the vertical, and sends it
    /// off at 100 units a second. Without drillHits the template's own count stays.
    /// </summary>
    static Harpoon Launch(Playtest game, string template, float yaw, int? drillHits = null)
    {
        var eye = CameraController.Instance!.Transform;
        var rotation = MathX.Euler(0f, yaw, 0f);
        var shot = Obj.Instantiate(TemplateCatalog.Get(template), eye.Position + Vector3.Transform(Vector3.UnitZ, rotation), rotation);
        var harpoon = shot.GetComponent<Harpoon>()!;
        if (drillHits is { } n) harpoon.drillHits = n;
        shot.GetComponent<Rigidbody>()!.Velocity = Vector3.Transform(Vector3.UnitZ, rotation) * 100f;
        return harpoon;
    }

    [Fact]
    public void A_drill_grinds_its_hits_and_one_more_before_it_breaks()
    {
        using var game = WeaponsBay.Start().Run(0.2f);
        var drops = 0;
        var last = WeaponsBay.TargetHealth;
        var drill = Launch(game, NailTemplates.Drill, 0f, drillHits: 4);
        // Stepping one frame at a time lets drops count the frames in which health fell.
        for (var i = 0; i < 60; i++)
        {
            game.Run(Playtest.FrameSeconds);
            if (WeaponsBay.TargetHealth < last) drops++;
            last = WeaponsBay.TargetHealth;
        }
        Assert.False(drill.Exists());
        // The first hit, then four grinding hits and the one that finds none left.
        Assert.Equal(1000f - Balance.Nailgun.DrillDamage - 5 * 0.0625f, WeaponsBay.TargetHealth, 0.01f);
        // Hits that share a frame show as one drop, so the six hits give six drops at most; two at
        // least show that the damage is spread over time.
        Assert.InRange(drops, 2, 6);
        // The broken drill must also have left the enemy's list of drillers.
        Assert.Empty(WeaponsBay.Target.drillers);
    }

    [Fact]
    public void A_drill_that_meets_a_wall_first_breaks_at_once_and_a_magnet_harpoon_sticks()
    {
        using var game = WeaponsBay.Start().Run(0.2f);
        // The wall reaches 10 units to either side, and a shot at 30 degrees drifts about 7 on its
        // way there, so both pass the target and meet the wall.
        var drill = Launch(game, NailTemplates.Drill, 30f);
        var magnet = Launch(game, NailTemplates.MagnetHarpoon, -30f);
        game.Run(0.4f);
        Assert.False(drill.Exists());
        Assert.True(magnet.stopped);
        Assert.True(magnet.GetComponent<TimeBomb>()!.activated);
        Assert.Equal(1000f, WeaponsBay.TargetHealth);
    }

    [Fact]
    public void A_harpoon_stuck_in_a_conveyor_rides_it_and_is_tracked_by_its_tip()
    {
        using var game = WeaponsBay.Start().Run(0.2f);
        var eye = CameraController.Instance!.Transform;
        var across = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, -60f, 0f));
        var conveyor = new GameObject("Conveyor") { Layer = Layers.Environment };
        conveyor.Transform.Position = eye.Position + across * 6f;
        // The conveyor is turned with the line of flight, so the harpoon meets its broad face and
        // not its thin edge.
        conveyor.Transform.Rotation = MathX.Euler(0f, -60f, 0f);
        conveyor.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.5f);
        var belt = conveyor.AddComponent<ScrollingTexture>();
        belt.scrollAttachedObjects = true;
        game.Run(0.1f);

        var harpoon = Launch(game, NailTemplates.MagnetHarpoon, -60f);
        game.Run(0.3f);
        Assert.True(harpoon.stopped);
        Assert.Contains(harpoon.Transform, belt.attachedObjects);
        // The belt keeps the stuck harpoon twice: its transform among the attached objects, and a
        // tracker that holds the point of contact.
        var tracker = Assert.Single(belt.specialScrollers);
        Assert.Equal(harpoon.Transform, tracker.tf);
        // The contact is the tip's, ahead of the harpoon's origin along its flight, not the origin itself.
        Assert.True(Vector3.Dot(tracker.closestPosition, harpoon.Transform.Forward) > 0.1f, $"contact offset {tracker.closestPosition}");
    }

    [Fact]
    public void A_harpoon_that_kills_flies_on_with_the_damage_left_and_one_that_does_not_keeps_it_all()
    {
        using var game = WeaponsBay.Start().Run(0.2f);
        var body = Obj.FindFirst<Zombie>()!;
        body.health = 1f;
        // The body holds the health, so after the change the identifier is made to take it up
        // before the harpoon strikes.
        WeaponsBay.Target.ForceGetHealth();
        var magnet = Launch(game, NailTemplates.MagnetHarpoon, 0f);
        game.Run(0.3f);
        Assert.True(WeaponsBay.Target.dead);
        // The kill used up only the 1 health the target had; the rest of the damage stays with the
        // harpoon.
        Assert.Equal(Balance.Nailgun.HarpoonDamage - 1f, magnet.damageLeft, 0.01f);

        var again = Launch(game, NailTemplates.Drill, 0f);
        game.Run(0.05f);
        Assert.Equal(Balance.Nailgun.DrillDamage, again.damageLeft);
    }
}
