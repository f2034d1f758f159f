namespace Morvantic;

/// <summary>
/// Bakes what one light sees of a group of renderers into a single-channel float map: an orthographic map
/// fitted around the group for the sun, a cube map around a point or spot light. It hands back the light
/// camera's view and projection with the map, so that a caller can project world points into it.
/// </summary>
public static class ShadowCamera
{
    public const int MapSize = 2048;
    public const string DirectionalShader = "MORVANTIC/Shadowmap_Directional";
    public const string PointSpotShader = "MORVANTIC/Shadowmap_PointSpot";
    public const string BakeLightPos = "bakeLightPos";
    const float DirectionalClear = -9999f;
    const float CubeClear = 9999f;

    public static (Matrix4x4 view, Matrix4x4 projection, RenderTexture map) RenderShadowMap(Light light, Bounds groupBounds, int shadowCullingMask)
    {
        var go = new GameObject("Shadow Camera");
        go.Transform.SetPositionAndRotation(light.Transform.Position, light.Transform.Rotation);
        var camera = go.AddComponent<Camera>();
        (camera.nearClipPlane, camera.cullingMask, camera.clearFlags, camera.backgroundColor) = (0.01f, shadowCullingMask, CameraClearFlags.SolidColor, Color.Black);
        camera.Enabled = false;
        var map = new RenderTexture(MapSize, MapSize, 24)
        {
            name = "Shadow Map",
            format = RenderTextureFormat.RFloat,
            wrapMode = WrapMode.Clamp,
            filterMode = FilterMode.Point,
        };
        if (light.type == LightType.Directional)
        {
            map.dimension = TextureDimension.Tex2D;
            var (centre, (size, near, far)) = CalculateCameraParams(light.Transform, groupBounds);
            go.Transform.Position = centre;
            (camera.orthographic, camera.orthographicSize, camera.nearClipPlane, camera.farClipPlane) = (true, size, near, far);
            camera.targetTexture = map;
            camera.backgroundColor = new Color(DirectionalClear, DirectionalClear, DirectionalClear, 1f);
            camera.SetReplacementShader(DirectionalShader);
            camera.Render();
        }
        else
        {
            map.dimension = TextureDimension.Cube;
            camera.farClipPlane = light.range * 2f;
            camera.backgroundColor = new Color(CubeClear, CubeClear, CubeClear, 1f);
            camera.SetReplacementShader(PointSpotShader);
            var at = go.Transform.Position;
            RenderSettings.SetGlobalVector(BakeLightPos, new Vector4(at, 0f));
            camera.RenderToCubemap(map);
        }
        var result = (camera.WorldToCameraMatrix, camera.ProjectionMatrix, map);
        camera.targetTexture = null;
        camera.ResetReplacementShader();
        Obj.Destroy(go);
        return result;
    }

    /// <summary>A box around every renderer of the group; it starts at the world origin, which so always lies inside.</summary>
    public static Bounds CalculateGroupBounds(Renderer[] rends)
    {
        var bounds = new Bounds(Vector3.Zero, Vector3.Zero);
        foreach (var r in rends) bounds.Encapsulate(r.Bounds);
        return bounds;
    }

    /// <summary>Where the light's camera stands and how much it sees: the group's box as the light looks at it.</summary>
    public static (Vector3 centre, (float size, float near, float far) frame) CalculateCameraParams(Transform lightTransform, Bounds groupBounds)
    {
        var corners = GetBoundsVertices(groupBounds);
        var local = new Bounds(lightTransform.InverseTransformPoint(corners[0]), Vector3.Zero);
        for (var i = 1; i < corners.Length; i++) local.Encapsulate(lightTransform.InverseTransformPoint(corners[i]));
        var centre = lightTransform.TransformPoint(local.center);
        var e = local.extents;
        return (centre, (MathF.Max(e.X, e.Y), -e.Z, e.Z));
    }

    public static Vector3[] GetBoundsVertices(Bounds bounds)
    {
        var (min, max) = (bounds.Min, bounds.Max);
        return
        [
            new(min.X, min.Y, min.Z), new(min.X, min.Y, max.Z), new(min.X, max.Y, min.Z), new(min.X, max.Y, max.Z),
            new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(max.X, max.Y, min.Z), new(max.X, max.Y, max.Z),
        ];
    }
}
