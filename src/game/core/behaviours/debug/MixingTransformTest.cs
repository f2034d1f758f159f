namespace Morvantic;

/// <summary>A debug aid for layered animation: F10 raises the second layer and fires "Shoot".</summary>
public sealed class MixingTransformTest : Behaviour
{
    public Animator? anim;

    protected override void Start() => anim = GetComponent<Animator>();

    protected override void Update()
    {
        if (!anim.Exists() || !KeyQuery.WasPressedThisFrame(Key.F10)) return;
        anim.SetLayerWeight(1, 1f);
        anim.SetTrigger("Shoot");
    }
}
