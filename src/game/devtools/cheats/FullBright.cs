/*
 * Instantiates the controller's light when switched on and keeps a reference to that copy, so that
 * switching off destroys the copy and leaves the controller's own light untouched.
 */
using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>Lights the whole level evenly, and the scene lights marked for it go out.</summary>
public sealed class FullBright : Cheat
{
    public const string Id = "morvantic.full-bright";

    GameObject? lightObject;

    public override string LongName => "Fullbright";
    public override string Identifier => Id;
    public override string? Icon => "light";

    public override void Enable()
    {
        active = true;
        if (CheatsController.Instance is { fullBrightLight: { } light } controller && controller.Exists() && light.Exists())
        {
            lightObject = Obj.Instantiate(light);
            lightObject.SetActive(true);
        }
    }

    public override void Disable()
    {
        active = false;
        // There may be no copy to destroy, since Enable marks the cheat active even when the
        // controller or its light is missing.
        if (lightObject.Exists()) Obj.Destroy(lightObject);
        lightObject = null;
    }
}
