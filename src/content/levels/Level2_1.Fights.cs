namespace Morvantic.Content;

public static partial class Level2_1
{
    public const string SentryHintName = "Sentry hint";
    public const string HookHintName = "Hook arm hint";
    public const string ChallengeName = "Pacifist challenge";

    public const string SentryHint = "A SENTRY'S AIM BEEPS FASTER TO ITS SHOT: BREAK ITS SIGHT, OR PARRY THE BLUE FLASH WITH ";
    public const string HookHint = "THE HOOK ARM: THROW IT AT A HOOK POINT AND BE PULLED TO IT.$THROW IT WITH ";

    /// <summary>The arenas made.</summary>
    public sealed record Arenas(Arena approach, Arena tower, Arena deck, Arena plaza);

    /// <summary>
    /// The fights, rising along the viaduct: husks and strays down the approach, then schisms and drones; the toll's
    /// lone Sentry at its post on the gantry, then a second walking the hall with husks; on the tram deck a Sentry
    /// among soldiers and husks, then another with strays and drones; and under the Toll Gate two Sentries, one on
    /// the pylon's balcony, with schisms and husks, then a Virtue with soldiers, strays and drones.
    /// </summary>
    static Arenas Fights(Level level, Passages ways, Room approach, Room tower, Room deck, Room plaza)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var schism = TemplateCatalog.Get(EnemyTemplates.Schism);
        var soldier = TemplateCatalog.Get(EnemyTemplates.Soldier);
        var drone = TemplateCatalog.Get(EnemyTemplates.Drone);
        var virtue = TemplateCatalog.Get(EnemyTemplates.Virtue);
        var sentry = TemplateCatalog.Get(EnemyTemplates.Sentry);
        var swords = TemplateCatalog.Get(EnemyTemplates.Swordsmachine);
        const int hard = Level0_1.ViolentDifficulty;

        var approachFight = level.Arena(approach, [ways.toTower.door], ways.toTower.door,
            new Wave().Line(filth, 3, new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f)).Line(filth, 3, new Vector3(-5f, 0f, 14f), new Vector3(5f, 0f, 14f))
                .Add(stray, new Vector3(-6f, 0f, 26f)).Add(stray, new Vector3(0f, 0f, 30f)).Add(stray, new Vector3(6f, 0f, 26f)),
            new Wave().Add(schism, new Vector3(-6f, 0f, 22f)).Add(schism, new Vector3(1f, 0f, 22f))
                .Add(drone, new Vector3(-4f, 9f, 16f)).Add(drone, new Vector3(4f, 10f, 20f))
                .AddFrom(hard, soldier, new Vector3(0f, 0f, 34f)));

        // The lesson: the toll's Sentry alone at its post on the gantry, the booths between it and the way in.
        var towerFight = level.Arena(tower, [ways.toTower.door, ways.toDeck.door], ways.toDeck.door,
            new Wave().Add(sentry, GantryAt),
            new Wave().Add(sentry, new Vector3(8f, 0f, 8f)).Add(filth, new Vector3(-8f, 0f, 6f)).Add(filth, new Vector3(0f, 0f, 9f)).Add(filth, new Vector3(10f, 0f, 4f)));
        Post(towerFight, 0);
        var hint = LogicKit.Hint(tower, new Vector3(0f, 2f, -TowerSize.Z / 2f + 4f), new Vector3(16f, 4f, 6f), SentryHint, "Punch", "");
        hint.GameObject.name = SentryHintName;

        var deckFight = level.Arena(deck, [ways.toDeck.door, ways.toSpan.door], ways.toSpan.door,
            new Wave().Add(sentry, new Vector3(8f, 0f, 24f)).Add(soldier, new Vector3(-4f, 0f, 16f)).Add(soldier, new Vector3(12f, 0f, 10f))
                .Line(filth, 4, new Vector3(-6f, 0f, 4f), new Vector3(8f, 0f, 4f)),
            new Wave().Add(sentry, new Vector3(-4f, 0f, 40f)).Add(stray, new Vector3(6f, 0f, 30f)).Add(stray, new Vector3(0f, 0f, 34f)).Add(stray, new Vector3(10f, 0f, 36f))
                .Add(drone, new Vector3(-6f, 10f, 20f)).Add(drone, new Vector3(8f, 11f, 24f))
                .AddFrom(hard, sentry, new Vector3(14f, 0f, 44f)));

        var plazaFight = level.Arena(plaza, [ways.toPlaza.door, ways.toStair.door], ways.toStair.door,
            new Wave().Add(sentry, BalconyAt).Add(sentry, new Vector3(-16f, 0f, 6f)).Add(schism, new Vector3(-10f, 0f, 10f)).Add(schism, new Vector3(10f, 0f, 10f))
                .Ring(filth, 6, 8f, new Vector3(0f, 0f, 4f)),
            new Wave().Add(virtue, new Vector3(0f, 18f, 10f)).Add(soldier, new Vector3(-27f, 0f, 20f)).Add(soldier, new Vector3(27f, 0f, 22f))
                .Add(stray, new Vector3(-8f, 0f, 24f)).Add(stray, new Vector3(0f, 0f, 26f)).Add(stray, new Vector3(8f, 0f, 24f))
                .Add(drone, new Vector3(-12f, 12f, 6f)).Add(drone, new Vector3(12f, 12f, 6f))
                .AddFrom(hard, swords, new Vector3(0f, 0f, 12f)));
        Post(plazaFight, 0);
        return new Arenas(approachFight, towerFight, deckFight, plazaFight);
    }

    /// <summary>The <paramref name="index"/>th Sentry of an arena's first wave keeps the post it stands on.</summary>
    static void Post(Arena arena, int index) => arena.Transform.GetChild(1).GetChild(index).GameObject.GetComponent<Turret>()!.stationary = true;

    /// <summary>
    /// The hook arm turns over its plinth at the broken span's near lip; stepping onto it takes it, and a hint there
    /// names the key that throws it at the hook points over the gap.
    /// </summary>
    static void HookArmLip(Room span)
    {
        var arm = Obj.Instantiate(TemplateCatalog.Get(PickUpTemplates.ArmName(Layer2.HookArm)), span.World(HookArmAt), Quaternion.Identity, span.root.Transform);
        arm.name = "Hook arm";
        var hint = LogicKit.Hint(span, HookArmAt + new Vector3(0f, 2f, 0f), new Vector3(3f, 4f, 3f), HookHint, "Hook", "");
        hint.GameObject.name = HookHintName;
    }

    /// <summary>The challenge's watch over every shot of the run: it stands outside the rooms, so a restart keeps what was hit.</summary>
    static void Challenge(Level level) =>
        KitObjects.Child(level.root.Transform, ChallengeName, Vector3.Zero).AddComponent<PacifistChallenge>();
}
