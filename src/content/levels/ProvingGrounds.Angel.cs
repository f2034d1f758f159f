namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    /// <summary>The angel's sanctum, north of the flesh prison's chamber, for the tests and the pictures to find.</summary>
    public const string AngelSanctumName = "Angel sanctum";

    /// <summary>
    /// North of the flesh prison's chamber: the angel's sanctum from its kit, with its intro, its fight and its outro. When
    /// the angel has gone, a light on the altar marks the fight's end, as a level's way on would stand there.
    /// </summary>
    static void AngelSanctum(Level level, Room chamber)
    {
        var sanctum = AngelKit.Build(level, chamber, Side.North, AngelSanctumName);
        var light = sanctum.over.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (new Color(1f, 0.9f, 0.7f), 24f, 2.2f);
    }
}
