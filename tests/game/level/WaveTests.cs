/*
 * Checks the timing and bookkeeping of arena waves on small arenas built in code. MakeArena wires
 * a door, a trigger and the waves under one inactive root and switches it on last; a test then
 * calls Activate on the trigger, steps the world's clock with Run and looks at the enemies that
 * Awake finds. The Run calls add up, so each check depends on the steps before it.
 */
namespace Morvantic.Tests;

public sealed class WaveTests : GameTest
{
    /// <summary>An arena of <paramref name="sizes"/> waves of plain enemies, behind one door, set up as a level builds it.</summary>
    (Arena arena, ActivateArena trigger, Door door) MakeArena(params int[] sizes)
    {
        var root = new GameObject("Arena");
        // The root stays inactive while it is filled, so nothing in it starts before the doors,
        // the trigger and the waves are in place.
        root.SetActive(false);
        var door = MakeDoor("Door");
        var arena = root.AddComponent<Arena>();
        arena.doors = [door];
        var trigger = new GameObject("Trigger");
        trigger.Transform.SetParent(root.Transform, false);
        var activate = trigger.AddComponent<ActivateArena>();
        for (var w = 0; w < sizes.Length; w++)
        {
            var wave = new GameObject("Wave " + w);
            wave.Transform.SetParent(root.Transform, false);
            wave.AddComponent<ActivateNextWave>();
            // MakeArena(3, 2) puts three copies of the husk under wave 0 and two under wave 1.
            for (var e = 0; e < sizes[w]; e++) Obj.Instantiate(Husk, wave.Transform);
        }
        root.SetActive(true);
        return (arena, activate, door);
    }

    static readonly GameObject Husk = StandInEnemy.Build();

    static Door MakeDoor(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var door = go.AddComponent<Door>();
        door.openPos = new Vector3(0f, 10f, 0f);
        go.SetActive(true);
        return door;
    }

    /// <summary>
    /// Enemies in waves still to come are not found, but killed ones can be, so a count of the
    /// living has to filter on dead.
    /// </summary>
    static List<EnemyIdentifier> Awake() => Obj.FindAll<EnemyIdentifier>();

    [Fact]
    public void A_trigger_with_doors_waits_a_second_then_wakes_its_enemies_a_tenth_apart()
    {
        var (_, trigger, door) = MakeArena(3, 2);
        trigger.Activate();
        Assert.True(door.locked);
        world.Run(0.9f);
        Assert.Empty(Awake());
        // The clock now stands at 1.05 s, after the first enemy and before the second; by 1.35 s
        // all three are up.
        world.Run(0.15f);
        Assert.Single(Awake());
        world.Run(0.3f);
        Assert.Equal(3, Awake().Count);
    }

    [Fact]
    public void A_wave_whose_enemies_die_in_one_step_clears_once_and_a_later_kill_changes_nothing()
    {
        var (arena, trigger, _) = MakeArena(3, 2);
        trigger.Activate();
        world.Run(1.5f);
        var first = arena.GetWaves()[0];
        foreach (var enemy in Awake()) enemy.Kill();
        world.Run(0.05f);
        Assert.True(first.activated);
        // This reports a fourth death to a wave of three that has already cleared. The two living
        // enemies counted below are exactly the second wave.
        first.AddDeadEnemy();
        world.Run(1.5f);
        Assert.Equal(2, Awake().Count(e => !e.dead));
    }

    [Fact]
    public void Two_waves_on_one_object_count_every_kill_reported_to_either()
    {
        var go = new GameObject("Wave");
        go.SetActive(false);
        var a = go.AddComponent<ActivateNextWave>();
        var b = go.AddComponent<ActivateNextWave>();
        go.SetActive(true);
        a.AddDeadEnemy();
        b.AddDeadEnemy();
        Assert.Equal(2, a.deadEnemies);
        Assert.Equal(2, b.deadEnemies);
    }

    [Fact]
    public void The_last_wave_unlocks_the_doors_and_opens_only_the_way_forward_and_ends_the_battle_theme()
    {
        var music = new GameObject("Music").AddComponent<MusicManager>();
        var (arena, trigger, door) = MakeArena(1);
        var other = MakeDoor("Back door");
        arena.GetWaves()[0].doors = [other, door];
        arena.GetWaves()[0].doorForward = door;
        trigger.Activate();
        // The arena's own door list holds only the first door, so this one is locked by hand to
        // make its unlocking visible.
        other.Lock();
        world.Run(1.5f);
        Assert.True(music.arenaMode);
        Awake()[0].Kill();
        // The doors unlock in list order: at 1.05 s after the kill the back door is done and the
        // way forward, second in the list, is still to come.
        world.Run(1.05f);
        Assert.False(other.locked);
        Assert.True(door.locked, "the doors unlock a tenth of a second apart");
        world.Run(0.3f);
        Assert.False(door.locked);
        Assert.True(door.open);
        Assert.False(other.open);
        Assert.False(music.arenaMode);
    }
}
