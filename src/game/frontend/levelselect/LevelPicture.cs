namespace Morvantic;

/// <summary>
/// Takes the level's picture for the level select from its own camera, once the level stands, and keeps it
/// (<see cref="LevelPictures"/>). The camera draws the rooms alone, without the player, the HUD or the held
/// weapons. Only where something draws the scene; every visit takes it anew, so the picture follows the level.
/// </summary>
public sealed class LevelPicture : Behaviour
{
    /// <summary>Frames to wait before the picture, so that the first room's lights and welded meshes have settled.</summary>
    const int SettleFrames = 3;

    public string sceneName = "";
    public Camera? eye;
    RenderTexture? target;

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
        target = new RenderTexture(LevelPictures.Width, LevelPictures.Height) { name = "Level picture" };
        eye!.targetTexture = target;
        eye.Enabled = true;
        yield return Wait.EndOfFrame;
        eye.Enabled = false;
        if (Graphics.Current?.device?.ReadPicture(target) is { } picture) LevelPictures.Keep(sceneName, picture);
        Release();
    }

    protected override void OnDestroy() => Release();

    void Release()
    {
        if (eye.Exists()) eye.targetTexture = null;
        target?.Release();
        target = null;
    }
}
