namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    /// <summary>The angel's sanctum, west of the giant's court, for the tests and the pictures to find.</summary>
    public const string AngelSanctumName = "Angel sanctum";

    /// <summary>
    /// West of the giant's court: the angel's sanctum from its kit, with its intro, its fight and its outro. When
    /// the angel has gone, a light on the altar marks the fight's end, as a level's way on would stand there.
    /// </summary>
    static void AngelSanctum(Level level, Room court)
    {
        var sanctum = AngelKit.Build(level, court, Side.West, AngelSanctumName, offset: -GiantKit.CourtSize.Z / 2f + AngelKit.SanctumSize.X / 2f + 6f);
        var light = sanctum.over.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (new Color(1f, 0.9f, 0.7f), 24f, 2.2f);
    }
}
