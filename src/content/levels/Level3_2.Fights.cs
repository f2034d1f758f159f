namespace Morvantic.Content;

public static partial class Level3_2
{
    public const string PuppetHintName = "Puppet hint";
    public const string PuppetHint = "WHAT THE BEAST STRINGS UP, IT THROWS. KEEP MOVING";
    public const string RodentHintName = "Rodent hint";
    public const string RodentHint = "THE SWOLLEN ONE SPITS WHEN IT SEES YOU. THE SMALL ONES ONLY CREEP";
    public const string PuzzleHintName = "Valve hint";
    public const string PuzzleHint = "TRACE THE NERVE THROUGH EVERY KNOT";

    /// <summary>The arenas, for the tests and the scripting that listens to them.</summary>
    sealed record Arenas(Arena coils, Arena villi, Arena atrium, Arena ventricle);

    /// <summary>
    /// The fights, rising room by room: husks and strays down the coils, then Schisms and soldiers at their far end;
    /// the villi's strung-up Puppets alone, then with husks; under the Heartstrings a Gutterman and a Guttertank with
    /// husks and drones, then a Mindflayer and a Zovoziz Uroz with Puppets and soldiers; in the ventricle the rodents
    /// alone, then a Guttertank and strays with a spitting rodent, then a Zovoziz Uroz with Mannequins and Schisms. Then the angel.
    /// </summary>
    static Arenas Fights(Level level, Ways ways, Room coils, Room villi, Room atrium, Room ventricle)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var schism = TemplateCatalog.Get(EnemyTemplates.Schism);
        var soldier = TemplateCatalog.Get(EnemyTemplates.Soldier);
        var drone = TemplateCatalog.Get(EnemyTemplates.Drone);
        var swords = TemplateCatalog.Get(EnemyTemplates.Swordsmachine);
        var gutterman = TemplateCatalog.Get(EnemyTemplates.Gutterman);
        var flayer = TemplateCatalog.Get(EnemyTemplates.Mindflayer);
        var mannequin = TemplateCatalog.Get(EnemyTemplates.Mannequin);
        var tank = TemplateCatalog.Get(EnemyTemplates.Guttertank);
        var mass = TemplateCatalog.Get(EnemyTemplates.Mass);
        var puppet = TemplateCatalog.Get(EnemyTemplates.Puppet);
        var rodent = TemplateCatalog.Get(EnemyTemplates.CancerousRodent);
        var spitter = TemplateCatalog.Get(EnemyTemplates.VeryCancerousRodent);
        const int hard = Level0_1.ViolentDifficulty;

        var coilsFight = level.Arena(coils, [ways.toVilli.door], ways.toVilli.door,
            new Wave().Line(filth, 4, new Vector3(-6f, 0f, 0f), new Vector3(6f, 0f, 2f)).Add(stray, new Vector3(-2f, 0f, 19f)).Add(stray, new Vector3(5f, 0f, 20f))
                .AddFrom(hard, stray, new Vector3(0f, 0f, 28f)),
            new Wave().Add(schism, new Vector3(-5f, 0f, 30f)).Add(schism, new Vector3(3f, 0f, 30f)).Add(soldier, new Vector3(-3f, 0f, 32f)).Add(soldier, new Vector3(3f, 0f, 32f)));

        var villiFight = level.Arena(villi, [ways.toVilli.door, ways.toValve.door], ways.toValve.door,
            new Wave().Add(puppet, new Vector3(-8f, 0f, 8f)).Add(puppet, new Vector3(8f, 0f, 10f)).Add(puppet, new Vector3(0f, 0f, 14f))
                .AddFrom(hard, puppet, new Vector3(0f, 0f, 4f)),
            new Wave().Add(puppet, new Vector3(-12f, 0f, 12f)).Add(puppet, new Vector3(12f, 0f, 12f)).Line(filth, 3, new Vector3(-4f, 0f, 15f), new Vector3(4f, 0f, 15f)));
        LogicKit.Hint(villi, new Vector3(0f, 2f, -VilliSize.Z / 2f + 4f), new Vector3(16f, 4f, 6f), PuppetHint).GameObject.name = PuppetHintName;

        var atriumFight = level.Arena(atrium, [ways.toAtrium.door, ways.toVentricle.door], ways.toVentricle.door,
            new Wave().Add(gutterman, new Vector3(14f, 0f, 23f)).Add(tank, new Vector3(-8f, 0f, 24f))
                .Line(filth, 4, new Vector3(-12f, 0f, 10f), new Vector3(12f, 0f, 12f)).Add(drone, new Vector3(-10f, 14f, 0f)).Add(drone, new Vector3(10f, 15f, 6f)),
            new Wave().Add(flayer, new Vector3(0f, 14f, 20f)).Add(mass, new Vector3(0f, 0f, 24f)).Add(puppet, new Vector3(-16f, 0f, 14f)).Add(puppet, new Vector3(16f, 0f, 16f))
                .Add(soldier, new Vector3(-20f, 0f, 24f)).Add(soldier, new Vector3(20f, 0f, 24f))
                .AddFrom(hard, swords, new Vector3(0f, 0f, 16f)));

        // The rodents alone first, the small ones creeping out round the swollen one; then the Guttertank and strays
        // with a spitter among them; then the heavy kinds.
        var ventricleFight = level.Arena(ventricle, [ways.toVentricle.door, ways.toSanctum.door], ways.toSanctum.door,
            new Wave().Ring(rodent, 3, 4f, new Vector3(0f, 0f, -6f), 180f).Add(spitter, new Vector3(0f, 0f, 7f)),
            new Wave().Add(tank, new Vector3(0f, 0f, 16f)).Add(stray, new Vector3(-14f, 0f, 14f)).Add(stray, new Vector3(14f, 0f, 14f))
                .Add(spitter, new Vector3(-6f, 0f, 18f))
                .AddFrom(hard, tank, new Vector3(-10f, 0f, 18f)),
            new Wave().Add(mass, new Vector3(0f, 0f, 16f)).Add(mannequin, new Vector3(-15f, 0f, 14f)).Add(mannequin, new Vector3(15f, 0f, 14f))
                .Add(schism, new Vector3(-8f, 0f, 18f)).Add(schism, new Vector3(8f, 0f, 18f)));
        LogicKit.Hint(ventricle, new Vector3(0f, 2f, -VentricleSize.Z / 2f + 4f), new Vector3(16f, 4f, 6f), RodentHint).GameObject.name = RodentHintName;
        return new Arenas(coilsFight, villiFight, atriumFight, ventricleFight);
    }
}
