namespace Morvantic.Engine;

/// <summary>Chains of bones that sway as springs; <see cref="wind"/> pushes them all, its length the strength.</summary>
// TODO: the spring simulation of the chains.
public sealed class SpringBoneRig : Component
{
    public Vector3 wind;
}
