/*
 * Checks small level components one at a time, each on objects a test builds by hand. A test sets
 * the fields, lets time pass through world.Frame or Run where the component needs it, and then
 * reads the state left behind. Where a component may act as soon as it is enabled, its object is
 * kept inactive until the fields are set, and switching it on is the step under test. The two
 * enemy spawner tests share Spawner, which gets its one prefab from EnemyTemplate.
 */
namespace Morvantic.Tests;

public sealed class LevelComponentTests : GameTest
{
    static GameObject EnemyTemplate()
    {
        var template = GameObject.Template("Spawned");
        template.AddComponent<EnemyIdentifier>();
        return template;
    }

    EnemySpawnRadius Spawner(bool floor, int limit = 3)
    {
        if (floor)
        {
            var ground = new GameObject("Ground") { Layer = Layers.Environment };
            ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
            // The box is one unit high, so a centre at -0.5 puts its top at y = 0, the height the
            // spawned objects are later checked against.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        }
        var go = new GameObject("Spawner");
        // Inactive until the fields below are set, so the spawner cannot wake with its defaults.
        go.SetActive(false);
        go.Transform.Position = new Vector3(0f, 5f, 0f);
        var spawner = go.AddComponent<EnemySpawnRadius>();
        (spawner.spawnables, spawner.minimumDistance, spawner.maximumDistance, spawner.maximumEnemyCount) = ([EnemyTemplate()], 4f, 8f, limit);
        go.SetActive(true);
        return spawner;
    }

    void Run(float seconds)
    {
        // Time goes by in small steps so that cooldowns run down as in play; rounding in the float
        // sum can add a step, so don't rely on an exact frame count.
        for (var t = 0f; t < seconds; t += 0.05f) world.Frame(0.05f);
    }

    [Fact]
    public void A_spawner_over_a_pit_keeps_trying_and_never_spawns()
    {
        var spawner = Spawner(floor: false);
        Run(3f);
        Assert.Empty(spawner.spawnedObjects);
        // The empty list alone would also fit a spawner that had put off its next try for long;
        // this bounds the wait.
        Assert.True(spawner.cooldown <= 1f);
    }

    [Fact]
    public void A_full_spawner_forgets_the_dead_within_a_second_and_fills_the_place_when_it_looks_again()
    {
        var spawner = Spawner(floor: true);
        Run(0.6f);
        Assert.Equal(3, spawner.currentEnemies.Count);
        Assert.All(spawner.currentEnemies, e => Assert.True(e!.puppet));
        // The spawner hangs at y = 5, so a height of 0 shows the objects were put down on the
        // ground.
        Assert.All(spawner.spawnedObjects, o => Assert.Equal(0f, o!.Transform.Position.Y, 3));

        // Only the flag is set. The first 1.1 seconds must take the count from 3 to 2 without a
        // refill, and the next 1.1 bring it back to 3, so one longer wait would hide the step
        // between.
        spawner.currentEnemies[0]!.dead = true;
        Run(1.1f);
        Assert.Equal(2, spawner.currentEnemies.Count);
        Run(1.1f);

        Assert.Equal(3, spawner.currentEnemies.Count);
        Assert.All(spawner.currentEnemies, e => Assert.False(e!.dead));
    }

    [Fact]
    public void Objects_spawned_by_number_ignore_an_index_past_the_end_or_an_empty_entry()
    {
        var template = new GameObject("Rubble");
        template.SetActive(false);
        var spawner = new GameObject("Spawner").AddComponent<ObjectSpawner>();
        spawner.spawnables = [template, null];

        // The null entry and the index past the end come first, so the valid spawn after them also
        // shows that the spawner still works.
        spawner.SpawnObject(1);
        spawner.SpawnObject(5);
        spawner.SpawnObject(0);

        // The template stays inactive, so only an active copy is counted; matching the prefix
        // leaves room for a suffix on the copy's name.
        Assert.Single(Obj.FindAll<Transform>(), t => t.GameObject.name.StartsWith("Rubble", StringComparison.Ordinal) && t.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_copier_enabled_twice_leaves_one_copy_at_its_own_place_under_it()
    {
        var source = new GameObject("Lamp");
        // Far from the copier's (1, 2, 3), so a copy that kept its source's position would fail
        // the last check.
        source.Transform.Position = new Vector3(9f, 9f, 9f);
        var go = new GameObject("Copier");
        go.SetActive(false);
        go.Transform.Position = new Vector3(1f, 2f, 3f);
        go.AddComponent<InstantiateObject>().source = source;

        go.SetActive(true);
        go.SetActive(false);
        go.SetActive(true);
        world.Frame(0.02f);

        var copy = Assert.Single(go.Transform.Children);
        Assert.Equal(new Vector3(1f, 2f, 3f), copy.Position);
    }

    [Fact]
    public void An_object_not_meant_for_the_hardest_difficulty_says_so_and_leaves()
    {
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 5);
        var go = new GameObject("Hard only");
        go.SetActive(false);
        var gate = go.AddComponent<DifficultyDependantObject>();
        gate.QZMD = false;
        var wrong = 0;
        gate.onWrongDifficulty.AddListener(() => wrong++);

        // The answer is expected during this call, with no frame run after it, so the flag and the
        // listener have to be in place before.
        go.SetActive(true);

        Assert.Equal(1, wrong);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void A_one_time_pad_check_picks_a_side_once()
    {
        var check = new GameObject("Pad hint").AddComponent<ActivateOnController>();
        check.oneTime = true;
        var noPad = 0;
        check.onNoController.onActivate.AddListener(() => noPad++);

        // Two frames and a direct call give the check three chances to fire, and oneTime must hold
        // the count to one.
        world.Frame(0.02f);
        world.Frame(0.02f);
        check.Check();

        Assert.Equal(1, noPad);
    }

    [Fact]
    public void The_sleeping_boss_wakes_at_full_speed_and_a_replay_skips_most_of_its_intro()
    {
        var controller = new AnimatorController("Sleeper");
        controller.Base.DefaultState = controller.Base.AddState("Sleep", new AnimationClip("Sleep", 1f));
        controller.Base.AddState(FakeMassActivator.IntroState, new AnimationClip(FakeMassActivator.IntroState, 10f));
        var room = new GameObject("Boss room");
        var model = new GameObject("Model");
        model.Transform.SetParent(room.Transform, false);
        model.AddComponent<MassAnimationReceiver>();
        var anim = model.AddComponent<Animator>();
        (anim.Controller, anim.speed) = (controller, 0f);
        var trigger = new GameObject("Wake");
        trigger.SetActive(false);
        trigger.Transform.SetParent(room.Transform, false);
        trigger.AddComponent<FakeMassActivator>();

        trigger.SetActive(true);
        world.Frame(0.02f);
        Assert.Equal(1f, anim.speed);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Sleep"), "a first showing plays the whole intro");
        Assert.True(StatueIntroChecker.Instance!.beenSeen);

        // The first showing has set beenSeen, and that is what makes this second enabling count as
        // a replay.
        trigger.SetActive(false);
        trigger.SetActive(true);
        world.Frame(0.02f);
        var state = anim.GetCurrentAnimatorStateInfo(0);
        Assert.True(state.IsName(FakeMassActivator.IntroState));
        // On the ten-second clip this is 7.15 to 7.2 seconds in; the frame just run accounts for
        // only 0.002 of it.
        Assert.InRange(state.normalizedTime, 0.715f, 0.72f);
    }
}
