namespace Morvantic.Content;

public static partial class MechanismKit
{
    /// <summary>How far in front of its plinth an awakened statue's enemy steps out.</summary>
    const float StatueStepOut = 4f;

    /// <summary>
    /// An arena of statues that stand asleep on their plinths, in plain sight, until the player crosses the
    /// volume of <paramref name="wakeSize"/> at <paramref name="wakeAt"/>: then <paramref name="doors"/> lock,
    /// the battle theme starts and every statue cracks and wakes (the first one a scene shows slowly, the rest
    /// at once), giving way to an <paramref name="enemy"/> that waits, asleep, just in front of it. The
    /// enemies are one wave in one gore zone, so the death of one enrages the others; each shows a boss bar
    /// when <paramref name="bossBars"/> is set. When all are dead the doors unlock and
    /// <paramref name="forward"/> opens. Returns the wave.
    /// </summary>
    public static ActivateNextWave SleepingStatues(Room room, string statue, string enemy, (Vector3 at, float yaw)[] plinths,
        Vector3 wakeAt, Vector3 wakeSize, Door?[] doors, Door? forward, bool bossBars)
    {
        KitObjects.Child(room.root.Transform, "Statue intro", Vector3.Zero).AddComponent<StatueIntroChecker>();
        var arena = KitObjects.Child(room.root.Transform, "Statue arena", Vector3.Zero);
        arena.AddComponent<Arena>().doors = doors;
        // On the arena, not the wave: the zone keeps its gore in children of its own, which the wave would count.
        arena.AddComponent<GoreZone>();
        var holder = KitObjects.Child(arena.Transform, "Statue wave", Vector3.Zero);
        var wave = holder.AddComponent<ActivateNextWave>();
        wave.doorForward = forward;

        var wakers = new List<GameObject?>();
        var bosses = new List<EnemyIdentifier?>();
        foreach (var (at, yaw) in plinths)
        {
            var facing = MathX.Euler(0f, yaw, 0f);
            var sleeper = Obj.Instantiate(TemplateCatalog.Get(enemy), room.World(at) + Vector3.Transform(Vector3.UnitZ * StatueStepOut, facing), facing, holder.Transform);
            sleeper.name = enemy;
            if (bossBars) bosses.Add(MakeBoss(sleeper));
            var copy = Obj.Instantiate(TemplateCatalog.Get(statue), room.World(at), facing, room.root.Transform);
            copy.name = statue;
            foreach (var fake in copy.GetComponentsInChildren<StatueFake>())
            {
                (fake.spawn, fake.toActivate) = (false, [sleeper]);
                var waker = KitObjects.Child(fake.Transform, "Statue activator", Vector3.Zero);
                waker.SetActive(false);
                waker.AddComponent<StatueActivator>();
                wakers.Add(waker);
            }
        }

        // The statues' enemies are fought as one: each one's bar tells of them all.
        foreach (var boss in bosses)
            if (boss?.GetComponent<CombinedBossBar>() is { } combined) (combined.fullName, combined.enemies) = (enemy + "s", [.. bosses]);

        // Outside the arena, so that the arena does not take the volume for its own trigger and wake the
        // enemies before their statues have cracked.
        var wake = KitObjects.Trigger(room.root.Transform, "Statue wake", wakeAt, wakeSize);
        var activator = wake.AddComponent<ObjectActivator>();
        (activator.oneTime, activator.events.toActivateObjects) = (true, [.. wakers]);
        wake.AddComponent<ActivateArena>().doors = doors;
        return wave;
    }

    /// <summary>Marks an enemy as a boss, for the boss assist and the boss style, and gives it a boss bar.</summary>
    static EnemyIdentifier? MakeBoss(GameObject enemy)
    {
        enemy.AddComponent<BossIdentifier>();
        enemy.AddComponent<BossHealthBar>();
        enemy.AddComponent<CombinedBossBar>();
        return enemy.GetComponent<EnemyIdentifier>();
    }
}
