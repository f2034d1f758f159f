namespace Morvantic.Engine;

public sealed partial class Animator
{
    /// <summary>An event that an advance passed, waiting to be sent once every layer has moved on.</summary>
    readonly record struct PendingEvent(Playback playback, int epoch, AnimationEvent e);

    readonly List<PendingEvent> pending = [];
    int epochs;

    /// <summary>
    /// Plays a state at once, cutting off a cross-fade. Leaving the time out keeps a state that already
    /// plays where it is and starts any other from its beginning. A layer of -1 means the first layer that
    /// has the state.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime);

    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (Target(stateHash, layer) is not var (l, state)) return;
        if (float.IsNegativeInfinity(normalizedTime) && l.current.state == state && !l.inTransition) return;
        CutTransition(l);
        l.current.Start(state, StartTime(state, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime), ++epochs);
    }

    /// <summary>Cross-fades to a state over a fraction of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        CrossFade(StringToHash(stateName), normalizedDuration, layer, normalizedTimeOffset);

    public void CrossFade(int stateHash, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (Target(stateHash, layer) is not var (l, state)) return;
        var seconds = l.current.state is { } from ? normalizedDuration * SecondsOfPass(from) : 0f;
        FadeByCall(l, state, seconds, normalizedTimeOffset);
    }

    /// <summary>Cross-fades to a state over so many seconds, starting it so many seconds in.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedDuration, int layer = -1, float fixedTimeOffset = 0f) =>
        CrossFadeInFixedTime(StringToHash(stateName), fixedDuration, layer, fixedTimeOffset);

    public void CrossFadeInFixedTime(int stateHash, float fixedDuration, int layer = -1, float fixedTimeOffset = 0f)
    {
        if (Target(stateHash, layer) is not var (l, state)) return;
        FadeByCall(l, state, fixedDuration, fixedTimeOffset / LengthOf(state));
    }

    /// <summary>Finds the bones again, and puts states and parameters back to the controller's defaults.</summary>
    public void Rebind()
    {
        binding?.RestoreDefaults(Transform);
        binding = null;
        Bind();
    }

    /// <summary>Advances the animator by so many seconds now, sending its events and writing its pose. 0 just writes the pose.</summary>
    public void Update(float deltaTime)
    {
        EnsureBound();
        if (controller is null || binding is null || !float.IsFinite(deltaTime)) return;
        var dt = deltaTime * speed;
        var first = pending.Count;
        foreach (var l in layers) Advance(l, dt);
        var last = pending.Count;
        for (var i = first; i < last && i < pending.Count; i++)
        {
            var p = pending[i];
            // An earlier event of this frame may have started another state, or destroyed the object.
            if (p.playback.epoch != p.epoch) continue;
            if (!this.Exists() || !GameObject.Exists()) break;
            GameObject.SendMessage(p.e.function, p.e.argument);
        }
        if (pending.Count > first) pending.RemoveRange(first, pending.Count - first);
        if (this.Exists() && binding is not null) WritePose();
    }

    internal void Tick(float scaledDelta, float unscaledDelta) =>
        Update(updateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDelta : scaledDelta);

    void EnsureBound()
    {
        if (boundController != controller || controller is not null && binding is null) Bind();
    }

    void Bind()
    {
        binding?.RestoreDefaults(Transform);
        boundController = controller;
        values.Reset(controller);
        warned.Clear();
        pending.Clear();
        if (controller is null)
        {
            binding = null;
            layers = [];
            return;
        }
        binding = AnimatorBinding.Build(Transform, controller, rest);
        if (binding.missing.Count > 0)
            Log.Warning($"Animator on \"{GameObject.name}\" finds no {string.Join(", ", binding.missing)} for \"{controller.name}\".");
        layers = new LayerRuntime[controller.Layers.Count];
        for (var i = 0; i < layers.Length; i++)
        {
            var l = layers[i] = new LayerRuntime(controller.Layers[i]);
            l.work.Resize(binding.bones.Count, binding.properties.Count);
            l.snapshot.Resize(binding.bones.Count, binding.properties.Count);
            l.boneMask = Mask(l.layer.mask, binding.bonePaths);
            l.propertyMask = Mask(l.layer.mask, binding.propertyPaths);
            if (l.layer.DefaultState is { } start) l.current.Start(start, StartTime(start, 0f), ++epochs);
        }
        composite.Resize(binding.bones.Count, binding.properties.Count);
    }

    static float[] Mask(BoneMask? mask, List<string> paths)
    {
        var m = new float[paths.Count];
        for (var i = 0; i < m.Length; i++) m[i] = mask is null || mask.Contains(paths[i]) ? 1f : 0f;
        return m;
    }

    (LayerRuntime, AnimatorState)? Target(int stateHash, int layer)
    {
        EnsureBound();
        for (var i = 0; i < layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            if (layers[i].layer.Find(stateHash) is { } state) return (layers[i], state);
        }
        if (controller is not null && warned.Add(stateHash))
            Log.Warning($"Animator on \"{GameObject.name}\" has no state #{stateHash}{(layer >= 0 ? $" on layer {layer}" : "")}.");
        return null;
    }

    // Time and transitions

    /// <summary>
    /// Transitions on conditions alone are taken before the layer moves, so that a state left for a trigger
    /// set earlier in the frame fires nothing more; those that wait for an exit time are taken after it.
    /// </summary>
    void Advance(LayerRuntime l, float dt)
    {
        if (l.current.state is null) return;
        var taken = TakeTransition(l, afterAdvance: false);
        if (!l.fromSnapshot) Advance(l.current, dt);
        if (l.inTransition)
        {
            Advance(l.next, dt);
            l.fadeElapsed += MathF.Abs(dt);
            if (l.fadeElapsed >= l.fadeDuration) Complete(l);
        }
        if (!taken) TakeTransition(l, afterAdvance: true);
    }

    bool TakeTransition(LayerRuntime l, bool afterAdvance)
    {
        var t = l.inTransition ? Interruption(l, afterAdvance) : Taken(l, afterAdvance);
        if (t is null) return false;
        t.ConsumeTriggers(values);
        var destination = t.destination ?? l.layer.DefaultState;
        if (destination is null) return false;
        var seconds = t.fixedDuration ? t.duration : t.duration * SecondsOfPass(l.current.state!);
        Fade(l, destination, seconds, t.offset, t.interruption, sourceFinishes: t.hasExitTime && !l.inTransition);
        return true;
    }

    void Advance(Playback p, float dt)
    {
        var state = p.state!;
        var length = LengthOf(state);
        p.previousTime = p.normalizedTime;
        p.normalizedTime += dt * state.speed * Multiplier(state) / length;
        if (!p.silent && state.motion is not null && (p.fresh || p.normalizedTime != p.previousTime))
            QueueEvents(p, state.motion);
        p.fresh = false;
    }

    AnimatorTransition? Taken(LayerRuntime l, bool afterAdvance)
    {
        var current = l.current;
        // The lists themselves, not their read-only views, so that the walk allocates no enumerator.
        foreach (var t in l.layer.anyState)
            if ((t.canTransitionToSelf || t.destination != current.state) && Ready(t, current, afterAdvance)) return t;
        foreach (var t in current.state!.transitions)
            if (Ready(t, current, afterAdvance)) return t;
        return null;
    }

    /// <summary>During a cross-fade, any-state transitions may cut in, then those its interruption setting allows.</summary>
    AnimatorTransition? Interruption(LayerRuntime l, bool afterAdvance)
    {
        foreach (var t in l.layer.anyState)
            if (t.destination != l.next.state && Ready(t, l.next, afterAdvance)) return t;
        return l.interruption switch
        {
            TransitionInterruption.Source => From(l.current),
            TransitionInterruption.Destination => From(l.next),
            TransitionInterruption.SourceThenDestination => From(l.current) ?? From(l.next),
            TransitionInterruption.DestinationThenSource => From(l.next) ?? From(l.current),
            _ => null,
        };

        AnimatorTransition? From(Playback p)
        {
            if (p.state is null || l.fromSnapshot && p == l.current) return null;
            foreach (var t in p.state.transitions)
                if (t.destination != l.next.state && Ready(t, p, afterAdvance)) return t;
            return null;
        }
    }

    bool Ready(AnimatorTransition t, Playback p, bool afterAdvance)
    {
        if (t.hasExitTime != afterAdvance) return false;
        if (t.hasExitTime && !ExitReached(p, t.exitTime)) return false;
        return t.ConditionsHold(values);
    }

    /// <summary>On a looping state an exit time below 1 comes round every pass; otherwise it is reached once and stays so.</summary>
    static bool ExitReached(Playback p, float exitTime)
    {
        if (exitTime >= 1f || p.state!.motion?.IsLooping != true) return p.normalizedTime >= exitTime;
        var (from, to) = (p.previousTime, p.normalizedTime);
        if (p.fresh || from == to) return false;
        return MathF.Floor(MathF.Max(from, to) - exitTime) != MathF.Floor(MathF.Min(from, to) - exitTime);
    }

    void FadeByCall(LayerRuntime l, AnimatorState state, float seconds, float offset)
    {
        if (l.inTransition && l.next.state == state) return;
        // A cross-fade asked for by code cuts the old state off: what it queued this frame is dropped too.
        if (!l.inTransition) l.current.epoch = ++epochs;
        Fade(l, state, seconds, offset, TransitionInterruption.None, sourceFinishes: false);
    }

    void Fade(LayerRuntime l, AnimatorState destination, float seconds, float offset, TransitionInterruption interruption, bool sourceFinishes)
    {
        var start = StartTime(destination, offset);
        if (l.current.state is null || seconds <= 0f || !float.IsFinite(seconds))
        {
            CutTransition(l);
            l.current.Start(destination, start, ++epochs);
            return;
        }
        if (l.inTransition)
        {
            // The pose of this moment becomes the source; the state that was fading in freezes there.
            (l.work, l.snapshot) = (l.snapshot, l.work);
            (l.current, l.next) = (l.next, l.current);
            l.current.silent = true;
            l.fromSnapshot = true;
        }
        else
        {
            l.current.silent = !sourceFinishes;
            l.fromSnapshot = false;
        }
        l.next.Start(destination, start, ++epochs);
        l.inTransition = true;
        l.fadeElapsed = 0f;
        l.fadeDuration = seconds;
        l.interruption = interruption;
    }

    void Complete(LayerRuntime l)
    {
        (l.current, l.next) = (l.next, l.current);
        l.next.state = null;
        l.inTransition = false;
        l.fromSnapshot = false;
    }

    void CutTransition(LayerRuntime l)
    {
        if (l.inTransition) l.next.Stop(++epochs);
        l.inTransition = false;
        l.fromSnapshot = false;
    }

    /// <summary>A backwards state started at 0 starts from its end, so that it plays.</summary>
    float StartTime(AnimatorState state, float normalizedTime) =>
        normalizedTime == 0f && state.speed * Multiplier(state) < 0f && state.motion?.IsLooping != true ? 1f : normalizedTime;

    float Multiplier(AnimatorState state) => state.speedMultiplier is { } m ? values.floats[m.index] : 1f;

    float LengthOf(AnimatorState state) => MathF.Max(state.motion?.LengthWith(values.floats) ?? 1f, 1e-4f);

    /// <summary>Seconds one pass of a state takes at its present speed.</summary>
    float SecondsOfPass(AnimatorState state)
    {
        var speed = MathF.Abs(state.speed * Multiplier(state));
        return speed > 1e-6f ? LengthOf(state) / speed : LengthOf(state);
    }

    // Events

    /// <summary>Queues the events between the last advance and this one, in the order playback met them.</summary>
    void QueueEvents(Playback p, Motion motion)
    {
        if (EventClip(motion) is not { Events.Count: > 0 } clip) return;
        var (from, to) = (p.previousTime, p.normalizedTime);
        var forward = to >= from;
        var inclusive = p.fresh;
        var events = clip.Events;
        var length = clip.Length;
        int firstPass = 0, lastPass = 0;
        if (clip.loop)
        {
            firstPass = (int)MathF.Floor(MathF.Min(from, to));
            lastPass = (int)MathF.Floor(MathF.Max(from, to));
            // A frame longer than this many passes is a stall; its earliest passes are not worth replaying.
            const int MaxPasses = 64;
            if (lastPass - firstPass > MaxPasses)
            {
                if (forward) firstPass = lastPass - MaxPasses;
                else lastPass = firstPass + MaxPasses;
            }
        }
        for (var k = 0; k <= lastPass - firstPass; k++)
        {
            var pass = forward ? firstPass + k : lastPass - k;
            for (var j = 0; j < events.Count; j++)
            {
                var e = events[forward ? j : events.Count - 1 - j];
                var at = pass + e.time / length;
                var passed = forward
                    ? (at > from || inclusive && at == from) && at <= to
                    : (at < from || inclusive && at == from) && at >= to;
                if (passed) pending.Add(new PendingEvent(p, p.epoch, e));
            }
        }
    }

    /// <summary>The clip whose events a motion fires: itself, or in a blend tree the child that weighs most.</summary>
    AnimationClip? EventClip(Motion motion)
    {
        while (motion is BlendTree tree)
        {
            if (tree.Children.Count == 0) return null;
            var (i, toNext) = tree.Pair(values.floats[tree.parameter.index]);
            motion = tree.Children[toNext > 0.5f ? i + 1 : i].motion;
        }
        return motion as AnimationClip;
    }
}
