namespace Morvantic.Engine;

/// <summary>Advances every enabled animator once a frame, after updates and routines and before late updates.</summary>
public sealed class AnimationSystem : IWorldSystem
{
    readonly List<Animator?> animators = [];
    readonly Action<Behaviour> tick;
    int holes;
    float scaled, unscaled;

    public AnimationSystem() => tick = b => ((Animator)b).Tick(scaled, unscaled);

    public int Count => animators.Count - holes;

    internal void Add(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        var i = animators.IndexOf(animator);
        if (i < 0) return;
        // A hole, not a removal, so that a frame walking the list is not shifted under its feet.
        animators[i] = null;
        holes++;
    }

    void IWorldSystem.Animate(World world, float deltaTime)
    {
        scaled = deltaTime;
        unscaled = world.Clock.UnscaledDeltaTime;
        // Animators enabled by an event of this frame wait for the next one.
        var count = animators.Count;
        for (var i = 0; i < count; i++)
        {
            var a = animators[i];
            if (a is null || !a.IsActiveAndEnabled) continue;
            world.Guarded(a, tick);
        }
        if (holes > 0)
        {
            animators.RemoveAll(a => a is null);
            holes = 0;
        }
    }

    void IWorldSystem.SceneUnloaded(World world, Scene scene)
    {
        animators.RemoveAll(a => a is null || !a.Exists());
        holes = 0;
    }
}
