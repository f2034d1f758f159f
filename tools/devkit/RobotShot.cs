using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// <c>shot "Proving Grounds" --robot</c>: the robot fighting in its arena. The player walks in, waits out the
/// robot's arrival and sways across the arena at a fighting distance, kept alive, while a camera of its own keeps the robot
/// framed from its front quarter; a picture a moment after each of its first shots and coin throws, so that the
/// flash and the coin show. The robot fights as in its second meeting, where it throws coins.
/// </summary>
static class RobotShot
{
    const int PicturesOfEach = 3;
    const float Distance = 6f;
    const float Sway = 12f;
    const float LongestFight = 60f;
    const int FramesAfterShot = 2;
    const int FramesAfterThrow = 8;
    const float WatchDistance = 7f;

    public static int Shoot(string scene, DesktopWindow window, string outFolder)
    {
        using var game = Playtest.Start(scene);
        var loop = new DesktopLoop(window, game.World);
        game.Run(1f);
        if (Obj.FindAll<ObjectActivator>().FirstOrDefault(a => a.name == ProvingGrounds.RobotArenaName + " wave wake") is not { } wake) return 0;
        game.PlacePlayer(wake.Transform.Position).Run(0.3f);
        if (Obj.FindAll<V2>().FirstOrDefault() is not { } v2) return 0;
        game.Run(2f);
        // Woken again as in its second meeting, so that it looks out for coins as well as throwing them.
        (v2.secondEncounter, v2.Enabled) = (true, false);
        v2.Enabled = true;
        // The watcher draws only when a picture is taken, into a target of its own: the screen is the player's.
        var watcher = new GameObject("Robot watcher").AddComponent<Camera>();
        watcher.Enabled = false;
        var target = new RenderTexture(window.PixelSize.width, window.PixelSize.height) { name = "Robot watcher" };
        var centre = wake.Transform.Position + new Vector3(0f, 0f, 22f);
        var (shots, throws) = (v2.shotsFired, v2.coinsThrown);
        var (firing, throwing) = (0, 0);
        var (shotPictures, coinPictures) = (0, 0);
        for (var t = 0f; t < LongestFight && (shotPictures < PicturesOfEach || coinPictures < PicturesOfEach); t += Playtest.FrameSeconds)
        {
            // The player sways across the arena's middle, at a fighting distance from the dais, and never dies.
            game.PlacePlayer(centre + new Vector3(MathF.Sin(t * 0.5f) * Sway, 0f, -Distance));
            game.Player.hp = 100;
            game.AimAt(v2.Transform.Position + Vector3.UnitY * 2.5f, play: false);
            var chest = v2.Transform.Position + Vector3.UnitY * 2.2f;
            watcher.Transform.Position = chest + Vector3.Normalize(v2.Transform.Forward + v2.Transform.Right) * WatchDistance + Vector3.UnitY * 0.8f;
            watcher.Transform.LookAt(chest);
            loop.Step(Playtest.FrameSeconds);
            if (v2.shotsFired > shots && firing == 0 && shotPictures < PicturesOfEach) firing = FramesAfterShot;
            if (v2.coinsThrown > throws && throwing == 0 && coinPictures < PicturesOfEach) throwing = FramesAfterThrow;
            (shots, throws) = (v2.shotsFired, v2.coinsThrown);
            if (firing > 0 && --firing == 0) Save(watcher, target, outFolder, $"{scene} - robot firing {++shotPictures}");
            if (throwing > 0 && --throwing == 0) Save(watcher, target, outFolder, $"{scene} - robot throwing a coin {++coinPictures}");
        }
        target.Release();
        return shotPictures + coinPictures;
    }

    static void Save(Camera watcher, RenderTexture target, string outFolder, string title)
    {
        watcher.targetTexture = target;
        watcher.Render();
        watcher.targetTexture = null;
        if (Graphics.Current?.device?.ReadPicture(target) is { } picture) ShotCommand.Save(picture, outFolder, title);
    }
}
