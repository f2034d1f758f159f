namespace Morvantic.Content;

public static partial class Level2_3
{
    /// <summary>
    /// Heart-local: the Sentries of the heart's watch at the front edge of the west and south catwalks, in sight of
    /// the hall's south-west quarter; set back from the edge, the catwalk hid them from the floor.
    /// </summary>
    public static readonly Vector3[] WatchPosts = [new(-25f, CatwalkHeight, 10f), new(-25f, CatwalkHeight, -10f), new(-10f, CatwalkHeight, -25f)];

    /// <summary>Cell-local: where the lone Mindflayer hangs over the grating, facing the way in.</summary>
    public static readonly Vector3 FlayerAt = new(0f, 7f, 4f);

    public const string FlayerHintName = "Mindflayer hint";
    public const string FlayerHint = "IT LEAVES A DECOY WHERE IT VANISHES: LOOK FOR THE ONE THAT MOVES";

    /// <summary>The arenas, for the tests and the scripting that listens to them.</summary>
    sealed record Arenas(Arena penstock, Arena bridges, Arena cell, Arena heart, Arena sluice);

    /// <summary>
    /// The fights, rising hall by hall: husks down the penstock, then a Sentry walking its far end; Sentries on their
    /// posts over the sump with drones, then the Gutterman on the north landing; in the heart hall the Gutterman and
    /// the Stalker among husks, then the heart's three Sentries on the catwalks (the challenge), then the Mindflayer
    /// again with soldiers and strays; and at the sluice the gate's defenders beside its three locks.
    /// </summary>
    static Arenas Fights(Level level, Passages ways, Room penstock, Room bridges, Room cell, Room heart, Room sluice)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var schism = TemplateCatalog.Get(EnemyTemplates.Schism);
        var soldier = TemplateCatalog.Get(EnemyTemplates.Soldier);
        var drone = TemplateCatalog.Get(EnemyTemplates.Drone);
        var face = TemplateCatalog.Get(EnemyTemplates.MaliciousFace);
        var swords = TemplateCatalog.Get(EnemyTemplates.Swordsmachine);
        var sentry = TemplateCatalog.Get(EnemyTemplates.Sentry);
        var gutterman = TemplateCatalog.Get(EnemyTemplates.Gutterman);
        var stalker = TemplateCatalog.Get(EnemyTemplates.Stalker);
        var flayer = TemplateCatalog.Get(EnemyTemplates.Mindflayer);
        const int hard = Level0_1.ViolentDifficulty;

        var penstockFight = level.Arena(penstock, [ways.toBridges.door], ways.toBridges.door,
            new Wave().Line(filth, 3, new Vector3(-5f, 0f, 6f), new Vector3(5f, 0f, 6f)).Line(filth, 2, new Vector3(-3f, 0f, 16f), new Vector3(3f, 0f, 16f))
                .Add(stray, new Vector3(-6f, 0f, 26f)).Add(stray, new Vector3(6f, 0f, 26f)),
            new Wave().Add(sentry, new Vector3(0f, 0f, 30f)).Add(soldier, new Vector3(-6f, 0f, 28f)).Add(soldier, new Vector3(6f, 0f, 28f))
                .AddFrom(hard, stray, new Vector3(0f, 0f, 32f)));

        var bridgesFight = level.Arena(bridges, [ways.toBridges.door, ways.toCell.door], ways.toCell.door,
            new Wave().Add(sentry, SentryPosts[0] + new Vector3(0f, 0.05f, 0f)).Add(sentry, SentryPosts[1] + new Vector3(0f, 0.05f, 0f))
                .Add(drone, new Vector3(-8f, 10f, -10f)).Add(drone, new Vector3(6f, 12f, 4f)).Add(drone, new Vector3(0f, 10f, 20f))
                .AddFrom(hard, drone, new Vector3(-4f, 14f, 10f)),
            new Wave().Add(gutterman, new Vector3(0f, 0f, 42f)).Add(stray, new Vector3(-14f, 0f, 42f)).Add(stray, new Vector3(14f, 0f, 43f))
                .Add(stray, Piers[1] + new Vector3(0f, 0f, 1f)));
        foreach (var post in Enemies(bridgesFight, 0).Take(SentryPosts.Length)) post.GetComponent<Turret>()!.stationary = true;

        // The lesson: the Mindflayer alone over the cell's grating, and the hint that names its trick.
        var cellFight = level.Arena(cell, [ways.toCell.door, ways.toHeart.door], ways.toHeart.door, new Wave().Add(flayer, FlayerAt));
        var lesson = LogicKit.Hint(cell, new Vector3(0f, 2f, -CellSize.Z / 2f + 4f), new Vector3(12f, 4f, 4f), FlayerHint);
        lesson.GameObject.name = FlayerHintName;

        var watch = new Wave();
        foreach (var at in WatchPosts) watch.Add(sentry, at + new Vector3(0f, 0.05f, 0f));
        var heartFight = level.Arena(heart, [ways.toHeart.door, ways.toSluice.door], ways.toSluice.door,
            new Wave().Add(gutterman, new Vector3(14f, 0f, 20f)).Add(stalker, new Vector3(-20f, 0f, 20f))
                .Line(filth, 3, new Vector3(-16f, 0f, -4f), new Vector3(-16f, 0f, 8f)).Line(filth, 3, new Vector3(16f, 0f, -8f), new Vector3(16f, 0f, 4f))
                .Add(schism, new Vector3(-8f, 0f, 20f)).Add(schism, new Vector3(8f, 0f, -20f)),
            watch,
            new Wave().Add(flayer, new Vector3(14f, 9f, 16f)).Add(soldier, new Vector3(-18f, 0f, 18f)).Add(soldier, new Vector3(18f, 0f, -18f))
                .Add(stray, new Vector3(-20f, 0f, 0f)).Add(stray, new Vector3(20f, 0f, 0f)).Add(stray, new Vector3(0f, 0f, 22f))
                .AddFrom(hard, swords, new Vector3(0f, 0f, 20f)));
        foreach (var post in Enemies(heartFight, 1)) post.GetComponent<Turret>()!.stationary = true;
        var window = heartFight.Transform.GetChild(2).GameObject.AddComponent<KillWindowChallenge>();
        (window.wave, window.seconds) = (heartFight.Transform.GetChild(2).GameObject.GetComponent<ActivateNextWave>(), ChallengeSeconds);
        ItemKit.Lectern(heart, new Vector3(6f, 0f, -HeartSize.Z / 2f + 9f), "Watch book", WatchBook);

        var sluiceFight = level.Arena(sluice, [ways.toSluice.door], null,
            new Wave().Add(stray, new Vector3(-8f, 0f, 8f)).Add(stray, new Vector3(8f, 0f, 8f)).Add(stray, new Vector3(0f, 0f, 12f))
                .Add(schism, new Vector3(-10f, 0f, 0f)).Add(schism, new Vector3(10f, 0f, 2f)).Add(face, new Vector3(0f, 10f, 4f))
                .AddFrom(hard, soldier, new Vector3(0f, 0f, 12f)));
        GateLocks(sluice, ways.toOutfall.door!);
        return new Arenas(penstockFight, bridgesFight, cellFight, heartFight, sluiceFight);
    }

    /// <summary>The words of the book by the heart hall's door, which hint at the challenge.</summary>
    const string WatchBook =
        "THE WATCH OF THE HEART\n\n" +
        "Three watchmen stand over the heart on its galleries, and no beat passes that they do not see. The works' old " +
        "hands said that the three stand and fall together: strike one down, and the other two before the heart has " +
        "beaten twice, or the watch is kept.";

    /// <summary>The enemies of an arena's wave, in the order they were added.</summary>
    static IEnumerable<GameObject> Enemies(Arena arena, int wave)
    {
        var parent = arena.Transform.GetChild(wave + 1);
        for (var k = 0; k < parent.ChildCount; k++) yield return parent.GetChild(k).GameObject;
    }
}
