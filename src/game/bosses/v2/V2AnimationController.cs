namespace Morvantic;

/// <summary>On the robot's model: hands the clips' events to the robot's behaviour on the root above.</summary>
public sealed class V2AnimationController : Behaviour
{
    public V2? v2;

    protected override void Awake() => v2 ??= GetComponentInParent<V2>(includeInactive: true);

    protected override void Start() => v2 ??= GetComponentInParent<V2>(includeInactive: true);

    public void IntroEnd()
    {
        if (v2.Exists()) v2.IntroEnd();
    }

    public void StareAtPlayer()
    {
        if (v2.Exists()) v2.staringAtPlayer = true;
    }

    public void BeginEscape()
    {
        if (v2.Exists()) v2.BeginEscape();
    }

    public void WingsOpen()
    {
        if (v2.Exists()) v2.SwitchPattern(0);
    }
}
