/*
 * Registers states with a GameStateManager and reads back the locks and the timer modifier it
 * resolves from them. Each test gets its own manager from the constructor, and the State helper
 * leaves omitted locks at None, which expresses no opinion. States leave through PopState or lapse
 * once the objects they track are inactive. Lapsing happens as frames run, so tests step
 * world.Frame before checking it. The last tests cover the single live manager and gravity at
 * scene load.
 */
namespace Morvantic.Tests;

public sealed class GameStateTests : GameTest
{
    readonly GameStateManager manager;

    public GameStateTests() => manager = new GameObject("states").AddComponent<GameStateManager>();

    static GameState State(string key, LockMode input = LockMode.None, LockMode camera = LockMode.None,
        LockMode cursor = LockMode.None, int priority = 1, float? timer = null, GameObject? tracking = null) =>
        new(key, tracking)
        {
            playerInputLock = input,
            cameraInputLock = camera,
            cursorLock = cursor,
            priority = priority,
            timerModifier = timer,
        };

    [Fact]
    public void A_pause_menu_locks_input_and_frees_the_cursor_until_both_menus_are_switched_off()
    {
        manager.RegisterState(State(StateProperties.Game, LockMode.Unlock, LockMode.Unlock, LockMode.Lock));
        Assert.Equal((false, false, true), (manager.PlayerInputLocked, manager.CameraLocked, manager.CursorLocked));
        Assert.True(Cursor.locked);

        var pauseMenu = new GameObject("pause menu");
        var optionsMenu = new GameObject("options menu");
        // Pause sets no priority of its own, so the default has to be at least Game's 1 for this
        // later state to decide.
        manager.RegisterState(new GameState(StateProperties.Pause, [pauseMenu, optionsMenu])
        {
            playerInputLock = LockMode.Lock,
            cameraInputLock = LockMode.Lock,
            cursorLock = LockMode.Unlock,
        });
        Assert.Equal((true, true, false), (manager.PlayerInputLocked, manager.CameraLocked, manager.CursorLocked));
        Assert.False(Cursor.locked);

        // One inactive menu is not enough: the state stays while any of its tracked objects is
        // active.
        pauseMenu.SetActive(false);
        world.Frame(0.01f);
        Assert.True(manager.IsStateActive(StateProperties.Pause));
        optionsMenu.SetActive(false);
        world.Frame(0.01f);
        Assert.False(manager.IsStateActive(StateProperties.Pause));
        Assert.Equal((false, false, true), (manager.PlayerInputLocked, manager.CameraLocked, manager.CursorLocked));
    }

    [Theory]
    [InlineData(1, 1, false)] // equal priorities: the later one decides
    [InlineData(100, 1, true)] // the console decides over an ordinary state registered after it
    [InlineData(1, 100, false)]
    public void The_highest_priority_decides_and_the_latest_among_equals(int lockingPriority, int freeingPriority, bool locked)
    {
        manager.RegisterState(State("locks", cursor: LockMode.Lock, priority: lockingPriority));
        manager.RegisterState(State("frees", cursor: LockMode.Unlock, priority: freeingPriority));
        Assert.Equal(locked, manager.CursorLocked);
    }

    [Fact]
    public void A_lock_that_no_state_has_an_opinion_on_keeps_its_last_value()
    {
        manager.RegisterState(State("camera", camera: LockMode.Lock));
        manager.PopState("camera");
        Assert.True(manager.CameraLocked);
    }

    [Fact]
    public void Timer_modifiers_multiply_and_return_to_one()
    {
        manager.RegisterState(State(StateProperties.WeaponWheel, timer: 4f));
        Assert.Equal(4f, manager.TimerModifier);
        // With both registered the product is 4 x 0.5 = 2; with both popped no factor is left,
        // which gives 1.
        manager.RegisterState(State("slow", timer: 0.5f));
        Assert.Equal(2f, manager.TimerModifier);
        manager.PopState(StateProperties.WeaponWheel);
        manager.PopState("slow");
        Assert.Equal(1f, manager.TimerModifier);
    }

    [Fact]
    public void A_second_registration_warns_and_keeps_the_first_state()
    {
        var holder = new GameObject("menu");
        // The object is inactive while the component is added, so the key and the lock are set
        // before activation registers them.
        holder.SetActive(false);
        var auto = holder.AddComponent<AutoRegisterState>();
        auto.stateKey = "menu";
        auto.cursorLock = LockMode.Unlock;
        manager.RegisterState(State("base", cursor: LockMode.Lock, priority: 0));
        holder.SetActive(true);

        // Switching the component off leaves its state registered, so switching it on tries the
        // same key again and gives the one warning.
        auto.Enabled = false;
        auto.Enabled = true;
        Assert.Equal(["State menu is already registered"], Logged(LogLevel.Warning));
        Assert.False(manager.CursorLocked);
    }

    [Fact]
    public void Lapsed_states_leave_one_a_frame_and_an_empty_tracking_list_lapses_at_once()
    {
        var gone = new GameObject("gone");
        Obj.Destroy(gone);
        world.Frame(0.01f);
        manager.RegisterState(State("tracks a destroyed object", tracking: gone));

        var menus = new[] { new GameObject("a"), new GameObject("b"), new GameObject("c") };
        foreach (var menu in menus) manager.RegisterState(State(menu.name, tracking: menu));
        // An empty list counts as lapsed from the start, yet still takes its turn at one state a
        // frame.
        manager.RegisterState(new GameState("empty", Array.Empty<GameObject>()));
        foreach (var menu in menus) menu.SetActive(false);
        string[] keys = ["a", "b", "c", "empty"];

        for (var frame = 1; frame <= 4; frame++)
        {
            world.Frame(0.01f);
            // All four keys have lapsed before the first frame, so 3, 2, 1 and 0 remain after
            // frames 1 to 4.
            Assert.Equal(4 - frame, keys.Count(manager.IsStateActive));
        }
        // Its object was destroyed before registration, and unlike the empty list that does not
        // make the state lapse.
        Assert.True(manager.IsStateActive("tracks a destroyed object"));
    }

    [Fact]
    public void Only_the_first_manager_lives_and_a_later_one_removes_its_object()
    {
        var later = new GameObject("later states");
        later.AddComponent<GameStateManager>();
        world.Frame(0.01f);
        Assert.False(later.Exists());
        Assert.Same(manager, GameStateManager.Instance);
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, true)]
    [InlineData(SceneNames.Endless, true)]
    [InlineData("A level of the test", false)]
    public void The_menus_and_the_arena_start_with_the_engines_own_gravity(string scene, bool restored)
    {
        var original = Physics.Gravity;
        world.Scenes.Override(scene, _ => { });
        // Set after the original is read and before the load, so a reset can be told apart from
        // gravity left alone.
        Physics.Gravity = new Vector3(0f, -5f, 0f);
        world.Scenes.LoadNow(scene);
        Assert.Equal(restored ? original : new Vector3(0f, -5f, 0f), Physics.Gravity);
    }
}
