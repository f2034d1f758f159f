namespace Morvantic.Tests;

/// <summary>
/// The scene-loading and save tests stand builders of their own in for the front end's scene names; a test
/// that plays the front end puts the game's own back before it starts.
/// </summary>
static class FrontEndScenes
{
    public static void PutBack()
    {
        SceneManager.Register(Intro.SceneName, Intro.Build);
        SceneManager.Register(Tutorial.SceneName, Tutorial.Build);
        SceneManager.Register(MainMenu.SceneName, MainMenu.Build);
    }
}
