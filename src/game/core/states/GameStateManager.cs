namespace Morvantic;

/// <summary>
/// The stack of game states, ordered by priority, folded into whether player input, the camera and the
/// cursor are locked and into the level timer's multiplier. Placed in the start-up scene; the first copy
/// lives for the whole run and any later one removes its object.
/// </summary>
[ExecutionOrder(-500)]
public sealed class GameStateManager : Behaviour
{
    static ref GameStateManager? instance => ref instanceSlot.Value;
    static readonly PerWorld<GameStateManager?> instanceSlot = new();

    /// <summary>The custom map being played, if any.</summary>
    public CustomGameDetails? currentCustomGame;

    readonly Dictionary<string, GameState> activeStates = [];

    // Highest priority first; the last entry is folded first so that the first one decides.
    readonly List<string> stateOrder = [];

    public static GameStateManager? Instance => instance.Exists() ? instance : null;

    public Vector3 defaultGravity;

    public bool CameraLocked { get; private set; }
    public bool PlayerInputLocked { get; private set; }
    public bool CursorLocked { get; private set; }
    public float TimerModifier { get; private set; } = 1f;

    /// <summary>Scores count unless a major assist or cheats were used in this level.</summary>
    public static bool CanSubmitScores
    {
        get
        {
            var stats = StatsManager.Instance;
            var assists = AssistController.Instance;
            return !(stats.Exists() && stats.majorUsed) && !(assists.Exists() && assists.cheatsEnabled);
        }
    }

    public static bool ShowLeaderboards => CanSubmitScores;

    protected override void Awake()
    {
        if (instance.Exists() && instance != this)
        {
            Obj.Destroy(GameObject);
            return;
        }
        instance = this;
        if (Transform.Parent is not null) Transform.SetParent(null, worldPositionStays: true);
        Obj.KeepAcrossLoads(GameObject);
        defaultGravity = Physics.Gravity;
    }

    protected override void OnEnable() => World.Require().Scenes.Loaded += SceneLoaded;

    protected override void OnDisable()
    {
        if (World.Current is { } world) world.Scenes.Loaded -= SceneLoaded;
    }

    void SceneLoaded(Scene scene)
    {
        if (instance != this) return;
        // Levels may change gravity; the menus and the arena start from the engine's own.
        if (scene.Name is SceneNames.MainMenu or SceneNames.CustomContent or SceneNames.Endless) Physics.Gravity = defaultGravity;
    }

    public void RegisterState(GameState newState)
    {
        if (activeStates.ContainsKey(newState.key))
        {
            Log.Warning($"State {newState.key} is already registered");
            return;
        }
        activeStates.Add(newState.key, newState);
        var index = stateOrder.Count;
        while (index > 0 && activeStates[stateOrder[index - 1]].priority <= newState.priority) index--;
        stateOrder.Insert(index, newState.key);
        EvaluateState();
    }

    public void PopState(string stateKey)
    {
        if (!activeStates.Remove(stateKey))
        {
            Log.Info($"Tried to pop state {stateKey}, but it was not registered");
            return;
        }
        stateOrder.Remove(stateKey);
        EvaluateState();
    }

    public bool IsStateActive(string stateKey) => activeStates.ContainsKey(stateKey);

    /// <summary>
    /// Folds the states from the lowest priority up. A lock on which no state has an opinion keeps the
    /// value it had, and the timer modifiers of all states multiply.
    /// </summary>
    public void EvaluateState()
    {
        var timer = 1f;
        for (var i = stateOrder.Count - 1; i >= 0; i--)
        {
            var state = activeStates[stateOrder[i]];
            if (state.cursorLock != LockMode.None) CursorLocked = state.cursorLock == LockMode.Lock;
            if (state.playerInputLock != LockMode.None) PlayerInputLocked = state.playerInputLock == LockMode.Lock;
            if (state.cameraInputLock != LockMode.None) CameraLocked = state.cameraInputLock == LockMode.Lock;
            if (state.timerModifier is { } modifier) timer *= modifier;
        }
        Cursor.locked = CursorLocked;
        TimerModifier = timer;
    }

    // At most one state lapses per frame, the lowest first.
    protected override void Update()
    {
        for (var i = stateOrder.Count - 1; i >= 0; i--)
        {
            var key = stateOrder[i];
            if (activeStates[key].IsValid()) continue;
            activeStates.Remove(key);
            stateOrder.RemoveAt(i);
            EvaluateState();
            return;
        }
    }
}
