namespace Morvantic;

/// <summary>Calls one event when enabled and another when disabled.</summary>
public sealed class ComponentEvents : Behaviour
{
    public SceneEvent onEnable = new();
    public SceneEvent onDisable = new();

    protected override void OnEnable() => onEnable.Invoke();

    protected override void OnDisable() => onDisable.Invoke();
}
