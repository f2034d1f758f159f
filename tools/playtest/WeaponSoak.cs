namespace Morvantic.Playtesting;

/// <summary>
/// Random play with the whole arsenal: the real player owns every weapon, in a walled range where husks and
/// targets keep coming back, and the random input switches, fires and punches. Now and then the variants
/// change version, so that the alternate guns are played too. It fails on an exception, like any soak, and
/// on a heap of objects that keeps growing.
/// </summary>
public static class WeaponSoak
{
    public const string Scene = "Weapon Range";

    /// <summary>Every weapon's gear, the alternate versions included; a family whose guns do not exist yet is skipped by the holder.</summary>
    public static readonly string[] Gear =
    [
        "rev0", "rev1", "rev2", "revalt", "sho0", "sho1", "sho2", "shoalt", "nai0", "nai1", "nai2", "naialt",
        "rai0", "rai1", "rai2", "rock0", "rock1", "rock2",
    ];

    const int Enemies = 6;
    const float VersionChangeChance = 0.02f;

    /// <summary>How far past the count of objects at the end of the first minute the scene may grow.</summary>
    const float GrowthAllowance = 1.5f;
    const int GrowthSlack = 400;
    const float SettleMinutes = 1f;

    public static void Register() => SceneManager.Register(Scene, Build);

    static void Build(Scene scene)
    {
        foreach (var id in Gear) GameProgressSaver.AddGear(id);
        FistRange.Furnish(80f);
        foreach (var (at, size) in (ReadOnlySpan<(Vector3, Vector3)>)[
            (new Vector3(0f, 10f, 40f), new Vector3(80f, 20f, 1f)), (new Vector3(0f, 10f, -40f), new Vector3(80f, 20f, 1f)),
            (new Vector3(40f, 10f, 0f), new Vector3(1f, 20f, 80f)), (new Vector3(-40f, 10f, 0f), new Vector3(1f, 20f, 80f)),
            (new Vector3(0f, 20.5f, 0f), new Vector3(80f, 1f, 80f))])
            PlayerRange.Block("Wall", at, size, Tags.Wall);
    }

    /// <summary>Null when the arsenal held for the given minutes of play, else what went wrong.</summary>
    public static string? Run(ulong seed, float minutes, Action<float>? progress = null, Action<SoakHeap>? heap = null)
    {
        Register();
        var settled = -1;
        var checks = 0;
        return Soak.Run(Scene, seed, minutes, progress, (game, random) =>
        {
            checks++;
            game.Player.hp = Balance.Player.Health;
            KeepEnemies(random);
            if (random.Chance(VersionChangeChance)) ChangeVersions(random);
            var count = Obj.FindAll<Transform>(includeInactive: true).Count;
            if (checks * 0.5f < SettleMinutes * 60f) return null;
            if (settled < 0) settled = count;
            return count > settled * GrowthAllowance + GrowthSlack ? $"the scene grew from {settled} objects to {count}" : null;
        }, heap);
    }

    static void KeepEnemies(RandomSource random)
    {
        var wave = Obj.FindFirst<ActivateNextWave>();
        if (wave is null) return;
        var alive = 0;
        // The range clears its dead, so that only what the weapons leave behind can pile up.
        foreach (var eid in Obj.FindAll<EnemyIdentifier>())
            if (!eid.dead) alive++;
            else Obj.Destroy(eid.GameObject);
        if (alive >= Enemies) return;
        var kinds = (ReadOnlySpan<string>)[EnemyTemplates.Filth, EnemyTemplates.Stray, EnemyTemplates.Soldier, EnemyTemplates.Target];
        var at = new Vector3(random.Range(-30f, 30f), 0f, random.Range(-30f, 30f));
        Obj.Instantiate(TemplateCatalog.Get(kinds[random.Range(0, kinds.Length)]), at, Quaternion.Identity, wave.Transform);
    }

    // The alternate versions are chosen through the weapons' preferences, as the shop's loadout does.
    static void ChangeVersions(RandomSource random)
    {
        foreach (var type in GunSetter.TypeKeys)
            for (var digit = 0; digit < 3; digit++)
                PrefsManager.Required.SetInt(WeaponPrefs.Equipped(type + digit), random.Range(1, 3));
        GunSetter.Instance?.ResetWeapons(false);
        GunControl.Instance?.YesWeapon();
    }
}
