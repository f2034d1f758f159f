/*
 * Stages the level's play over rooms that are already built: its fights and checkpoints, then a
 * numbered path and a set of named views through it. Fights needs the Plan that Spaces returns, so
 * the rooms and their connecting doors must exist first. Wave positions are room-local, while
 * checkpoints, route points and shots are in level space, with z growing northwards from room to
 * room. Those numbers repeat the room centres and sizes set in Spaces, so moving or resizing a
 * room means changing them here too.
 */
namespace Morvantic.Content;

public static partial class Level0_3
{
    /// <summary>
    /// Husks in the hall of windows; husks lured across the annealing floor's glass; the first Malicious Face,
    /// alone, after the cone hall's husks; strays over the cullet run's glass; and in the court, husks, then
    /// strays and soldiers, then two Faces at once. A checkpoint stands before each of the big fights.
    /// </summary>
    static void Fights(Level level, Plan plan)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var schism = TemplateCatalog.Get(EnemyTemplates.Schism);
        var soldier = TemplateCatalog.Get(EnemyTemplates.Soldier);
        var face = TemplateCatalog.Get(EnemyTemplates.MaliciousFace);

        // Just the way on is listed, because Plan holds no passage for the lehr's side. The
        // strays' z of 33.5 is the middle of the north ledges: the hall is 72 long, so its wall is
        // at 36 and a ledge 5 deep starts at 31. Their y of 10 is the ledge's height.
        level.Arena(plan.hall, [plan.toAnnealing.door], plan.toAnnealing.door,
            new Wave().Ring(filth, 5, 9f, new Vector3(0f, 0f, 12f)),
            new Wave().Add(stray, new Vector3(-14f, 10f, 33.5f)).Add(stray, new Vector3(14f, 10f, 33.5f)).Line(filth, 3, new Vector3(-6f, 0f, 24f), new Vector3(6f, 0f, 24f)));
        // The husks start beyond the glass, so that they come at the player across it.
        level.Arena(plan.annealing, [plan.toAnnealing.door, plan.toCone.door], plan.toCone.door,
            new Wave().Line(filth, 5, new Vector3(-8f, 0f, 24f), new Vector3(8f, 0f, 24f)),
            new Wave().Add(stray, new Vector3(-16f, 9f, 27.5f)).Add(stray, new Vector3(16f, 9f, 27.5f))
                .Add(schism, new Vector3(-18f, 0f, 10f)).Add(schism, new Vector3(18f, 0f, 10f)).Line(filth, 3, new Vector3(-4f, 0f, 24f), new Vector3(4f, 0f, 24f)));
        // The strays stand on the side ledges, whose height is 12 and whose middle is 30 - 6 / 2 =
        // 27 from the centre line. The husks are spread round the cone, which stands at z 12. The
        // Face has a wave to itself.
        level.Arena(plan.cone, [plan.toCone.door, plan.toCullet.door], plan.toCullet.door,
            new Wave().Add(filth, new Vector3(-20f, 0f, -6f)).Add(filth, new Vector3(20f, 0f, -6f)).Add(filth, new Vector3(-14f, 0f, 22f))
                .Add(filth, new Vector3(14f, 0f, 22f)).Add(filth, new Vector3(0f, 0f, 26f)).Add(stray, new Vector3(-27f, 12f, 0f)).Add(stray, new Vector3(27f, 12f, 0f)),
            new Wave().Add(face, new Vector3(-16f, 0f, -6f)));
        // Two tiles of 10 laid about the room's middle put the glass from z -10 to 10, so the
        // husks at 6 and -4 start on it and the strays at 22 beyond it.
        level.Arena(plan.cullet, [plan.toCullet.door, plan.toCourt.door], plan.toCourt.door,
            new Wave().Add(stray, new Vector3(-7f, 0f, 22f)).Add(stray, new Vector3(7f, 0f, 22f)).Add(filth, new Vector3(0f, 0f, 6f)).Add(filth, new Vector3(0f, 0f, -4f)));
        // The side ledges stop at z 26 to leave the corners to the kilns, so strays placed on them
        // must stay short of that. The Faces at x 20 and -20 start beside the glass, which reaches
        // 14 either side.
        level.Arena(plan.court, [plan.toCourt.door, plan.toQuench.door], plan.toQuench.door,
            new Wave().Add(filth, new Vector3(-8f, 0f, 22f)).Add(filth, new Vector3(8f, 0f, 22f)).Add(filth, new Vector3(0f, 0f, 26f))
                .Add(filth, new Vector3(-24f, 0f, 0f)).Add(filth, new Vector3(24f, 0f, 0f)).Add(filth, new Vector3(0f, 0f, 4f))
                .Add(schism, new Vector3(-10f, 0f, 32f)).Add(schism, new Vector3(10f, 0f, 32f)),
            new Wave().Add(stray, new Vector3(-29f, 12f, -10f)).Add(stray, new Vector3(29f, 12f, -10f)).Add(stray, new Vector3(-29f, 12f, 10f)).Add(stray, new Vector3(29f, 12f, 10f))
                .Add(soldier, new Vector3(-6f, 0f, 30f)).Add(soldier, new Vector3(6f, 0f, 30f)),
            new Wave().Add(face, new Vector3(-20f, 0f, -4f)).Add(face, new Vector3(20f, 0f, -4f)));
        MechanismKit.GlassChallenge(level, ChallengeKills);

        // Each checkpoint stands midway along the passage before its fight: the hall ends at 66 +
        // 36 = 102 and the annealing floor begins at 150 - 30 = 120, giving 111. Its room and
        // doors repeat those of that room's Arena call, so change the two together.
        level.Checkpoint(new Vector3(0f, 0f, 111f), 0f, [plan.annealing], [plan.toAnnealing.door, plan.toCone.door]);
        level.Checkpoint(new Vector3(0f, 0f, 194f), 0f, [plan.cone], [plan.toCone.door, plan.toCullet.door]);
        level.Checkpoint(new Vector3(0f, 0f, 357f), 0f, [plan.court], [plan.toCourt.door, plan.toQuench.door]);
    }

    /// <summary>
    /// Points are numbered in the order they are written, so a new one goes in at its place and the
    /// later ones renumber themselves.
    /// </summary>
    static void Route(Level level)
    {
        var order = 0;
        level.Route(order++, new Vector3(0f, 0f, 10f));
        level.Route(order++, new Vector3(0f, 0f, 66f), RouteMove.Fight, 20f);
        level.Route(order++, new Vector3(0f, 0f, 104f));
        level.Route(order++, new Vector3(0f, 0f, 116f));
        level.Route(order++, new Vector3(-14f, 0f, 134f), RouteMove.Fight, 4f);
        level.Route(order++, new Vector3(-14f, 0f, 172f));
        level.Route(order++, new Vector3(0f, 0f, 178f));
        level.Route(order++, new Vector3(0f, 0f, 194f));
        // NailgunAt is local to the cone hall, so the hall's centre at z 240 is added to bring it
        // into level space. This point comes before the hall's fight.
        level.Route(order++, NailgunAt + new Vector3(0f, 0f, 240f), RouteMove.Walk, 1.5f);
        level.Route(order++, new Vector3(0f, 0f, 224f), RouteMove.Fight, 8f);
        level.Route(order++, new Vector3(-20f, 0f, 236f));
        level.Route(order++, new Vector3(-20f, 0f, 264f));
        level.Route(order++, new Vector3(0f, 0f, 270f));
        level.Route(order++, new Vector3(0f, 0f, 302f), RouteMove.Fight, 3f);
        // Keeps to x 8.5 to pass beside the glass, which reaches 5 from the middle and runs from z
        // 308 to 328.
        level.Route(order++, new Vector3(8.5f, 0f, 306f));
        level.Route(order++, new Vector3(8.5f, 0f, 334f));
        level.Route(order++, new Vector3(0f, 0f, 344f));
        level.Route(order++, new Vector3(0f, 0f, 357f));
        level.Route(order++, new Vector3(0f, 0f, 384f), RouteMove.Fight, 4f);
        level.Route(order++, new Vector3(0f, 0f, 373f));
        level.Route(order++, new Vector3(-16f, 0f, 388f));
        level.Route(order++, new Vector3(-16f, 0f, 412f));
        level.Route(order++, new Vector3(-6f, 0f, 434f));
        level.Route(order++, new Vector3(0f, 0f, 446f));
        level.Route(order++, new Vector3(0f, 0f, 464f));
        // Ends below the floor, in the exit pit: the quench's centre at 476 and the pit's offset
        // of -2 give 474.
        level.Route(order, new Vector3(0f, -20f, 474f));
    }

    static void Shots(Level level)
    {
        level.Shot("Lehr", new Vector3(6f, 6f, 10f), new Vector3(-2f, 8f, -14f));
        level.Shot("Hall of windows", new Vector3(-8f, 6f, 34f), new Vector3(4f, 9f, 96f));
        // From the ledge, 4 above its floor at 10; the cone hall's and court's ledge views stand 4
        // above theirs at 12.
        level.Shot("Hall of windows from the ledge", new Vector3(14f, 14f, 98f), new Vector3(-6f, 4f, 44f));
        level.Shot("Annealing floor", new Vector3(-16f, 9f, 124f), new Vector3(4f, 0f, 166f));
        level.Shot("Annealing glass", new Vector3(10f, 14f, 176f), new Vector3(0f, 0f, 142f));
        level.Shot("Cone hall", new Vector3(-10f, 8f, 212f), new Vector3(0f, 18f, 250f));
        level.Shot("Cone hall from the ledge", new Vector3(26f, 16f, 262f), new Vector3(-6f, 6f, 222f));
        level.Shot("Cullet run", new Vector3(8f, 6f, 293f), new Vector3(-4f, 3f, 340f));
        // The second point lies behind the west wall, which is at x -12, level with the low pane
        // at the room's middle, z 318.
        level.Shot("Secret niche", new Vector3(-2f, 5f, 312f), new Vector3(-14f, 4f, 318f));
        level.Shot("Court of the twin kilns", new Vector3(0f, 12f, 371f), new Vector3(0f, 6f, 430f));
        level.Shot("Court from the ledge", new Vector3(27f, 16f, 378f), new Vector3(-10f, 4f, 428f));
        level.Shot("Quench", new Vector3(0f, 12f, 460f), new Vector3(0f, 4f, 490f));
    }
}
