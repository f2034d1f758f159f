namespace Morvantic;

/// <summary>The third-person platformer body of some level sections.</summary>
// TODO: running, jumps, spins, crates, coins and the camera that follows it.
public sealed class PlatformerMovement : Behaviour
{
    public bool freeCamera;
    public float rotationY;
    public float rotationX;
    public Rigidbody? rb;
    public Transform? playerModel;
    public Transform? platformerCamera;
    public GroundCheck? groundCheck;

    public void ResetCamera(float degreesY, float degreesX)
    {
        rotationY = degreesY;
        rotationX = degreesX;
    }

    /// <summary>Moves a held item into the body's hand.</summary>
    public void CheckItem() { }

    public bool sliding;

    // TODO: the platformer body bursts and respawns.
    public void Explode(bool ignoreInvincible = false) { }

    public bool dead;

    // TODO: the platformer body's fire death.
    public void Burn(bool ignoreInvincible = false) { }

    // TODO: the platformer body's fall out of the level.
    public void Fall() { }

    // TODO: the platformer body's jump; until then only the state it leaves.
    public void Jump(bool silent = false, float multiplier = 1f) { }

    public void StopSlide() => sliding = false;

    // TODO: the platformer body's extra hits, which a secret orb hands out.
    public void AddExtraHit(int amount) { }

    // TODO: the platformer body's coin count and its pick-up sound.
    public void CoinGet() { }
}
