namespace Morvantic;

/// <summary>Gives its scene cheat mode from the start, without the key sequence or the consent question.</summary>
public sealed class CheatsEnabler : Behaviour
{
    protected override void Start()
    {
        if (CheatsController.HasInstance && CheatsController.Instance is { } controller && controller.Exists()) controller.ActivateCheats();
    }
}
