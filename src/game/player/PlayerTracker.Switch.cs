/*
 * Swaps the player between the first-person and the platformer body. A switch carries position,
 * velocity and, where the camera allows, view angles from the old body to the new, and hands over
 * playerRb and the two proxies, so whoever reads the tracker follows the new body. Until
 * LevelStart has run, a request only sets startAsPlatformer; LevelStart then acts on it.
 */
namespace Morvantic;

public sealed partial class PlayerTracker
{
    /// <summary>How far the platformer body stands below the first-person body's centre.</summary>
    const float BodyDrop = 1.5f;

    /// <summary>The platformer camera looks down on the body more steeply than the eye does.</summary>
    const float PlatformerPitch = 20f;

    public void ChangeToPlatformer() => ChangeToPlatformer(false);

    /// <summary>
    /// With ignorePreviousRotation the platformer camera keeps its own angles instead of taking
    /// over the first-person ones.
    /// </summary>
    public void ChangeToPlatformer(bool ignorePreviousRotation)
    {
        if (!initialized) Initialize();
        // With a body missing the request is dropped, and not even startAsPlatformer is recorded.
        if (!pmov.Exists() || !nmov.Exists() || !currentPlatformerPlayerPrefab.Exists()) return;
        // Set ahead of the early return below, because LevelStart reads freeCamera to decide
        // whether the camera keeps its angles.
        pmov.freeCamera = cameraType == PlatformerCameraType.PlayerControlled;
        if (!levelStarted)
        {
            startAsPlatformer = true;
            return;
        }
        if (playerType == PlayerType.Platformer) return;
        // An eye pitch of 10 becomes 30 here; ChangeToFPS subtracts the same 20 on the way back.
        if (cameraType == PlatformerCameraType.PlayerControlled && !ignorePreviousRotation && cc.Exists())
            pmov.ResetCamera(cc.rotationY, cc.rotationX + PlatformerPitch);
        playerType = PlayerType.Platformer;
        currentPlatformerPlayerPrefab.SetActive(true);
        pmov.GameObject.SetActive(true);
        // The proxies leave the first-person body before it is deactivated, since children of an
        // inactive object are inactive too. They are placed before the new body is moved, but as
        // its children they travel with it.
        ChangeTargetParent(player!, pmov.Transform, Vector3.UnitY * PlatformerProxyHeight);
        ChangeTargetParent(target!, pmov.Transform, Vector3.UnitY * PlatformerProxyHeight);
        nmov.GameObject.SetActive(false);
        var standing = nmov.Transform.Position - Vector3.UnitY * BodyDrop;
        // The root moves first: moving it last would drag a child pmov off the spot. A
        // first-person centre at height 10 puts both at 8.5 and the proxies at 11.
        currentPlatformerPlayerPrefab.Transform.Position = standing;
        pmov.Transform.Position = standing;
        if (pmov.platformerCamera is not null) pmov.platformerCamera.LocalPosition = Vector3.UnitY * PlatformerProxyHeight;
        if (pmov.playerModel is not null) pmov.playerModel.Rotation = nmov.Transform.Rotation;
        playerRb = pmov.rb.Exists() ? pmov.rb : pmov.GetComponent<Rigidbody>();
        pmov.CheckItem();
        if (playerRb.Exists() && nmov.rb.Exists()) playerRb.Velocity = nmov.rb.Velocity;
        LowResolutionView(hudless: true);
        SetFailSafes(true);
    }

    public void ChangeToFPS()
    {
        if (!initialized) Initialize();
        if (!pmov.Exists() || !nmov.Exists() || !currentPlatformerPlayerPrefab.Exists()) return;
        if (!levelStarted)
        {
            startAsPlatformer = false;
            return;
        }
        if (playerType == PlayerType.FPS) return;
        playerType = PlayerType.FPS;
        // Undoes the drop of ChangeToPlatformer, so switching there and back on the spot leaves
        // the height unchanged.
        nmov.Transform.Position = pmov.Transform.Position + Vector3.UnitY * BodyDrop;
        currentPlatformerPlayerPrefab.SetActive(false);
        playerRb = nmov.rb;
        nmov.GameObject.SetActive(true);
        ChangeTargetParent(player!, nmov.Transform, Vector3.Zero);
        if (cc.Exists()) ChangeTargetParent(target!, cc.Transform, Vector3.Zero);
        pmov.GameObject.SetActive(false);
        LowResolutionView(hudless: false);
        if (cc.Exists())
        {
            // A fixed platformer camera has no angles worth keeping, so the eye faces where the
            // model faces, with level pitch.
            if (pmov.freeCamera) cc.ResetCamera(pmov.rotationY, pmov.rotationX - PlatformerPitch);
            else cc.ResetCamera(pmov.playerModel is null ? 0f : pmov.playerModel.EulerAngles.Y, 0f);
        }
        if (pmov.rb.Exists() && nmov.rb.Exists()) nmov.rb.Velocity = pmov.rb.Velocity;
        SetFailSafes(false);
    }

    /// <summary>Switches to the body of the current mode when it is missing or inactive.</summary>
    public void CheckPlayerType()
    {
        if (playerType == PlayerType.FPS)
        {
            if (!nmov.Exists() || !nmov.GameObject.ActiveInHierarchy) ChangeToFPS();
        }
        else if (!currentPlatformerPlayerPrefab.Exists() || !currentPlatformerPlayerPrefab.ActiveInHierarchy)
        {
            ChangeToPlatformer(false);
        }
    }

    public void LevelStart()
    {
        if (levelStarted) return;
        // Must be set before the switch below, which would otherwise only record the request again
        // and return.
        levelStarted = true;
        if (startAsPlatformer)
        {
            // A player-steered platformer camera keeps its own starting angles.
            ChangeToPlatformer(pmov.Exists() && pmov.freeCamera);
        }
        else if (playerType == PlayerType.FPS)
        {
            SetFailSafes(false);
        }
    }

    void SetFailSafes(bool active)
    {
        foreach (var failSafe in platformerFailSafes)
        {
            if (failSafe.Exists()) failSafe.SetActive(active);
        }
    }

    /// <summary>The low-resolution look follows the body: the platformer's view is drawn without the weapons' layer.</summary>
    static void LowResolutionView(bool hudless)
    {
        if (PostProcessV2_Handler.Instance is { } handler && handler.Exists()) handler.ChangeCamera(hudless);
    }
}
