namespace Morvantic;

/// <summary>The weapons and arms a level gives the player whatever they own.</summary>
public sealed class ForcedLoadout
{
    public VariantSetting revolver = new();
    public VariantSetting altRevolver = new();
    public VariantSetting shotgun = new();
    public VariantSetting nailgun = new();
    public VariantSetting altNailgun = new();
    public VariantSetting railcannon = new();
    public VariantSetting rocketLauncher = new();
    public ArmVariantSetting arm = new();
}
