using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>Lights the whole level evenly, and the scene lights marked for it go out.</summary>
public sealed class FullBright : ICheat
{
    public const string Id = "morvantic.full-bright";

    bool active;
    GameObject? lightObject;

    public string LongName => "Fullbright";
    public string Identifier => Id;
    public string? ButtonEnabledOverride => null;
    public string? ButtonDisabledOverride => null;
    public string? Icon => "light";
    public bool IsActive => active;
    public bool DefaultState => false;
    public StatePersistenceMode PersistenceMode => StatePersistenceMode.Persistent;

    public void Enable()
    {
        active = true;
        if (CheatsController.Instance is { fullBrightLight: { } light } controller && controller.Exists() && light.Exists())
        {
            lightObject = Obj.Instantiate(light);
            lightObject.SetActive(true);
        }
    }

    public void Disable()
    {
        active = false;
        if (lightObject.Exists()) Obj.Destroy(lightObject);
        lightObject = null;
    }

    public void PeriodicUpdate() { }
}
