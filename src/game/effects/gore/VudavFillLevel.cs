namespace Morvantic;

/// <summary>
/// Draws a vessel's fill: the blood column inside rises from the vessel's floor to the level that the
/// vessel's renderer carries as "_FillAmount", the way a fill shader would cut the mesh.
/// </summary>
public sealed class VudavFillLevel : Behaviour
{
    const float Empty = 0.001f;

    public Renderer? vessel;
    readonly MaterialPropertyBlock read = new();

    protected override void LateUpdate()
    {
        if (!vessel.Exists()) return;
        vessel.GetPropertyBlock(read);
        var level = MathF.Max(Empty, read.GetFloat(VudavFiller.FillAmountId));
        var scale = Transform.LocalScale;
        if (scale.Y != level) Transform.LocalScale = scale with { Y = level };
    }
}
