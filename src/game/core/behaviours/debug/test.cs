namespace Morvantic;

/// <summary>A debug counter that logs how many physics steps each frame ran.</summary>
#pragma warning disable CS8981, IDE1006 // The scenes know the component by this name.
public sealed class test : Behaviour
#pragma warning restore CS8981, IDE1006
{
    public float stepsPerFrame;

    protected override void FixedUpdate() => stepsPerFrame++;

    protected override void Update()
    {
        Log.Info(nameof(stepsPerFrame) + ":" + stepsPerFrame.ToString(System.Globalization.CultureInfo.InvariantCulture));
        stepsPerFrame = 0f;
    }
}
