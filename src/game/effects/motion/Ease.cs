/*
 * Turns progress into an eased value for the rotator, whose Evaluate asks EaseValue for the range
 * 0 to 1 when it has no custom curve. The quad and cubic arms do not clamp their input, so
 * progress past 1 can leave the range, while the fallback arm clamps it.
 */
namespace Morvantic;

public sealed partial class Rotator
{
    /// <summary>Easing names; only the first six have curves of their own, every other one eases linearly.</summary>
    public enum Ease
    {
        EaseInQuad, EaseOutQuad, EaseInOutQuad, EaseInCubic, EaseOutCubic, EaseInOutCubic,
        EaseInQuart, EaseOutQuart, EaseInOutQuart, EaseInQuint, EaseOutQuint, EaseInOutQuint,
        EaseInSine, EaseOutSine, EaseInOutSine, EaseInExpo, EaseOutExpo, EaseInOutExpo,
        EaseInCirc, EaseOutCirc, EaseInOutCirc, Linear, Spring, EaseInBounce, EaseOutBounce, EaseInOutBounce,
        EaseInBack, EaseOutBack, EaseInOutBack, EaseInElastic, EaseOutElastic, EaseInOutElastic,
    }

    /// <summary>The eased weight between start and end at <paramref name="value"/> (0 to 1).</summary>
    public static float EaseValue(float start, float end, float value, Ease ease)
    {
        var d = end - start;
        return ease switch
        {
            Ease.EaseInQuad => d * value * value + start,
            Ease.EaseOutQuad => -d * value * (value - 2f) + start,
            Ease.EaseInOutQuad => InOutQuad(value * 2f) * d + start,
            Ease.EaseInCubic => d * value * value * value + start,
            Ease.EaseOutCubic => d * (Cube(value - 1f) + 1f) + start,
            Ease.EaseInOutCubic => InOutCubic(value * 2f) * d + start,
            _ => start + d * MathX.Clamp01(value),
        };
    }

    static float Cube(float u) => u * u * u;

    /// <summary>
    /// Takes progress already doubled, so the two halves meet at u = 1 with 0.5; progress 0.75
    /// comes in as 1.5 and gives 0.875.
    /// </summary>
    static float InOutQuad(float u) => u < 1f ? u * u / 2f : -((u - 1f) * (u - 3f) - 1f) / 2f;

    /// <summary>
    /// Progress 0.75 gives (Cube(-0.5) + 2) / 2 = 0.9375.
    /// </summary>
    static float InOutCubic(float u) => u < 1f ? Cube(u) / 2f : (Cube(u - 2f) + 2f) / 2f;
}
