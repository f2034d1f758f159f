namespace Morvantic;

/// <summary>Runs the cheat-mode controller's frame from another object, for a controller whose own object sleeps.</summary>
public sealed class CheatsControllerProxy : Behaviour
{
    public CheatsController? actualInstance;

    protected override void OnEnable() => actualInstance = CheatsController.HasInstance ? CheatsController.Instance : null;

    protected override void Update()
    {
        if (actualInstance.Exists()) actualInstance.Step();
    }
}
