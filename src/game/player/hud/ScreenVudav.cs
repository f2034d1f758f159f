namespace Morvantic;

/// <summary>A blood splatter on the HUD after a heal, which fades out in about a second.</summary>
public sealed class ScreenVudav : Behaviour
{
    const int UpdateInterval = 2;

    public Texture?[] sprites = [];

    Image? img;
    Color clr;
    int updatePhase;

    // On waking, not on the first frame: a heal inside an animation event would otherwise draw one frame of a
    // bare square in the middle of the screen before the splatter is chosen and placed.
    protected override void Awake()
    {
        updatePhase = InstanceId & 1;
        img = GetComponent<Image>();
        if (GetComponent<UIRect>() is { } rect) rect.anchoredPosition = new Vector2(Rng.Range(-400, 400), Rng.Range(-250, 250));
        if (!img.Exists()) return;
        if (sprites.Length > 0) img.texture = sprites[Rng.Range(0, sprites.Length)];
        clr = img.color;
    }

    protected override void Update()
    {
        if ((Time.FrameCount + updatePhase) % UpdateInterval != 0 || !img.Exists()) return;
        if (clr.a > 0f)
        {
            clr.a -= 2f * Time.DeltaTime;
            img.color = clr;
        }
        else
        {
            Obj.Destroy(GameObject);
        }
    }
}
