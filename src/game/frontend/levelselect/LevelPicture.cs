namespace Morvantic;

/// <summary>
/// Takes the level's picture for the level select from its own camera, once the level stands, and keeps it
/// (<see cref="LevelPictures"/>). The camera draws the rooms alone, without the player, the HUD or the held
/// weapons. Only where something draws the scene; every visit takes it anew, so the picture follows the level.
/// A level not yet played has its picture made by <see cref="LevelPictureMaker"/> from this same camera.
/// </summary>
public sealed class LevelPicture : Behaviour
{
    /// <summary>Frames to wait before the picture, so that the first room's lights and welded meshes have settled.</summary>
    public const int SettleFrames = 3;

    public string sceneName = "";
    public Camera? eye;

    protected override void Start()
    {
        if (!eye.Exists()) return;
        eye.Enabled = false;
        if (Graphics.Current?.device is null || sceneName.Length == 0) return;
        StartRoutine(Take());
    }

    IEnumerator<Wait?> Take()
    {
        for (var i = 0; i < SettleFrames; i++) yield return null;
        if (Draw() is { } picture) LevelPictures.Keep(sceneName, picture);
    }

    /// <summary>The picture as the camera sees the level now, drawn by the world's device; none without one.</summary>
    public Texture2D? Draw()
    {
        if (!eye.Exists() || Graphics.Current?.device is not { } device) return null;
        var target = new RenderTexture(LevelPictures.Width, LevelPictures.Height) { name = "Level picture" };
        try
        {
            eye.targetTexture = target;
            eye.Render();
            return device.ReadPicture(target);
        }
        finally
        {
            eye.targetTexture = null;
            target.Release();
        }
    }
}
