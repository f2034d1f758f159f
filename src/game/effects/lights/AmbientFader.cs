/*
 * FadeTo sets the level to reach, Update moves the current level towards it and writes it to the
 * scene, and activated is true while a fade runs. Start takes both levels from the scene, so
 * FadeTo should be called after it.
 */
namespace Morvantic;

/// <summary>Fades the scene's ambient strength (the global "_AmbientStrength") to a new level over a set time.</summary>
public sealed class AmbientFader : Behaviour
{
    public const string AmbientStrength = RenderSettings.AmbientStrength;

    public float time;
    public bool onEnable;

    public float fadeAmount = 1f, target = 1f;
    public bool activated;
    FramePhase phase;

    protected override void Start()
    {
        phase = new FramePhase(this);
        fadeAmount = target = RenderSettings.GetGlobalFloat(AmbientStrength);
        if (onEnable) activated = true;
    }

    protected override void Update()
    {
        if (!activated || !phase.IsThisFrame) return;
        // The step ignores the distance: with time 4 and DeltaTime 0.02 it is 0.01, so half the
        // distance takes half the steps.
        fadeAmount = MathX.MoveTowards(fadeAmount, target, 2f * Time.DeltaTime / time);
        RenderSettings.SetGlobalFloat(AmbientStrength, fadeAmount);
        if (fadeAmount == target) activated = false;
    }

    public void FadeTo(float newTarget)
    {
        target = newTarget;
        // A zero time can't go through Update, which divides by it, so the level jumps here.
        if (time == 0f)
        {
            fadeAmount = newTarget;
            RenderSettings.SetGlobalFloat(AmbientStrength, fadeAmount);
        }
        else
        {
            activated = true;
        }
    }
}
