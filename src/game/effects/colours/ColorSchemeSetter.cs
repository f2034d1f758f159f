/*
 * Writes a global shader value when a player-tagged collider crosses the trigger in a direction
 * that its flags allow.
 */
namespace Morvantic;

/// <summary>A level trigger that sets the dithering strength when the player enters or leaves it.</summary>
public sealed class ColorSchemeSetter : Behaviour
{
    public const string DitherStrength = "_DitherStrength";

    public bool replaceDitherUserSetting;
    public float ditheringAmount;
    public bool enforceMapColorPalette;
    public Texture? mapDefinedPalette;
    public bool applyOnPlayerTriggerEnter;
    public bool applyOnPlayerTriggerExit;
    public bool oneTime;

    public void Apply()
    {
        // Nothing here puts the earlier strength back, so it stays until something else sets it.
        if (replaceDitherUserSetting) RenderSettings.SetGlobalFloat(DitherStrength, ditheringAmount);
        // Only this component goes, not its object, and it goes even if no strength was written.
        if (oneTime) Obj.Destroy(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (applyOnPlayerTriggerEnter && other.GameObject.CompareTag(Tags.Player)) Apply();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (applyOnPlayerTriggerExit && other.GameObject.CompareTag(Tags.Player)) Apply();
    }
}
