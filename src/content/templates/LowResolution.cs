namespace Morvantic.Content;

/// <summary>
/// The low-resolution look of a level: the player's camera carries the weapon camera and the virtual camera,
/// and the level's managers carry the pipeline that joins them through one composite material.
/// </summary>
public static class LowResolution
{
    public const string HudCameraName = "HUD Camera";
    public const string VirtualCameraName = "Virtual Camera";

    // Drawn after every camera that renders the world.
    const float VirtualCameraDepth = 100f;

    /// <summary>Puts the weapon and virtual cameras under the main camera; returns the weapon camera.</summary>
    public static Camera AddCameras(GameObject mainCamera)
    {
        var hud = Child(mainCamera, HudCameraName).AddComponent<Camera>();
        // The pipeline draws it on request; left on, it would draw the weapons a second time.
        hud.Enabled = false;
        hud.clearFlags = CameraClearFlags.Depth;
        hud.cullingMask = 1 << Layers.FirstPerson;
        hud.fieldOfView = PostProcessV2_Handler.WeaponViewFov;
        hud.nearClipPlane = 0.05f;

        var present = Child(mainCamera, VirtualCameraName).AddComponent<Camera>();
        present.cullingMask = 0;
        present.clearFlags = CameraClearFlags.Depth;
        present.depth = VirtualCameraDepth;
        present.GameObject.AddComponent<VirtualScreen>();
        return hud;
    }

    /// <summary>The pipeline on the level's managers, bound to the placed player's cameras.</summary>
    public static PostProcessV2_Handler Place(GameObject managers, GameObject player)
    {
        var composite = new Material("Unlit", Color.White) { name = "Low-resolution composite", unlit = true };
        var handler = managers.AddComponent<PostProcessV2_Handler>();
        handler.postProcessV2_VSRM = composite;
        handler.buffTex = RadiantLook.BuffTexture();
        handler.radiantBuff = RadiantLook.Material((Texture2D)handler.buffTex);
        if (player.GetComponentInChildren<CameraController>(includeInactive: true) is { } controller)
        {
            handler.mainCam = controller.GetComponent<Camera>();
            handler.hudCam = controller.hudCamera;
        }
        if (player.GetComponentInChildren<VirtualScreen>(includeInactive: true) is { } screen)
        {
            handler.virtualCam = screen.GetComponent<Camera>();
            screen.composite = composite;
        }
        return handler;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = GameObject.Template(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }
}
