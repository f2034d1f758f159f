namespace Morvantic.Engine;

/// <summary>A shape that physics sees. The shapes and the body they belong to live in the physics world.</summary>
public abstract partial class Collider : Component
{
    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    public bool isTrigger;

    [CloneKeep] bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            OnEnabledChanged();
        }
    }

    /// <summary>The physics world follows a collider that was switched on or off.</summary>
    internal virtual void OnEnabledChanged() { }
}
