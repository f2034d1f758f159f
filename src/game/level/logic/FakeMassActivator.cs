namespace Morvantic;

/// <summary>Starts the intro of the sleeping Zovoziz Uroz beside it; once a level has shown it, a replay skips most of it.</summary>
public sealed class FakeMassActivator : Behaviour
{
    public const string IntroState = "Intro";
    const float ReplayFrom = 0.715f;

    protected override void OnEnable()
    {
        var near = Transform.Parent ?? Transform;
        if (near.GetComponentInChildren<MassAnimationReceiver>()?.GetComponent<Animator>() is not { } anim) return;
        anim.speed = 1f;
        var checker = StatueIntroChecker.Instance ?? new GameObject(nameof(StatueIntroChecker)).AddComponent<StatueIntroChecker>();
        if (checker.beenSeen) anim.Play(IntroState, 0, ReplayFrom);
        checker.beenSeen = true;
    }
}
