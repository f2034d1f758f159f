namespace Morvantic;

/// <summary>A UI picture with a variant for the 720-line pixelization, shown while that option is chosen.</summary>
public sealed class DownscaleChangeSprite : Behaviour
{
    public Texture2D? normal;
    public Texture2D? downscaled;
    public Image? img;

    protected override void Start() => CheckScale();

    protected override void OnEnable() => CheckScale();

    public void CheckScale()
    {
        if (!img.Exists()) img = GetComponent<Image>();
        if (!img.Exists()) return;
        var pixels = PrefsManager.Instance?.GetInt(ConfigProperties.Pixelization) ?? 0;
        img.texture = pixels == 1 ? downscaled : normal;
    }
}
