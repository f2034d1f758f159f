namespace Morvantic;

/// <summary>Keeps its object drawn the right way round under a mirrored parent (or mirrored, with <see cref="invert"/>).</summary>
public sealed class InvertCorrection : Behaviour
{
    public bool invert;
    public bool checkX = true, checkY = true, checkZ = true;

    FramePhase phase;

    protected override void Awake() => phase = new FramePhase(this);

    protected override void Update()
    {
        if (!phase.IsThisFrame) return;
        var world = Transform.LossyScale;
        var local = Transform.LocalScale;
        if (checkX && Wrong(world.X)) local.X = -local.X;
        if (checkY && Wrong(world.Y)) local.Y = -local.Y;
        if (checkZ && Wrong(world.Z)) local.Z = -local.Z;
        Transform.LocalScale = local;
    }

    bool Wrong(float worldScale) => invert ? worldScale > 0f : worldScale < 0f;
}
