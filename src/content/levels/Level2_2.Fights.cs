namespace Morvantic.Content;

public static partial class Level2_2
{
    public const string GuttermanHintName = "Shield hint";
    public const string StalkerHintName = "Sand hint";

    public const string GuttermanHint = "A HEAVY PUNCH OR THE HAMMER BREAKS ITS SHIELD$SWITCH ARMS WITH ";
    public const string StalkerHint = "ITS SAND MAKES THE OTHERS STRONGER:$KILL THE STALKER APART FROM THEM";

    /// <summary>The kills the fights give, on the normal difficulties and on the hard ones, which the challenge's count lies between.</summary>
    public const int FightKills = 65, HardFightKills = 69;

    /// <summary>
    /// The fights, rising room by room: the old kinds in the turbine hall, then a Sentry on the middle turbine; the
    /// first Gutterman alone at the coal yard's gate, then another with husks among the mines; the first Stalker
    /// walking at the Soldier on the sand store's dais, then another with husks; the yard's Guttermen and husks, then
    /// its Stalker, soldiers, drones and a Sentry; and on the lines a Sentry on its post with drones and husks,
    /// then the other Sentry with a Gutterman, a Stalker and their guard.
    /// </summary>
    static void Fights(Level level, Passages ways, Room hall, Room coal, Room store, Room yard, Room lines)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var schism = TemplateCatalog.Get(EnemyTemplates.Schism);
        var soldier = TemplateCatalog.Get(EnemyTemplates.Soldier);
        var drone = TemplateCatalog.Get(EnemyTemplates.Drone);
        var sentry = TemplateCatalog.Get(EnemyTemplates.Sentry);
        var gutterman = TemplateCatalog.Get(EnemyTemplates.Gutterman);
        var stalker = TemplateCatalog.Get(EnemyTemplates.Stalker);
        const int hard = Level0_1.ViolentDifficulty;

        var hallFight = level.Arena(hall, [ways.toCoal.door], ways.toCoal.door,
            new Wave().Line(filth, 3, new Vector3(-14f, 0f, -8f), new Vector3(-14f, 0f, 8f)).Line(filth, 3, new Vector3(10f, 0f, -6f), new Vector3(10f, 0f, 10f))
                .Add(stray, new Vector3(-12f, 0f, 24f)).Add(stray, new Vector3(10f, 0f, 26f)).Add(stray, new Vector3(-2f, 0f, 37f))
                .Add(schism, new Vector3(-14f, 0f, 16f)).Add(schism, new Vector3(12f, 0f, 18f)),
            new Wave().Add(sentry, new Vector3(-2f, TurbineHeight + 0.7f, TurbinesAlong[1] + 2f)).Add(soldier, new Vector3(-14f, 0f, 30f)).Add(soldier, new Vector3(12f, 0f, 32f))
                .Add(stray, new Vector3(-14f, 0f, -14f)).Add(stray, new Vector3(12f, 0f, -12f)).Add(stray, new Vector3(6f, 0f, 37f))
                .AddFrom(hard, soldier, new Vector3(-16f, 0f, 2f)));
        FirstEnemy(hallFight, 1, 0).GetComponent<Turret>()!.stationary = true;

        // The lesson: one Gutterman behind its shield at the far gate, alone.
        var coalFight = level.Arena(coal, [ways.toCoal.door, ways.toStore.door], ways.toStore.door,
            new Wave().Add(gutterman, new Vector3(0f, 0f, 17f)),
            new Wave().Add(gutterman, new Vector3(8f, 0f, 16f)).Line(filth, 5, new Vector3(-12f, 0f, 18f), new Vector3(12f, 0f, 18f))
                .AddFrom(hard, stray, new Vector3(-14f, 0f, 4f)));
        FirstEnemy(coalFight, 0, 0).Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        LogicKit.Hint(coal, new Vector3(0f, 2f, -CoalSize.Z / 2f + 6f), new Vector3(16f, 4f, 8f), GuttermanHint, "ChangeFist", "").GameObject.name = GuttermanHintName;

        // The lesson: the Stalker comes in at the door end and walks at the Soldier and the husks on the far dais.
        level.Arena(store, [ways.toStore.door, ways.toYard.door], ways.toYard.door,
            new Wave().Add(stalker, new Vector3(-10f, 0f, -6f)).Add(soldier, StoreDais + new Vector3(0f, 0f, -5f))
                .Add(filth, StoreDais + new Vector3(-4f, 0f, -5f)).Add(filth, StoreDais + new Vector3(4f, 0f, -5f)),
            new Wave().Add(stalker, new Vector3(10f, 0f, 14f)).Add(schism, new Vector3(-12f, 0f, 10f)).Add(schism, new Vector3(12f, 0f, 6f))
                .Add(stray, StoreDais + new Vector3(-4f, StoreDaisHeight, 1f)).Add(stray, StoreDais + new Vector3(0f, StoreDaisHeight, 2f)).Add(stray, StoreDais + new Vector3(4f, StoreDaisHeight, 1f)));
        LogicKit.Hint(store, new Vector3(0f, 2f, -StoreSize.Z / 2f + 5f), new Vector3(16f, 4f, 6f), StalkerHint).GameObject.name = StalkerHintName;

        // The yard's fight leaves the lift house's door to the breakers' lock.
        level.Arena(yard, [ways.toYard.door], null,
            new Wave().Add(gutterman, new Vector3(-14f, 0f, 20f)).Add(gutterman, new Vector3(16f, 0f, 18f))
                .Ring(filth, 6, 14f, new Vector3(0f, 0f, 4f), 30f)
                .Add(stray, new Vector3(-20f, 0f, 28f)).Add(stray, new Vector3(0f, 0f, 28f)).Add(stray, new Vector3(20f, 0f, 28f))
                .AddFrom(hard, gutterman, new Vector3(0f, 0f, 24f)),
            new Wave().Add(stalker, new Vector3(22f, 0f, 26f)).Add(soldier, new Vector3(-24f, 0f, 4f)).Add(soldier, new Vector3(24f, 0f, 2f))
                .Add(drone, new Vector3(-12f, 12f, 12f)).Add(drone, new Vector3(12f, 12f, 14f)).Add(drone, new Vector3(0f, 14f, 24f))
                .Add(sentry, new Vector3(-10f, 0f, 28f)));

        var linesFight = level.Arena(lines, [ways.toLines.door, ways.toSubstation.door], ways.toSubstation.door,
            new Wave().Add(sentry, SentryPosts[0] + new Vector3(0f, SentryPostHeight, 0f))
                .Add(drone, new Vector3(-6f, 8f, 10f)).Add(drone, new Vector3(6f, 8f, 16f))
                .Line(filth, 4, new Vector3(-6f, 0f, 4f), new Vector3(6f, 0f, 4f))
                .AddFrom(hard, drone, new Vector3(0f, 9f, 22f)),
            new Wave().Add(sentry, SentryPosts[1] + new Vector3(0f, SentryPostHeight, 0f)).Add(gutterman, new Vector3(0f, 0f, 34f))
                .Add(stalker, new Vector3(-6f, 0f, 38f)).Add(soldier, new Vector3(6f, 0f, 38f))
                .Add(stray, new Vector3(-3f, 0f, 24f)).Add(stray, new Vector3(3f, 0f, 24f)));
        // The posts' Sentries hold them: one with the first wave, the other with the second.
        foreach (var wave in (ReadOnlySpan<int>)[0, 1]) FirstEnemy(linesFight, wave, 0).GetComponent<Turret>()!.stationary = true;

        var challenge = KitObjects.Child(level.root.Transform, "Kill count", Vector3.Zero).AddComponent<KillAmountChallenge>();
        challenge.kills = ChallengeKills;
    }

    /// <summary>The <paramref name="index"/>th enemy of an arena's <paramref name="wave"/>th wave, in the order it was added.</summary>
    static GameObject FirstEnemy(Arena arena, int wave, int index) => arena.Transform.GetChild(1 + wave).GetChild(index).GameObject;
}
