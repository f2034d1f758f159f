namespace Morvantic;

/// <summary>Plays an animation a little faster or slower than its neighbours, and from a random point if asked.</summary>
public sealed class AnimationSpeedRandomizer : Behaviour
{
    public Animator? anim;
    public float speed = 1f;
    public float maxRandomness = 0.1f;
    public bool randomizePlaybackPosition;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        if (!anim.Exists()) return;
        anim.speed = speed + Rng.Range(-maxRandomness, maxRandomness);
        if (!randomizePlaybackPosition) return;
        var state = anim.GetCurrentAnimatorStateInfo(0);
        anim.Play(state.fullPathHash, 0, Rng.Range(0f, 1f));
    }
}
