namespace Morvantic;

/// <summary>What the Virtues share: how many live, and the pause before any of them may cast again.</summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class VirtueController : MonoSingleton<VirtueController>
{
    public float cooldown;
    public int currentVirtues;

    protected override void Update()
    {
        if (cooldown > 0f) cooldown = MathX.MoveTowards(cooldown, 0f, Time.DeltaTime);
    }
}
