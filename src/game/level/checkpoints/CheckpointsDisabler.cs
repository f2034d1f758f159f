namespace Morvantic;

/// <summary>Keeps every checkpoint and shop off while it is on.</summary>
public sealed class CheckpointsDisabler : Behaviour
{
    public bool activated;

    protected override void Start() => Take();

    protected override void OnEnable() => Take();

    void Take()
    {
        if (activated) return;
        activated = true;
        CheckPointsController.Required.DisableCheckpoints();
    }

    protected override void OnDisable() => GiveBack();

    protected override void OnDestroy() => GiveBack();

    void GiveBack()
    {
        // A request held when the scene unloads is never given back; the next scene's controller starts at 0.
        if (!activated || GameObject.Scene is not { IsLoaded: true }) return;
        activated = false;
        if (CheckPointsController.Instance is { } c && c.Exists()) c.EnableCheckpoints();
    }
}
