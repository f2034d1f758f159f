namespace Morvantic.Content;

public static partial class Level2_4
{
    /// <summary>
    /// The fights: the stair's husks under the Sentry's eye, the cursed hall's dead where nothing heals, the
    /// Guttermen in the drowned gallery, the flyers over the bone bridge and the layer's mix on the rubble ramp.
    /// </summary>
    static void Fights(Level level, Ways ways, Room stair, Room hall, Room gallery, Room bridge, Room ramp)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var schism = TemplateCatalog.Get(EnemyTemplates.Schism);
        var soldier = TemplateCatalog.Get(EnemyTemplates.Soldier);
        var drone = TemplateCatalog.Get(EnemyTemplates.Drone);
        var virtue = TemplateCatalog.Get(EnemyTemplates.Virtue);
        var mannequin = TemplateCatalog.Get(EnemyTemplates.Mannequin);
        var swordsmachine = TemplateCatalog.Get(EnemyTemplates.Swordsmachine);
        var sentry = TemplateCatalog.Get(EnemyTemplates.Sentry);
        var gutterman = TemplateCatalog.Get(EnemyTemplates.Gutterman);
        var stalker = TemplateCatalog.Get(EnemyTemplates.Stalker);

        // The stair: husks on the landings below, Strays at the foot, and the Sentry on its plinth by the hall's door.
        var stairFight = level.Arena(stair, [ways.toHall.door], ways.toHall.door,
            new Wave().Add(filth, new Vector3(-5f, 16f, -13f)).Add(filth, new Vector3(5f, 16f, -12f))
                .Add(filth, new Vector3(-4f, 8f, 5f)).Add(filth, new Vector3(4f, 8f, 6f))
                .Add(stray, new Vector3(-7f, 0f, 28f)).Add(stray, new Vector3(7f, 0f, 30f))
                .Add(sentry, new Vector3(0f, 2.05f, 36f))
                .AddFrom(3, stray, new Vector3(0f, 0f, 26f)));
        StandGuard(stairFight);

        // The cursed hall: a crowd that dies fast, then the Mannequins on the walls and a Stalker, best sent into the pit.
        var hallFight = level.Arena(hall, [ways.toHall.door, ways.toGallery.door], ways.toGallery.door,
            new Wave().Add(filth, new Vector3(-3f, 0f, 6f)).Add(filth, new Vector3(3f, 0f, 8f)).Add(filth, new Vector3(-2f, 0f, 14f))
                .Add(filth, new Vector3(2f, 0f, 16f)).Add(filth, new Vector3(-10f, 0f, 12f))
                .Add(schism, new Vector3(0f, 0f, 22f)).Add(schism, new Vector3(10f, 0f, 22f))
                .AddFrom(3, soldier, new Vector3(0f, 0f, 26f)),
            new Wave().Add(mannequin, new Vector3(-10f, 0f, 24f)).Add(mannequin, new Vector3(10f, 0f, -24f))
                .Add(stalker, new Vector3(0f, 0f, 26f)));
        LogicKit.KillChallenge(level, hallFight, ChallengeKills, HitTypes.DeathZone);

        // The drowned gallery: a Gutterman holding the bridge, then another with soldiers and a Sentry walking the far walk.
        level.Arena(gallery, [ways.toGallery.door, ways.toBridge.door], ways.toBridge.door,
            new Wave().Add(gutterman, new Vector3(0f, 0f, 0f)).Add(stray, new Vector3(-13f, 0f, 10f)).Add(stray, new Vector3(13f, 0f, 8f))
                .Add(stray, new Vector3(-13f, 0f, 20f))
                .AddFrom(3, drone, new Vector3(0f, 8f, 14f)),
            new Wave().Add(gutterman, new Vector3(-13f, 0f, 22f)).Add(soldier, new Vector3(13f, 0f, 11f)).Add(soldier, new Vector3(-13f, 0f, 4f))
                .Add(sentry, new Vector3(14f, 0f, 6f)));

        // The bone bridge: flyers over the gorge, a Virtue hanging over the far abutment.
        level.Arena(bridge, [ways.toBridge.door, ways.toBreach.door], ways.toBreach.door,
            new Wave().Add(drone, new Vector3(-10f, 10f, 8f)).Add(drone, new Vector3(10f, 12f, 14f)).Add(drone, new Vector3(0f, 14f, 22f))
                .Add(virtue, new Vector3(0f, 10f, 28f))
                .AddFrom(3, drone, new Vector3(-6f, 12f, 26f)));

        // The rubble ramp: the Swordsmachine and its husks, then the layer's new kinds together; the hard difficulties'
        // Sentry stands dug in on the fallen block at the slope's foot.
        var rampFight = level.Arena(ramp, [ways.toRamp.door, ways.toYard.door], ways.toYard.door,
            new Wave().Add(swordsmachine, new Vector3(0f, 0f, 24f))
                .Add(filth, new Vector3(-6f, 0f, 18f)).Add(filth, new Vector3(4f, 0f, 16f)).Add(filth, new Vector3(-4f, 0f, 28f)).Add(filth, new Vector3(4f, 0f, 28f)),
            new Wave().Add(stalker, new Vector3(0f, 0f, 28f)).Add(gutterman, new Vector3(-12f, 0f, 18f))
                .Add(mannequin, new Vector3(14f, 0f, 16f))
                .AddFrom(3, schism, new Vector3(-6f, 0f, 19f))
                .AddFrom(3, sentry, new Vector3(9f, 4.05f, 18f)));
        StandGuard(rampFight);
    }

    /// <summary>Every Sentry of a fight stands at its post: the plinth or walk it was placed on.</summary>
    static void StandGuard(Arena arena)
    {
        foreach (var turret in arena.GetComponentsInChildren<Turret>(includeInactive: true)) turret.stationary = true;
    }
}
