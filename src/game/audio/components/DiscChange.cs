namespace Morvantic;

/// <summary>Changes the level once told to, carrying its sound across the change while that sound fades.</summary>
public sealed class DiscChange : Behaviour
{
    public const string Key = "DisCha";

    public string targetLevelName = "";
    public GameObject? discSound;
    bool ready, done;

    public void ReadyToChangeLevel() => ready = true;

    protected override void Update()
    {
        if (!ready || done) return;
        done = true;
        KeyValueStore.SetInt(Key, 1);
        if (discSound.Exists())
        {
            discSound.Transform.SetParent(null, worldPositionStays: true);
            Obj.KeepAcrossLoads(discSound);
            if (discSound.GetComponent<FadeOut>() is { } fade) fade.BeginFade();
        }
        SceneHelper.LoadScene(targetLevelName);
    }
}
