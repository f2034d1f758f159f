namespace Morvantic.Engine.Tests;

/// <summary>Records the clip events that reach its object, and may react to one.</summary>
sealed class EventLog : Behaviour
{
    public readonly List<string> calls = [];
    public Action<string>? onHit;

    public void Hit(string label)
    {
        calls.Add(label);
        onHit?.Invoke(label);
    }

    public void Count(int n) => calls.Add($"count {n}");

    public void Weigh(float w) => calls.Add($"weigh {w}");

    public void Point(GameObject target) => calls.Add($"point {target.name}");
}

/// <summary>A small rig, "Body" with "Arm/Forearm" below it, under an animator that logs its events.</summary>
sealed class AnimationRig
{
    public readonly GameObject body = new("Body");
    public readonly Transform arm;
    public readonly Transform forearm;
    public readonly Animator animator;
    public readonly EventLog log;

    public AnimationRig(AnimatorController controller)
    {
        arm = new GameObject("Arm").Transform;
        arm.SetParent(body.Transform, worldPositionStays: false);
        forearm = new GameObject("Forearm").Transform;
        forearm.SetParent(arm, worldPositionStays: false);
        log = body.AddComponent<EventLog>();
        animator = body.AddComponent<Animator>();
        animator.Controller = controller;
    }

    public List<string> Calls => log.calls;

    /// <summary>A clip that holds "Arm" at x for its whole length, with labelled events.</summary>
    public static AnimationClip Hold(string name, float x, float length = 1f, bool loop = false, params (float time, string label)[] events)
    {
        var clip = new AnimationClip(name, length, loop).Move("Arm", Interpolation.Linear, (0f, new Vector3(x, 0, 0)), (length, new Vector3(x, 0, 0)));
        foreach (var (time, label) in events) clip.Event(time, "Hit", label);
        return clip;
    }

    /// <summary>A clip that moves "Arm" from x 0 to 1 at an even pace over one second.</summary>
    public static AnimationClip Ramp(string name, bool loop = false, params (float time, string label)[] events)
    {
        var clip = new AnimationClip(name, 1f, loop).Move("Arm", Interpolation.Linear, (0f, Vector3.Zero), (1f, Vector3.UnitX));
        foreach (var (time, label) in events) clip.Event(time, "Hit", label);
        return clip;
    }
}
