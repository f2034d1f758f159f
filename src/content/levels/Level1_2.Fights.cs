namespace Morvantic.Content;

public static partial class Level1_2
{
    public const string FoundryHintName = "Heavy arm hint";
    public const string CanalHintName = "Canister hint";

    /// <summary>The arenas made, and the square's fire-bearers whose deaths put the shrine's lamps out.</summary>
    sealed record Arenas(Arena lane, Arena canal, Arena undercroft, Arena foundry, Arena roofs, Arena square, EnemyIdentifier[] bearers);

    /// <summary>
    /// The fights, rising street by street: husks down the lane under a mortar; the lone Streetcleaner on the
    /// quay, then three more with husks; drones over the flooded vaults; the founders' crowd from three doors at
    /// once when the heavy arm is taken, then Idols on the gantries; the Virtue alone on the roofs, then with
    /// strays and drones; and in the square the shrine's three fire-bearers with husks and two mortars, then the
    /// Virtue again with soldiers and strays.
    /// </summary>
    static Arenas Fights(Level level, Passages ways, Room lane, Room canal, Room undercroft, Room foundry, Room roofs, Room square)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var schism = TemplateCatalog.Get(EnemyTemplates.Schism);
        var soldier = TemplateCatalog.Get(EnemyTemplates.Soldier);
        var drone = TemplateCatalog.Get(EnemyTemplates.Drone);
        var cleaner = TemplateCatalog.Get(EnemyTemplates.Streetcleaner);
        var virtue = TemplateCatalog.Get(EnemyTemplates.Virtue);
        var idol = TemplateCatalog.Get(EnemyTemplates.Idol);
        var mortar = TemplateCatalog.Get(EnemyTemplates.MortarPost);
        var swords = TemplateCatalog.Get(EnemyTemplates.Swordsmachine);
        const int hard = Level0_1.ViolentDifficulty;

        // The husks come first under the mortar's shells, then the strays from the far end: all at once, they
        // overwhelmed a player just in at the street's foot.
        var laneFight = level.Arena(lane, [ways.toCanal.door], ways.toCanal.door,
            new Wave().Line(filth, 3, new Vector3(-4f, 0f, -4f), new Vector3(4f, 0f, -4f)).Line(filth, 3, new Vector3(-4f, 0f, 12f), new Vector3(4f, 0f, 12f))
                .Add(mortar, LaneMortarAt),
            new Wave().Add(stray, new Vector3(-5f, 0f, 20f)).Add(stray, new Vector3(0f, 0f, 24f)).Add(stray, new Vector3(5f, 0f, 20f))
                .AddFrom(hard, soldier, new Vector3(0f, 0f, 34f)));

        // The lesson: one Streetcleaner walking the quay's lip with its back to the way in and its canister lit.
        var lip = CanalCentre.X - CanalSpan.X / 2f - 1.5f;
        var canalFight = level.Arena(canal, [ways.toCanal.door, ways.toUndercroft.door], ways.toUndercroft.door,
            new Wave().Add(cleaner, new Vector3(lip, 0f, 6f)),
            new Wave().Add(cleaner, new Vector3(-12f, 0f, 16f)).Add(cleaner, new Vector3(lip, 0f, 18f))
                .Line(filth, 4, new Vector3(-16f, 0f, 20f), new Vector3(-4f, 0f, 20f)));
        FirstEnemy(canalFight, 0).Transform.Rotation = Quaternion.Identity;
        var canister = LogicKit.Hint(canal, new Vector3(-10f, 2f, -18f), new Vector3(16f, 4f, 8f), CanalHint + "$FIRE WITH ", "Fire1", "");
        canister.GameObject.name = CanalHintName;

        var undercroftFight = level.Arena(undercroft, [ways.toUndercroft.door, ways.toFoundry.door], ways.toFoundry.door,
            new Wave().Add(drone, VaultPools[0] + new Vector3(0f, 5f, -6f)).Add(drone, VaultPools[1] + new Vector3(0f, 5f, 0f)).Add(drone, VaultPools[0] + new Vector3(0f, 5f, 10f))
                .AddFrom(hard, drone, VaultPools[1] + new Vector3(0f, 5f, 14f)));

        var foundryFight = level.Arena(foundry, [ways.toFoundry.door, ways.toBridge.door], ways.toBridge.door,
            FromDoorways(new Wave(), filth, 10, stray, 4).AddFrom(hard, cleaner, new Vector3(0f, 0f, -16f)),
            new Wave().Add(idol, IdolDaises[0] with { Y = IdolDaisHeight }).Add(idol, IdolDaises[1] with { Y = IdolDaisHeight })
                .Add(schism, new Vector3(-12f, 0f, 0f)).Add(schism, new Vector3(12f, 0f, 2f)).Ring(filth, 4, 4f, new Vector3(0f, 0f, -2f)));
        HeavyArm(foundry, foundryFight);

        var roofsFight = level.Arena(roofs, [ways.toRoofs.door, ways.toSquare.door], ways.toSquare.door,
            new Wave().Add(virtue, new Vector3(0f, 10f, 16f)),
            new Wave().Add(stray, new Vector3(-5f, 0f, 20f)).Add(stray, new Vector3(5f, 0f, 24f))
                .Add(drone, new Vector3(-6f, 10f, 14f)).Add(drone, new Vector3(6f, 10f, 10f)));

        Vector3[] bearerPlaces = [new(-14f, 0f, 12f), new(14f, 0f, 8f), new(0f, 0f, 24f)];
        var bearersWave = new Wave();
        foreach (var at in bearerPlaces) bearersWave.Add(cleaner, at);
        bearersWave.Ring(filth, 6, 10f, new Vector3(-4f, 0f, 12f));
        // The two Mortar Posts on their brackets over the far wall stand in the bearers' wave: asleep until the fight
        // wakes, and built again with the rest of the wave by a restart at the square's checkpoint.
        foreach (var at in SquareMortarPlaces) bearersWave.Add(mortar, at);
        var squareFight = level.Arena(square, [ways.toSquare.door, ways.toWatergate.door], ways.toWatergate.door, bearersWave,
            new Wave().Add(virtue, new Vector3(0f, 16f, 20f)).Add(soldier, new Vector3(-20f, 0f, 22f)).Add(soldier, new Vector3(20f, 0f, 24f))
                .Add(stray, new Vector3(-10f, 0f, 28f)).Add(stray, new Vector3(0f, 0f, 30f)).Add(stray, new Vector3(10f, 0f, 28f))
                .AddFrom(hard, swords, new Vector3(0f, 0f, 16f)));
        EnemyIdentifier[] bearers = [.. Enumerable.Range(0, bearerPlaces.Length).Select(i => FirstEnemy(squareFight, i).GetComponent<EnemyIdentifier>()!)];
        return new Arenas(laneFight, canalFight, undercroftFight, foundryFight, roofsFight, squareFight, bearers);
    }

    /// <summary>The <paramref name="index"/>th enemy of an arena's first wave, in the order it was added.</summary>
    static GameObject FirstEnemy(Arena arena, int index) => arena.Transform.GetChild(1).GetChild(index).GameObject;

    /// <summary>Husks and strays spilling in from the foundry's three doorways at once, shared out in turn.</summary>
    static Wave FromDoorways(Wave wave, GameObject husk, int husks, GameObject runner, int runners)
    {
        for (var k = 0; k < husks + runners; k++)
        {
            var (side, along) = FoundryDoorways[k % FoundryDoorways.Length];
            var across = side is Side.North or Side.South;
            var depth = (across ? FoundrySize.Z : FoundrySize.X) / 2f - 3f - (k / FoundryDoorways.Length) * 1.6f;
            var spread = ((k / FoundryDoorways.Length) % 3 - 1) * 2f;
            wave.Add(k < husks ? husk : runner, side.Outward() * depth + side.Along() * (along + spread));
        }
        return wave;
    }

    /// <summary>
    /// The heavy arm turns over its plinth; taking it is stepping into the arena's trigger, which stands on the
    /// plinth alone, so the doors shut and the founders come as the arm is taken. A hint names the key that
    /// switches arms.
    /// </summary>
    static void HeavyArm(Room foundry, Arena fight)
    {
        var arm = Obj.Instantiate(TemplateCatalog.Get(PickUpTemplates.ArmName(Layer1.HeavyArm)), foundry.World(ArmAt), Quaternion.Identity, foundry.root.Transform);
        arm.name = "Heavy arm";
        var trigger = fight.Transform.GetChild(0);
        trigger.LocalPosition = ArmAt + new Vector3(0f, 2f, 0f);
        trigger.GameObject.GetComponent<BoxCollider>()!.Size = new Vector3(3f, 4f, 3f);
        var hint = LogicKit.Hint(foundry, ArmAt + new Vector3(0f, 2f, 0f), new Vector3(3f, 4f, 3f),
            "THE HEAVY ARM: ITS PUNCH THROWS A CROWD BACK AND SMASHES IDOLS.$SWITCH ARMS WITH ", "ChangeFist", "");
        hint.GameObject.name = FoundryHintName;
    }
}
