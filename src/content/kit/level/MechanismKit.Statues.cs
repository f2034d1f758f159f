namespace Morvantic.Content;

public static partial class MechanismKit
{
    /// <summary>How far in front of its plinth an awakened statue's enemy steps out.</summary>
    const float StatueStepOut = 4f;

    /// <summary>How hard the view shakes as the statues crack.</summary>
    const float StatueTremor = 1.5f;

    /// <summary>How slowly time runs for the moment the statues crack; it recovers by itself.</summary>
    const float StatueSlowMotion = 0.3f;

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
        var rings = new List<SwitchMaterial>();
        var bosses = new List<EnemyIdentifier?>();
        foreach (var (at, yaw) in plinths)
        {
            rings.Add(PlinthRing(room, at));
            wakers.AddRange(Shards(room, at));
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
        (activator.oneTime, activator.events.toActivateObjects) = (true, [.. wakers, Tremor(room)]);
        foreach (var ring in rings) activator.events.onActivate.Add(ring, static r => r.Switch(1));
        wake.AddComponent<ActivateArena>().doors = doors;
        return wave;
    }

    static readonly Color RingAsleep = Color.Hex(0x6A7C8C);
    static readonly Color RingAwake = Color.Hex(0xFF2A18);

    /// <summary>The names of a plinth ring's two looks, asleep and awake.</summary>
    public const string RingAsleepName = "Plinth ring asleep", RingAwakeName = "Plinth ring awake";

    /// <summary>A ring of pale glow round a plinth's foot that turns red the moment its statue wakes.</summary>
    static SwitchMaterial PlinthRing(Room room, Vector3 at)
    {
        var go = KitObjects.Child(room.root.Transform, "Plinth ring", at + new Vector3(0f, 0.06f, 0f));
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = new MeshBuilder().Torus(3.4f, 0.12f, 32, 4).Build("Plinth ring");
        Material Look(string name, Color colour) => new("Lit", colour) { name = name, unlit = true, emission = colour * 1.3f };
        var switcher = go.AddComponent<SwitchMaterial>();
        switcher.materials = [Look(RingAsleepName, RingAsleep), Look(RingAwakeName, RingAwake)];
        renderer.sharedMaterials = [switcher.materials[0]!];
        return switcher;
    }

    /// <summary>How many chips of stone fly off a statue as it cracks, and how hard.</summary>
    const int ShardCount = 4;
    const float ShardKick = 9f;

    static readonly Color ShardStone = Color.Hex(0x6A665E);

    /// <summary>Chips of the statue's stone that wait hidden in it and fly off every way as it cracks, gone a few seconds later.</summary>
    static IEnumerable<GameObject> Shards(Room room, Vector3 at)
    {
        var mesh = new MeshBuilder().BevelBox(new Vector3(0.5f, 0.35f, 0.4f), 0.05f).Build("Statue shard");
        var stone = new Material("Lit", ShardStone) { name = "Statue shard" };
        for (var i = 0; i < ShardCount; i++)
        {
            var shard = KitObjects.Child(room.root.Transform, "Statue shard", at + new Vector3(0f, 2.5f + i * 0.9f, 0f));
            shard.Layer = Layers.Debris;
            var renderer = shard.AddComponent<MeshRenderer>();
            (renderer.mesh, renderer.sharedMaterials, renderer.isStatic) = (mesh, [stone], false);
            shard.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.35f, 0.4f);
            shard.AddComponent<Rigidbody>().Mass = 2f;
            shard.AddComponent<RandomForce>().force = ShardKick;
            shard.AddComponent<RemoveOnTime>().time = 5f;
            shard.SetActive(false);
            yield return shard;
        }
    }

    /// <summary>The ground shudders once under the player, and time drags, as the statues crack.</summary>
    static GameObject Tremor(Room room)
    {
        var tremor = KitObjects.Child(room.root.Transform, "Statue tremor", Vector3.Zero);
        tremor.SetActive(false);
        var shaker = tremor.AddComponent<Screenshaker>();
        (shaker.amount, shaker.oneTime) = (StatueTremor, true);
        tremor.AddComponent<SlowMo>().amount = StatueSlowMotion;
        return tremor;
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
