/*
 * Sets an image to a given alpha and lets Update fade it back to nothing. Awake makes the image
 * transparent, so that it shows only once OnEnable or a caller of Flash lights it; Flash and
 * Update share currentColor and the flashing flag, which spares the work between flashes.
 */
namespace Morvantic;

/// <summary>An image that flashes up and fades: the heal and hard-damage flashes, and any flash a scene places.</summary>
public sealed class FlashImage : Behaviour
{
    public Image? img;
    public float speed = 2f;
    public float flashAlpha = 1f;
    public bool dontFlashOnEnable;
    public bool oneTime;
    public bool flashed;
    public Color currentColor;

    bool flashing;

    protected override void Awake()
    {
        img ??= GetComponent<Image>();
        if (!img.Exists()) return;
        currentColor = img.color with { a = 0f };
        img.color = currentColor;
    }

    protected override void OnEnable()
    {
        if (!dontFlashOnEnable && !(oneTime && flashed)) Flash(flashAlpha);
    }

    public void Flash(float amount)
    {
        if (!img.Exists() || (oneTime && flashed)) return;
        flashed = true;
        currentColor = img.color with { a = amount };
        img.color = currentColor;
        flashing = true;
    }

    protected override void Update()
    {
        if (!flashing || !img.Exists()) return;
        // Alpha falls by speed per second: from 1 at speed 2, the flash is gone in half a second.
        currentColor = img.color with { a = MathX.MoveTowards(img.color.a, 0f, speed * Time.DeltaTime) };
        img.color = currentColor;
        if (currentColor.a <= 0f) flashing = false;
    }
}
