namespace Morvantic;

/// <summary>Frees the cursor while its object is active, through a game state that its object keeps alive.</summary>
public sealed class UnlockMouse : Behaviour
{
    public bool unlockOnEnable = true;
    public bool lockOnDisable;
    public bool wasEnabled;

    protected override void OnEnable()
    {
        if (unlockOnEnable) Unlock();
    }

    protected override void OnDisable()
    {
        // During a scene unload the states go with their objects; popping them here would be out of turn.
        if (lockOnDisable && wasEnabled && GameObject.Scene is { IsLoaded: true }) Lock();
    }

    protected override void OnApplicationQuit() => lockOnDisable = false;

    public void Unlock()
    {
        GameStateManager.Instance?.RegisterState(new GameState(StateProperties.UnlockMouseComponent, GameObject) { cursorLock = LockMode.Unlock });
        wasEnabled = true;
    }

    public void Lock()
    {
        if (!wasEnabled) return;
        wasEnabled = false;
        GameStateManager.Instance?.PopState(StateProperties.UnlockMouseComponent);
    }
}
