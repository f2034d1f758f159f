/*
 * Ends the fall into the level: the first touch by the player's collider releases the falling
 * state's lock, activates body and camera, and then brings in weapons, HUD, timer and fists as the
 * flags allow.
 */
namespace Morvantic;

/// <summary>The trigger at the start of a level that hands control to the player once the body enters it.</summary>
public sealed class PlayerActivator : Behaviour
{
    const float ArrivalShake = 1f;

    public bool startTimer;
    public bool onlyActivatePlayer;
    public bool activated;

    NewMovement? nm;

    protected override void OnTriggerEnter(Collider other)
    {
        // Works once. The flag is set even if the player was already active, in which case only
        // the shake and sound are skipped.
        if (activated || !other.CompareTag(Tags.Player)) return;
        nm = NewMovement.Instance;
        GameStateManager.Instance?.PopState(PlayerActivatorRelay.PitFallingState);
        if (nm.Exists() && !nm.activated)
        {
            nm.activated = true;
            if (CameraController.Instance is { } camera)
            {
                camera.activated = true;
                camera.CameraShake(ArrivalShake);
            }
            if (TryGetComponent<AudioSource>(out var sound)) sound.Play();
        }
        activated = true;
        if (!onlyActivatePlayer)
        {
            GunControl.Instance?.YesWeapon();
            ActivateObjects();
        }
        if (startTimer) StatsManager.Instance?.StartTimer();
        FistControl.Instance?.YesFist();
        // Comes last, so play starts at standing height.
        if (nm.Exists()) nm.ResetPlayerHeight();
    }

    public void ActivateObjects() => PlayerActivatorRelay.Instance?.Activate();
}
