namespace Morvantic.Content;

/// <summary>The object templates that levels place, each built once per running game on first use.</summary>
public static partial class Templates
{
    static (World? world, GameObject? template) player;

    /// <summary>The player body with its camera, sensors, sounds and HUD.</summary>
    public static GameObject Player
    {
        get
        {
            // Instance ids and ownership belong to one running game, so a new game builds its own copy.
            if (player.world != World.Current || !player.template.Exists()) player = (World.Current, PlayerTemplate.Build());
            return player.template!;
        }
    }
}
