namespace Morvantic;

/// <summary>Registers a game state for its object whenever it is enabled, and pops it when destroyed.</summary>
public sealed class AutoRegisterState : Behaviour
{
    public string stateKey = "";
    public bool trackSelf = true;
    public GameObject?[]? additionalTrackedObjects;
    public LockMode playerInputLock;
    public LockMode cameraInputLock;
    public LockMode cursorLock;
    public int priority = 1;

    GameState? ownState;

    protected override void OnEnable()
    {
        ownState ??= CreateState();
        ownState.playerInputLock = playerInputLock;
        ownState.cameraInputLock = cameraInputLock;
        ownState.cursorLock = cursorLock;
        ownState.priority = priority;
        GameStateManager.Instance?.RegisterState(ownState);
    }

    // Disabling pops nothing: a tracked state lapses by itself once its objects are inactive.
    protected override void OnDestroy() => GameStateManager.Instance?.PopState(stateKey);

    GameState CreateState()
    {
        var tracked = new List<GameObject?>();
        if (trackSelf) tracked.Add(GameObject);
        if (additionalTrackedObjects is not null) tracked.AddRange(additionalTrackedObjects);
        return tracked.Count switch
        {
            0 => new GameState(stateKey),
            1 => new GameState(stateKey, tracked[0]),
            _ => new GameState(stateKey, tracked.ToArray()),
        };
    }
}
