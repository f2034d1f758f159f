namespace Morvantic.Engine;

/// <summary>Where a camera stands and what it sees, in the form the collector and the renderer use.</summary>
public struct RenderView
{
    public Vector3 position;
    public Quaternion rotation;
    public Matrix4x4 view;
    public Matrix4x4 projection;
    public Matrix4x4 viewProjection;
    public Frustum frustum;
    public int cullingMask;
    public float nearClip, farClip;

    /// <summary>A perspective view looking along the rotation's forward (+Z), with Y up.</summary>
    public static RenderView Perspective(Vector3 position, Quaternion rotation, float fieldOfView, float aspect,
        float nearClip, float farClip, int cullingMask = -1)
    {
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), out var view);
        var projection = PerspectiveProjection(fieldOfView, aspect, nearClip, farClip);
        var viewProjection = view * projection;
        return new RenderView
        {
            position = position,
            rotation = rotation,
            view = view,
            projection = projection,
            viewProjection = viewProjection,
            frustum = Frustum.FromViewProjection(viewProjection),
            cullingMask = cullingMask,
            nearClip = nearClip,
            farClip = farClip,
        };
    }

    /// <summary>A parallel view of a box <paramref name="size"/> high (half-height), for lights that shine one way.</summary>
    public static RenderView Orthographic(Vector3 position, Quaternion rotation, float size, float aspect,
        float nearClip, float farClip, int cullingMask = -1)
    {
        var view = Perspective(position, rotation, 60f, aspect, nearClip, farClip, cullingMask);
        view.projection = OrthographicProjection(size, aspect, nearClip, farClip);
        view.viewProjection = view.view * view.projection;
        view.frustum = Frustum.FromViewProjection(view.viewProjection);
        return view;
    }

    /// <summary>The parallel counterpart of <see cref="PerspectiveProjection"/>: depth from -1 at near to 1 at far.</summary>
    public static Matrix4x4 OrthographicProjection(float size, float aspect, float near, float far)
    {
        var depth = MathF.Abs(far - near) < 1e-6f ? 1e-6f : far - near;
        return new Matrix4x4(
            1f / (size * aspect), 0, 0, 0,
            0, 1f / size, 0, 0,
            0, 0, 2f / depth, 0,
            0, 0, -(far + near) / depth, 1);
    }

    /// <summary>
    /// Left-handed projection into clip space with depth from -w at the near plane to w at the far one;
    /// <paramref name="fieldOfView"/> is vertical, in degrees.
    /// </summary>
    public static Matrix4x4 PerspectiveProjection(float fieldOfView, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }
}
