/*
 * Awake turns the sprite and remembers its alpha, the upper end for blinking. Update subtracts
 * fadeSpeed, so a positive speed fades out and a negative one fades in.
 */
namespace Morvantic;

/// <summary>A sprite that fades (or blinks between clear and full) and shrinks, turned at random when it wakes.</summary>
public sealed class SpriteController : Behaviour
{
    public Vector3 randomRotation;
    public bool blinking;
    public float fadeSpeed, shrinkSpeed;

    SpriteRenderer? spr;
    float originalAlpha;

    protected override void Awake()
    {
        // One random factor scales all three axes, so (0, 0, 1) turns about z alone.
        if (randomRotation != Vector3.Zero) Transform.Rotate(randomRotation * Rng.Range(0, 360));
        spr = GetComponent<SpriteRenderer>();
        if (spr.Exists()) originalAlpha = spr.color.a;
    }

    protected override void Update()
    {
        if (fadeSpeed != 0f && spr.Exists())
        {
            var alpha = spr.color.a;
            if (blinking)
            {
                // The sign is tested too, so an alpha still past the end, say -0.01, doesn't flip
                // the speed again next frame.
                if (alpha >= originalAlpha && fadeSpeed < 0f) fadeSpeed = -fadeSpeed;
                else if (alpha <= 0f && fadeSpeed > 0f) fadeSpeed = -fadeSpeed;
            }
            spr.color = spr.color.WithAlpha(alpha - fadeSpeed * Time.DeltaTime);
        }
        if (shrinkSpeed > 0f) Transform.LocalScale -= Vector3.One * (shrinkSpeed * Time.DeltaTime);
    }
}
