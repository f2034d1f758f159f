/*
 * Registers the arena's scene name with its build and prepare methods.
 */
namespace Morvantic.Content;

public static partial class GameContent
{
    static partial void RegisterEndless() => RegisterLevel(Endless.SceneName, Endless.Build, Endless.Prepare);
}
