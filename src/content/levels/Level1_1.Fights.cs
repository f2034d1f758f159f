/*
 * Fills the rooms with their waves of enemies, then lays down the ordered route through the level
 * and its named views. Fights builds an arena per room from its doors, and chains two of them: the
 * chapel's last wave sets a map variable, a watcher in the crossing sees it and wakes the
 * crossing's sleeping fight, and that fight's last wave brings up the sun dial. The rooms must be
 * built first, since the dial is looked up by name. Enemy positions are room-local, while Route
 * and Shots work in level space by adding a room's centre.
 */
using Logic;

namespace Morvantic.Content;

public static partial class Level1_1
{
    /// <summary>
    /// The fights, rising room by room. The chapel's first wave is the Idol's lesson: one Idol on its plinth
    /// blessing one Schism. The crossing's fight waits until the chapel is won, then an Idol stands on the
    /// crossing's dais by its north-west pier, beside a Swordsmachine and its husks; its end lights the sun dial and opens the garth.
    /// </summary>
    static void Fights(Level level, Room narthex, Room nave, Room chapel, Room crossing, Room garth, Room choir,
        Door toNarthex, Door toNave, Door toCrossing, Door toChapel, Door toGarth, Door toWalk, Door toChoir, Door toWell)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var schism = TemplateCatalog.Get(EnemyTemplates.Schism);
        var soldier = TemplateCatalog.Get(EnemyTemplates.Soldier);
        var drone = TemplateCatalog.Get(EnemyTemplates.Drone);
        var face = TemplateCatalog.Get(EnemyTemplates.MaliciousFace);
        var swords = TemplateCatalog.Get(EnemyTemplates.Swordsmachine);
        var idol = TemplateCatalog.Get(EnemyTemplates.Idol);

        // The list holds the doors the fight concerns, and the door after it is the way on, so it
        // is named twice. The chapel is a dead end, so there its one door fills both places.
        level.Arena(narthex, [toNarthex, toNave], toNave,
            new Wave().Line(filth, 5, new Vector3(-12f, 0f, 4f), new Vector3(12f, 0f, 4f)),
            new Wave().Line(filth, 3, new Vector3(-8f, 0f, 6f), new Vector3(8f, 0f, 6f)).Add(stray, new Vector3(-16f, 0f, 7f)).Add(stray, new Vector3(16f, 0f, 7f)));

        // The centre aisle's middle stays clear for the slide: the husks and the hard difficulties' soldier stand off it, the Schisms in the aisles.
        level.Arena(nave, [toNave, toCrossing], toCrossing,
            new Wave().Add(filth, new Vector3(-7f, 0f, -10f)).Add(filth, new Vector3(7f, 0f, -10f)).Add(filth, new Vector3(-7f, 0f, 4f))
                .Add(filth, new Vector3(7f, 0f, 4f)).Add(filth, new Vector3(-7f, 0f, 18f)).Add(filth, new Vector3(7f, 0f, 18f))
                .Add(schism, new Vector3(-17f, 0f, -6f)).Add(schism, new Vector3(17f, 0f, -6f)).Add(schism, new Vector3(-17f, 0f, 24f)).Add(schism, new Vector3(17f, 0f, 24f)),
            new Wave().Add(soldier, new Vector3(-20f, Clerestory, 10f)).Add(soldier, new Vector3(20f, Clerestory, 30f))
                .Add(stray, new Vector3(-20f, Clerestory, 36f)).Add(stray, new Vector3(20f, Clerestory, -4f)).Add(stray, new Vector3(-20f, Clerestory, -20f))
                .Add(drone, new Vector3(-16f, 14f, 20f)).Add(drone, new Vector3(16f, 14f, 0f))
                .AddFrom(3, soldier, new Vector3(-7f, 0f, 44f)));

        // The crossing's fight sleeps until the chapel is won, so that the Idol is met first alone.
        var crossingFight = level.Arena(crossing, [toCrossing, toChapel, toGarth], toGarth,
            new Wave().Add(swords, new Vector3(8f, 0f, 10f)).Add(idol, new Vector3(-12f, 1f, 11f)).Ring(filth, 6, 10f, new Vector3(4f, 0f, 2f), 30f)
                .AddFrom(3, schism, new Vector3(-4f, 0f, 14f)),
            new Wave().Add(stray, new Vector3(-20f, Gallery, 4f)).Add(stray, new Vector3(20f, Gallery, -4f)).Add(stray, new Vector3(-20f, Gallery, -12f)));
        // Switched off whole, so no wave can start until the watcher below switches it on again.
        crossingFight.GameObject.SetActive(false);
        // The name must match the one Crossing gives the dial; after a rename on one side only,
        // this line throws while the level is built.
        var dial = crossing.root.Transform.Find("Sun dial")!.GameObject;
        // Crossing leaves the dial inactive, so the player can't turn the night to dawn before
        // this fight is won. Showing the dial doesn't set the sunrise variable; its own activator
        // does that.
        LastWave(crossingFight).toActivate = [dial];

        // The Idols stand on the chapel's three plinths, at x -11 and z -8, 0 and 8. Each plinth
        // is 1 high, hence the y of 1. The first wave uses the middle one, the second the outer
        // two.
        var lesson = level.Arena(chapel, [toChapel], toChapel,
            new Wave().Add(idol, new Vector3(-11f, 1f, 0f)).Add(schism, new Vector3(-4f, 0f, 6f)),
            new Wave().Add(idol, new Vector3(-11f, 1f, -8f)).Add(idol, new Vector3(-11f, 1f, 8f))
                .Add(stray, new Vector3(-6f, 0f, -10f)).Add(stray, new Vector3(-6f, 0f, 10f)).Ring(filth, 5, 5f, new Vector3(2f, 0f, 0f)));
        // A checkpoint copies each of its rooms on its own, so the chapel wakes the crossing's fight through the map's store.
        var won = KitObjects.Child(chapel.root.Transform, "Chapel won", Vector3.Zero);
        var setter = won.AddComponent<MapBoolSetter>();
        (setter.variableName, setter.inputType, setter.value, setter.setOnEnable) = (ChapelWonVariable, BoolInputType.Set, true, true);
        // With setOnEnable the write comes as the object is enabled, so it has to be off until the
        // last wave turns it on.
        won.SetActive(false);
        LastWave(lesson).toActivate = [won];
        // The watcher needs a child of its own that stays active, because the fight it wakes is
        // switched off.
        var waiting = KitObjects.Child(crossing.root.Transform, "Crossing fight waits", Vector3.Zero).AddComponent<MapBoolWatcher>();
        (waiting.variableName, waiting.watchMode) = (ChapelWonVariable, BoolWatchMode.IsTrue);
        waiting.onConditionMet.toActivateObjects = [crossingFight.GameObject];

        // One wave only: four drones and two soldiers, with two more drones from difficulty 3,
        // eight in all. The drones start at 14 to 18, clear of the canopy, whose top is at 9.
        level.Arena(garth, [toGarth, toWalk], toWalk,
            new Wave().Add(drone, new Vector3(-12f, 14f, 10f)).Add(drone, new Vector3(12f, 14f, 10f)).Add(drone, new Vector3(-12f, 16f, -10f)).Add(drone, new Vector3(12f, 16f, -10f))
                .Add(soldier, new Vector3(-14f, 0f, 14f)).Add(soldier, new Vector3(14f, 0f, -14f))
                .AddFrom(3, drone, new Vector3(0f, 18f, 14f)).AddFrom(3, drone, new Vector3(0f, 18f, -14f)));

        // Heights follow the choir's platforms: the stalls' tops are at 2, so the strays and the
        // Idol at x 13 either side start at 2, and the first Idol stands at 1 on the low platform
        // before the apse.
        level.Arena(choir, [toChoir, toWell], toWell,
            new Wave().Ring(filth, 6, 8f, new Vector3(0f, 0f, 0f), 15f).Add(stray, new Vector3(-13f, 2f, -6f)).Add(stray, new Vector3(13f, 2f, -6f)).Add(stray, new Vector3(0f, 0f, 5f))
                .Add(idol, new Vector3(0f, 1f, 12f)),
            new Wave().Add(face, new Vector3(0f, 8f, 6f)).Add(schism, new Vector3(-8f, 0f, 8f)).Add(schism, new Vector3(8f, 0f, 8f)).Add(idol, new Vector3(-13f, 2f, 4f)));
    }

    /// <summary>The map variable the chapel's last wave sets, which wakes the crossing's fight.</summary>
    public const string ChapelWonVariable = "chapel won";

    /// <summary>
    /// Relies on the waves' components coming in the order the waves were given. Inactive ones must
    /// be included, since the crossing's fight is already off when this is asked; an arena without
    /// any makes Last throw.
    /// </summary>
    static ActivateNextWave LastWave(Arena arena) => arena.GetComponentsInChildren<ActivateNextWave>(includeInactive: true).Last();

    static void Route(Level level)
    {
        // The counter numbers the points 0 to 24 in call order, so a point put in between
        // renumbers those after it.
        var order = 0;
        level.Route(order++, new Vector3(0f, 0f, 6f));
        level.Route(order++, new Vector3(0f, 0f, 18f));
        // The lift's platform is 0.6 thick and rests on the floor, so 0.6 is its top.
        level.Route(order++, ShaftCentre + new Vector3(0f, 0.6f, 0f), radius: 2f);
        // Landing hangs 1.5 above the floor to drop a player in; the route wants the floor itself.
        level.Route(order++, Landing with { Y = Up });
        level.Route(order++, NarthexCentre + new Vector3(0f, 0f, 1f), RouteMove.Fight, 6f);
        level.Route(order++, new Vector3(0f, Up, 68f));
        level.Route(order++, NaveCentre, RouteMove.Fight, 22f);
        level.Route(order++, new Vector3(0f, Up, 196f));
        // The crossing is passed through first without a fight, since its arena sleeps until the
        // chapel is won; the route comes back to fight there afterwards.
        level.Route(order++, CrossingCentre + new Vector3(0f, 0f, -12f));
        level.Route(order++, CrossingCentre + new Vector3(-14f, 0f, 0f));
        level.Route(order++, ChapelCentre + new Vector3(8f, 0f, 0f));
        level.Route(order++, ChapelCentre, RouteMove.Fight, 10f);
        level.Route(order++, ChapelCentre + new Vector3(12f, 0f, 0f));
        level.Route(order++, CrossingCentre + new Vector3(-6f, 0f, -4f), RouteMove.Fight, 16f);
        // The dial lies at the crossing's centre, so the small radius brings the route right onto
        // it.
        level.Route(order++, CrossingCentre, radius: 1f);
        level.Route(order++, CrossingCentre + new Vector3(16f, 0f, 0f));
        level.Route(order++, GarthCentre + new Vector3(-16f, 0f, 0f));
        // Kept off the centre, which the well-head fills out to 3 either way.
        level.Route(order++, GarthCentre + new Vector3(-8f, 0f, -8f), RouteMove.Fight, 16f);
        level.Route(order++, GarthCentre + new Vector3(0f, 0f, 20f));
        level.Route(order++, WalkCentre);
        level.Route(order++, WalkCentre + new Vector3(-4f, 0f, 0f));
        level.Route(order++, new Vector3(24f, Up, 272f));
        level.Route(order++, ChoirCentre + new Vector3(0f, 0f, -4f), RouteMove.Fight, 14f);
        level.Route(order++, new Vector3(0f, Up, 300f));
        // Ends 20 below the well's floor, so that the route goes down the exit pit.
        level.Route(order, WellCentre + new Vector3(0f, -20f, 0f));
    }

    /// <summary>
    /// Each view takes a name, the point it is seen from and the point it looks at.
    /// </summary>
    static void Shots(Level level)
    {
        level.Shot("Lift shaft", ShaftCentre + new Vector3(-4f, 3f, -4f), ShaftCentre + new Vector3(2f, 30f, 3f));
        level.Shot("Narthex", NarthexCentre + new Vector3(14f, 6f, -7f), NarthexCentre + new Vector3(-10f, 4f, 6f));
        level.Shot("Nave from the west door", NaveCentre + new Vector3(0f, 6f, -54f), NaveCentre + new Vector3(0f, 9f, 60f));
        level.Shot("Nave's rose over the west door", NaveCentre + new Vector3(0f, 8f, -22f), NaveCentre + new Vector3(0f, 20f, -56f));
        level.Shot("Nave from the clerestory", NaveCentre + new Vector3(19f, 19f, 40f), NaveCentre + new Vector3(-6f, 4f, -30f));
        // The secret's place is room-local, so the centre is added: 132 - 54 gives z 78, and 40 +
        // 17.5 gives y 57.5.
        level.Shot("Ledge over the west door", NaveCentre + new Vector3(-12f, 14f, -40f), NaveCentre + LedgeSecretAt);
        level.Shot("Crossing", CrossingCentre + new Vector3(-8f, 10f, -19f), CrossingCentre + new Vector3(4f, 8f, 12f));
        level.Shot("Crossing's lantern", CrossingCentre + new Vector3(0f, 3f, -12f), CrossingCentre + new Vector3(0f, 34f, 4f));
        level.Shot("Idol chapel", ChapelCentre + new Vector3(12f, 6f, 10f), ChapelCentre + new Vector3(-11f, 2f, 0f));
        level.Shot("Garth", GarthCentre + new Vector3(-14f, 12f, -16f), GarthCentre + new Vector3(2f, 5f, 6f));
        level.Shot("Garth's canopy", GarthCentre + new Vector3(0f, 9f, 20f), GarthCentre + CanopySecretAt);
        level.Shot("East walk", WalkCentre + new Vector3(0f, 5f, -12f), WalkCentre + new Vector3(0f, 4f, 12f));
        level.Shot("Choir and the Sunheart", ChoirCentre + new Vector3(6f, 6f, -17f), ChoirCentre + new Vector3(0f, 20f, 16f));
        level.Shot("Sun well", WellCentre + new Vector3(-3f, 16f, -4f), WellCentre + new Vector3(1f, -6f, 2f));
    }
}
