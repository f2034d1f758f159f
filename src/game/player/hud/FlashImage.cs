namespace Morvantic;

/// <summary>An image on the HUD that flashes up and fades: the heal and hard-damage flashes.</summary>
public sealed class FlashImage : Behaviour
{
    public float speed = 2f;
    public float flashAlpha = 1f;

    Image? image;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        if (image.Exists()) image.color.a = 0f;
    }

    public void Flash(float amount)
    {
        if (!image.Exists()) return;
        image.color.a = amount * flashAlpha;
    }

    protected override void Update()
    {
        if (image.Exists() && image.color.a > 0f) image.color.a = MathF.Max(image.color.a - speed * Time.DeltaTime, 0f);
    }
}
