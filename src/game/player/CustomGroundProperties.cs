namespace Morvantic;

/// <summary>What a level surface changes about moving on it: friction, speed, pushes and the moves it allows.</summary>
public sealed class CustomGroundProperties : Behaviour
{
    public float friction = 1f;
    public float speedMultiplier = 1f;

    /// <summary>The ground pushes whoever stands on it, like a conveyor.</summary>
    public bool push;
    public Vector3 pushForce;

    /// <summary><see cref="pushForce"/> is in the ground object's own axes.</summary>
    public bool pushDirectionRelative;

    public bool canJump = true;
    public bool silentJumpFail;
    public float jumpForceMultiplier = 1f;
    public bool canSlide = true;
    public bool silentSlideFail;
    public bool canDash = true;
    public bool silentDashFail;
    public bool launchable = true;
    public bool forceCrouch;
    public bool overrideFootsteps;
    public AudioClip? newFootstepSound;
    public bool dontRotateCamera;

    /// <summary>The push as a world velocity.</summary>
    public Vector3 WorldPush => pushDirectionRelative ? Transform.TransformDirection(pushForce) : pushForce;
}
