namespace Morvantic.Engine;

/// <summary>Advances every enabled animator once a frame, after updates and routines and before late updates.</summary>
public sealed class AnimationSystem : IWorldSystem
{
    readonly CallbackList animators = new();
    readonly Action<Behaviour> tick;
    float scaled, unscaled;

    public AnimationSystem() => tick = b => ((Animator)b).Tick(scaled, unscaled);

    public int Count => animators.Count;

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    void IWorldSystem.Animate(World world, float deltaTime)
    {
        scaled = deltaTime;
        unscaled = world.Clock.UnscaledDeltaTime;
        animators.Walk(tick, world);
    }
}
