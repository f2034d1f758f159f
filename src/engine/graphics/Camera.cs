namespace Morvantic.Engine;

/// <summary>
/// A view into the scene, drawn each frame in order of <see cref="depth"/> into the screen or a render
/// texture. Hooks run just before and after it draws, for this camera alone or for every camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>The vertical field of view, in degrees.</summary>
    public float fieldOfView = 60f;

    public float nearClipPlane = 0.1f;
    public float farClipPlane = 1000f;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.1f, 0.1f, 0.12f);

    /// <summary>The layers this camera draws.</summary>
    public int cullingMask = -1;

    /// <summary>Cameras draw from the lowest depth to the highest; later ones draw over earlier ones.</summary>
    public float depth;

    /// <summary>Where the camera draws; none is the screen.</summary>
    public RenderTexture? targetTexture;

    /// <summary>Sees in parallel, a box <see cref="orthographicSize"/> high (half-height), rather than in perspective.</summary>
    public bool orthographic;
    public float orthographicSize = 5f;

    /// <summary>A shader that draws every surface in place of its own, such as a light's distance; none keeps them.</summary>
    public string? ReplacementShader { get; private set; }

    /// <summary>The face of a cube target being drawn, while <see cref="RenderToCubemap"/> runs; −1 otherwise.</summary>
    internal int cubeFace = -1;

    public int CubeFace => cubeFace;

    public void SetReplacementShader(string shader, string replacementTag = "") => ReplacementShader = shader;

    public void ResetReplacementShader() => ReplacementShader = null;

    /// <summary>The six faces around the camera's position, each a square view of 90 degrees.</summary>
    static readonly Quaternion[] CubeFaces =
    [
        MathX.LookRotation(Vector3.UnitX, -Vector3.UnitY), MathX.LookRotation(-Vector3.UnitX, -Vector3.UnitY),
        MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ), MathX.LookRotation(-Vector3.UnitY, -Vector3.UnitZ),
        MathX.LookRotation(Vector3.UnitZ, -Vector3.UnitY), MathX.LookRotation(-Vector3.UnitZ, -Vector3.UnitY),
    ];

    /// <summary>Draws all six faces of a cube target from the camera's position; false for a target that is not a cube.</summary>
    public bool RenderToCubemap(RenderTexture cube)
    {
        if (cube.dimension != TextureDimension.Cube) return false;
        var (target, rotation, fov, ortho) = (targetTexture, Transform.Rotation, fieldOfView, orthographic);
        (targetTexture, fieldOfView, orthographic) = (cube, 90f, false);
        for (var face = 0; face < CubeFaces.Length; face++)
        {
            cubeFace = face;
            Transform.Rotation = CubeFaces[face];
            Render();
        }
        cubeFace = -1;
        (targetTexture, fieldOfView, orthographic) = (target, fov, ortho);
        Transform.Rotation = rotation;
        return true;
    }

    /// <summary>World to this camera's space, as it draws now.</summary>
    public Matrix4x4 WorldToCameraMatrix => View.view;

    public Matrix4x4 ProjectionMatrix => View.projection;

    /// <summary>The part of the target drawn into, in 0 to 1 from the bottom left.</summary>
    public Rect rect = Rect.Unit;

    /// <summary>Run just before and just after any camera draws, with that camera.</summary>
    public static event Action<Camera>? BeforeAnyRender
    {
        add => beforeAnyRenderSlot.Value += value;
        remove => beforeAnyRenderSlot.Value -= value;
    }
    static readonly PerWorld<Action<Camera>?> beforeAnyRenderSlot = new();
    public static event Action<Camera>? AfterAnyRender
    {
        add => afterAnyRenderSlot.Value += value;
        remove => afterAnyRenderSlot.Value -= value;
    }
    static readonly PerWorld<Action<Camera>?> afterAnyRenderSlot = new();

    /// <summary>Run just before and just after this camera draws.</summary>
    public event Action<Camera>? BeforeRender;
    public event Action<Camera>? AfterRender;

    readonly List<CommandBuffer> commandBuffers = [];

    /// <summary>Attaches a buffer of extra draws; attaching one twice keeps it once.</summary>
    public void AddCommandBuffer(CommandBuffer buffer)
    {
        if (!commandBuffers.Contains(buffer)) commandBuffers.Add(buffer);
    }

    public void RemoveCommandBuffer(CommandBuffer buffer) => commandBuffers.Remove(buffer);

    public IReadOnlyList<CommandBuffer> CommandBuffers => commandBuffers;

    /// <summary>The first enabled camera tagged <see cref="MainCameraTag"/>, or none.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in SceneRenderers.cameras)
                if (c.GameObject.CompareTag(MainCameraTag)) return c;
            return null;
        }
    }

    /// <summary>The enabled cameras, in no particular order.</summary>
    public static IReadOnlyList<Camera> AllCameras => SceneRenderers.cameras;

    public int PixelWidth => Math.Max(1, (int)(rect.width * (targetTexture?.Width ?? Screen.Width)));
    public int PixelHeight => Math.Max(1, (int)(rect.height * (targetTexture?.Height ?? Screen.Height)));

    /// <summary>The viewport in pixels of the target, from the top left like the mouse and the overlay.</summary>
    public Rect PixelRect
    {
        get
        {
            var w = targetTexture?.Width ?? Screen.Width;
            var h = targetTexture?.Height ?? Screen.Height;
            return new Rect(rect.x * w, (1f - rect.y - rect.height) * h, PixelWidth, PixelHeight);
        }
    }

    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>Draws this camera now, hooks and all, even when it is disabled; for cameras that draw on request.</summary>
    public void Render() => Graphics.RenderCamera(this);

    internal void RaiseBefore()
    {
        beforeAnyRenderSlot.Value?.Invoke(this);
        BeforeRender?.Invoke(this);
    }

    internal void RaiseAfter()
    {
        AfterRender?.Invoke(this);
        afterAnyRenderSlot.Value?.Invoke(this);
    }

    public RenderView View => orthographic
        ? RenderView.Orthographic(Transform.Position, Transform.Rotation, orthographicSize, Aspect, nearClipPlane, farClipPlane, cullingMask)
        : RenderView.Perspective(Transform.Position, Transform.Rotation, fieldOfView, Aspect, nearClipPlane, farClipPlane, cullingMask);

    /// <summary>The ray from the camera through a point of its target, in pixels from the top left.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var view = View;
        var px = PixelRect;
        var ndc = new Vector2((screenPoint.X - px.x) / px.width * 2f - 1f, 1f - (screenPoint.Y - px.y) / px.height * 2f);
        Matrix4x4.Invert(view.viewProjection, out var inverse);
        var near = Vector4.Transform(new Vector4(ndc, -1f, 1f), inverse);
        var far = Vector4.Transform(new Vector4(ndc, 1f, 1f), inverse);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(a, b - a);
    }

    /// <summary>
    /// Where a world point shows on the target: pixels from the top left, and its distance in front of the
    /// camera as z (negative when behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), View.viewProjection);
        var px = PixelRect;
        var w = MathF.Abs(clip.W) > 1e-12f ? clip.W : 1e-12f;
        return new Vector3(px.x + (clip.X / w + 1f) * 0.5f * px.width, px.y + (1f - clip.Y / w) * 0.5f * px.height, clip.W);
    }

    /// <summary>The inverse of <see cref="WorldToScreenPoint"/>: z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var forward = Transform.Forward;
        var along = Vector3.Dot(ray.Direction, forward);
        return ray.Origin + ray.Direction * ((screen.Z - nearClipPlane) / MathF.Max(along, 1e-6f));
    }

    /// <summary>Where a world point shows in the viewport: 0 to 1 from the lower left, z its distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var screen = WorldToScreenPoint(world);
        var px = PixelRect;
        return new Vector3((screen.X - px.x) / px.width, 1f - (screen.Y - px.y) / px.height, screen.Z);
    }

    /// <summary>The ray through a viewport point, 0 to 1 from the lower left.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var px = PixelRect;
        return ScreenPointToRay(new Vector2(px.x + viewport.X * px.width, px.y + (1f - viewport.Y) * px.height));
    }

    protected override void OnEnable() => SceneRenderers.Add(SceneRenderers.cameras, this);

    protected override void OnDisable() => SceneRenderers.cameras.Remove(this);
}
