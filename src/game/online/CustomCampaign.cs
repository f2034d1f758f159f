namespace Morvantic;

/// <summary>A campaign folder of custom maps.</summary>
// TODO: the campaign's description file and its maps, read by the custom-content browser.
public sealed class CustomCampaign : CustomGameContent
{
    protected override bool IsFolder => true;
}
