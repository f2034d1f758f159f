namespace Morvantic.Content;

/// <summary>The object templates that levels place, each built once per running game on first use.</summary>
public static partial class Templates
{
    static readonly TemplatePerWorld player = new(PlayerTemplate.Build);

    /// <summary>The player body with its camera, sensors, sounds and HUD.</summary>
    public static GameObject Player => player.Value;
}
