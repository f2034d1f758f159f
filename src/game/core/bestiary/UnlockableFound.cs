namespace Morvantic;

/// <summary>Marks a hidden item found when enabled, or when the player walks into its trigger.</summary>
public sealed class UnlockableFound : Behaviour
{
    public UnlockableType unlockableType;
    public bool unlockOnEnable = true;
    public bool unlockOnTriggerEnter;

    protected override void OnEnable()
    {
        if (unlockOnEnable) Unlock();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (unlockOnTriggerEnter && other.CompareTag(Tags.Player)) Unlock();
    }

    /// <summary>A find before anything else has asked for the bestiary makes its mirror, so it is not lost.</summary>
    public void Unlock()
    {
        if (SceneHelper.IsPlayingCustom) return;
        BestiaryData.Required.Unlockables.SetUnlocked(unlockableType, true);
    }
}
