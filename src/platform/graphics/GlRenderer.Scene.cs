using Silk.NET.OpenGL;
using Texture = Morvantic.Engine.Texture;

namespace Morvantic.Platform;

public sealed unsafe partial class GlRenderer
{
    uint instanceBuffer;
    GlInstance[] instanceScratch = new GlInstance[256];
    readonly Dictionary<SceneVariant, GlProgram> scenePrograms = [];
    GlProgram? sceneProgram, snappedDepthOnly;
    DrawList? pass;
    int passNumber, passX, passY, passWidth, passHeight, passFog, passClip;
    bool passSnapped;
    readonly Vector4[] lightPositions = new Vector4[DrawList.MaxLights];
    readonly Vector4[] lightColors = new Vector4[DrawList.MaxLights];
    readonly Vector4[] lightDirections = new Vector4[DrawList.MaxLights];

    void CreateInstanceBuffer() => instanceBuffer = gl.GenBuffer();

    void DrawScene(DrawList list, int x, int y, int width, int height)
    {
        UploadInstances(list);
        (pass, passX, passY, passWidth, passHeight, passFog, passClip) = (list, x, y, width, height, SceneVariant.SceneFog, 0);
        passSnapped = SnapGrid(width, height).X > 0f;
        passNumber++;
        sceneProgram = null;

        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        DrawDepths(list);
        DrawOpaque(list.Opaque);
        if (list.clearFlags == CameraClearFlags.Skybox && !list.sky.IsEmpty) DrawSky(list);
        sceneProgram = null;
        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
        foreach (ref readonly var c in list.Transparent) Draw(c);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.CullFace);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.BindVertexArray(0);
        ClipTo(ScreenRect.Whole);
        pass = null;
    }

    /// <summary>
    /// Keeps the pass's drawing within a part of its viewport (x and y from -1 to 1), so that a room seen through
    /// a door is drawn only where the door is: what lies outside is never rasterised.
    /// </summary>
    void ClipTo(in ScreenRect r)
    {
        var x0 = passX + (int)MathF.Floor((Math.Max(r.minX, -1f) + 1f) * 0.5f * passWidth);
        var y0 = passY + (int)MathF.Floor((Math.Max(r.minY, -1f) + 1f) * 0.5f * passHeight);
        var x1 = passX + (int)MathF.Ceiling((Math.Min(r.maxX, 1f) + 1f) * 0.5f * passWidth);
        var y1 = passY + (int)MathF.Ceiling((Math.Min(r.maxY, 1f) + 1f) * 0.5f * passHeight);
        gl.Scissor(x0, y0, (uint)Math.Max(0, x1 - x0), (uint)Math.Max(0, y1 - y0));
    }

    /// <summary>Makes the program for this material and mesh current, with the pass's values set on it once a pass.</summary>
    void UseSceneProgram(Material m, Mesh mesh)
    {
        var program = SceneProgram(SceneVariant.Of(m, mesh, passFog, passSnapped));
        if (program == sceneProgram) return;
        sceneProgram = program;
        program.Use();
        if (program.pass == passNumber) return;
        program.pass = passNumber;
        SetFrameUniforms(program, pass!, passWidth, passHeight);
    }

    GlProgram SceneProgram(SceneVariant variant)
    {
        if (!scenePrograms.TryGetValue(variant, out var program))
        {
            program = new GlProgram(gl, variant.Name, GlShaders.SceneVertex(variant), GlShaders.SceneFragment(variant));
            scenePrograms[variant] = program;
        }
        return program;
    }

    void SetFrameUniforms(GlProgram scene, DrawList list, int width, int height)
    {
        scene.Set("uViewProjection", list.view.viewProjection);
        scene.Set("uCameraPosition", list.view.position);
        scene.Set("uAmbient", RenderSettings.ambientLight * MathF.Max(RenderSettings.GetGlobalFloat(RenderSettings.AmbientStrength), 0f));
        scene.Set("uSnapGrid", SnapGrid(width, height));
        scene.Set("uFog", new Vector3(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance, RenderSettings.fogDensity));
        scene.Set("uFogColor", RenderSettings.fogColor);
        scene.Set("uGlow", RenderSettings.glowIntensity);
        scene.Set("uTexture", 0);
        // Which instances the sun lights is marked on each of them as they go up.
        if (list.sun is { } sun)
        {
            scene.Set("uSunDirection", Vector3.Normalize(sun.direction));
            scene.Set("uSunColor", sun.color);
        }
        var lights = list.Lights;
        var spots = 0;
        for (var i = 0; i < lights.Length; i++)
        {
            var l = lights[i];
            // The shader takes one over the range squared; a light of no range reaches nothing.
            lightPositions[i] = new Vector4(l.position, l.range > 0 ? 1f / (l.range * l.range) : float.MaxValue);
            lightColors[i] = l.color.ToVector4();
            // Point lights carry -2 where a spot light keeps the cosine of half its cone.
            var cone = l.type == LightType.Spot ? MathF.Cos(l.spotAngle * MathF.PI / 360f) : -2f;
            if (l.type == LightType.Spot) spots |= 1 << i;
            var dir = l.direction.LengthSquared() > 0 ? Vector3.Normalize(l.direction) : Vector3.UnitZ;
            lightDirections[i] = new Vector4(dir, cone);
        }
        scene.Set("uPointMask", ((1 << lights.Length) - 1) & ~spots);
        scene.Set("uSpotMask", spots);
        if (lights.Length == 0) return;
        scene.Set("uLightPosition", lightPositions.AsSpan(0, lights.Length));
        scene.Set("uLightColor", lightColors.AsSpan(0, lights.Length));
        scene.Set("uLightDirection", lightDirections.AsSpan(0, lights.Length));
    }

    static Vector2 SnapGrid(int width, int height)
    {
        var snap = RenderSettings.vertexSnap;
        return snap > 0 ? new Vector2(width / snap * 0.5f, height / snap * 0.5f) : Vector2.Zero;
    }

    /// <summary>
    /// The depth pre-pass: the depths of the large solid surfaces first, with no colour written, so that the
    /// shading pass after it (whose depth test lets equal depths through) shades no pixel that they hide. A
    /// software rasteriser pays for every pixel shaded, and rejects the hidden ones early and cheaply; but it
    /// also runs every vertex of the pass on the drawing thread, so what is small in view (husks, props,
    /// debris) is drawn once, in the shading pass, before the surfaces behind it. Cut-out surfaces take their
    /// shape from their texture, so they wait for the shading pass.
    /// </summary>
    void DrawDepths(DrawList list)
    {
        if (list.Opaque.Length == 0) return;
        gl.ColorMask(false, false, false, false);
        // Its vertices must land where the shading pass puts them, snapped to the same grid or not at all.
        var program = passSnapped
            ? snappedDepthOnly ??= new GlProgram(gl, "depth only (snapped)", GlShaders.SceneVertex(new SceneVariant { snapped = true }), GlShaders.DepthOnlyFragment)
            : depthOnly;
        program.Use();
        program.Set("uViewProjection", list.view.viewProjection);
        if (passSnapped) program.Set("uSnapGrid", SnapGrid(passWidth, passHeight));
        depthOnlyDraws = true;
        foreach (ref readonly var c in list.Opaque)
        {
            if (!InDepthPass(c)) continue;
            if (c.material.doubleSided) gl.Disable(EnableCap.CullFace);
            else gl.Enable(EnableCap.CullFace);
            DrawInstances(c);
        }
        depthOnlyDraws = false;
        gl.ColorMask(true, true, true, true);
        sceneProgram = null;
    }

    static bool InDepthPass(in DrawCommand c) => c.occluder && c.material.blend != BlendMode.Cutout;

    /// <summary>
    /// The shading pass of the solid surfaces, one render queue after another. Within a queue, what the
    /// pre-pass left out goes first, front to back, so that its depth hides the large surfaces behind it
    /// from their shading too; those follow, each pixel of theirs already known to be seen or not.
    /// </summary>
    void DrawOpaque(ReadOnlySpan<DrawCommand> opaque)
    {
        for (var start = 0; start < opaque.Length;)
        {
            var queue = opaque[start].material.renderQueue;
            var end = start;
            while (end < opaque.Length && opaque[end].material.renderQueue == queue) end++;
            foreach (ref readonly var c in opaque[start..end])
                if (!InDepthPass(c)) Draw(c);
            foreach (ref readonly var c in opaque[start..end])
                if (InDepthPass(c)) Draw(c);
            start = end;
        }
    }

    /// <summary>
    /// A light camera's pass: every opaque surface drawn with the light-distance program, which stands in for
    /// the replacement shaders named by the game ("..._Directional" or "..._PointSpot").
    /// </summary>
    void DrawLightDistances(DrawList list)
    {
        UploadInstances(list);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(true);
        lightDistance.Use();
        lightDistance.Set("uViewProjection", list.view.viewProjection);
        lightDistance.Set("uCameraPosition", list.view.position);
        lightDistance.Set("uViewForward", Vector3.Transform(Vector3.UnitZ, list.view.rotation));
        var pointLight = list.replacementShader!.EndsWith("PointSpot", StringComparison.Ordinal);
        lightDistance.Set("uMode", pointLight ? 1 : 0);
        var at = RenderSettings.GetGlobalVector("bakeLightPos");
        lightDistance.Set("uLightPosition0", pointLight ? new Vector3(at.X, at.Y, at.Z) : list.view.position);
        foreach (ref readonly var c in list.Opaque) DrawInstances(c);
        foreach (ref readonly var c in list.Transparent) DrawInstances(c);
        gl.Enable(EnableCap.CullFace);
        gl.BindVertexArray(0);
    }

    void UploadInstances(DrawList list)
    {
        var data = list.Instances;
        if (instanceScratch.Length < data.Length) instanceScratch = new GlInstance[Math.Max(data.Length, instanceScratch.Length * 2)];
        var sunMask = list.sun?.cullingMask ?? 0;
        for (var i = 0; i < data.Length; i++) instanceScratch[i] = GlInstance.Of(data[i], sunMask);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        // A fresh store each pass lets the driver keep drawing from the old one meanwhile.
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(Math.Max(1, data.Length) * GlInstance.Size), null, BufferUsageARB.StreamDraw);
        fixed (GlInstance* p = instanceScratch)
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(data.Length * GlInstance.Size), p);
    }

    void Draw(in DrawCommand c)
    {
        var mesh = MeshOf(c.mesh);
        if (c.subMesh >= mesh.subMeshCount.Length || mesh.subMeshCount[c.subMesh] == 0) return;
        var m = c.material;
        UseSceneProgram(m, c.mesh);
        if (m.blend == BlendMode.Additive) gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        else gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        if (m.doubleSided) gl.Disable(EnableCap.CullFace);
        else gl.Enable(EnableCap.CullFace);
        sceneProgram!.Set("uOneSided", !m.doubleSided);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, TextureOf((Texture?)(c.texture ?? m.mainTexture)));
        DrawInstances(c);
    }

    /// <summary>Draws a command's instances of its sub-mesh with whatever program is in use.</summary>
    void DrawInstances(in DrawCommand c)
    {
        var mesh = MeshOf(c.mesh);
        if (c.subMesh >= mesh.subMeshCount.Length || mesh.subMeshCount[c.subMesh] == 0) return;
        if (pass is not null && c.clip != passClip)
        {
            passClip = c.clip;
            ClipTo(pass.SeenOf(c.clip));
        }
        // Meshes wind their front faces clockwise on screen; a mirror turns that round.
        gl.FrontFace(c.mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.BindVertexArray(mesh.Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        var offset = c.firstInstance * GlInstance.Size;
        const uint stride = GlInstance.Size;
        for (uint slot = 0; slot < 5; slot++)
            gl.VertexAttribPointer(4 + slot, 4, VertexAttribPointerType.Float, false, stride, (void*)(offset + slot * 16));
        gl.VertexAttribIPointer(9, 4, VertexAttribIType.Int, stride, (void*)(offset + 80));
        BeginDrawCount();
        gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)mesh.subMeshCount[c.subMesh], DrawElementsType.UnsignedInt,
            (void*)(mesh.subMeshStart[c.subMesh] * sizeof(uint)), (uint)c.instanceCount);
        EndDrawCount(testedAfterShading: c.material.blend == BlendMode.Cutout);
        drawCalls++;
        instances += c.instanceCount;
        PassOnDraws();
    }

    /// <summary>The sky's colours overhead, at the horizon and underfoot: the skybox material's, or the settings'.</summary>
    static (Color top, Color horizon, Color bottom) SkyColours() => RenderSettings.skybox is { } box
        ? (box.GetColor("_TopColor"), box.GetColor("_HorizonColor"), box.GetColor("_BottomColor"))
        : (RenderSettings.skyTop, RenderSettings.skyHorizon, RenderSettings.skyBottom);

    /// <summary>The sky, over what the solid surfaces left empty within the part of the screen it may show in.</summary>
    void DrawSky(DrawList list)
    {
        Matrix4x4.Invert(list.view.viewProjection, out var inverse);
        var (top, horizon, bottom) = SkyColours();
        if (!list.sky.IsWhole) ClipTo(list.sky);
        passClip = -1;
        sky.Use();
        sky.Set("uInverseViewProjection", inverse);
        sky.Set("uTop", top);
        sky.Set("uHorizon", horizon);
        sky.Set("uBottom", bottom);
        var picture = RenderSettings.skybox?.mainTexture;
        sky.Set("uSkyTextured", picture is not null);
        if (picture is not null)
        {
            gl.ActiveTexture(TextureUnit.Texture0);
            gl.BindTexture(TextureTarget.Texture2D, TextureOf(picture));
            sky.Set("uSkyTexture", 0);
        }
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(emptyVao);
        BeginDrawCount();
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        EndDrawCount(testedAfterShading: false);
        drawCalls++;
        gl.DepthMask(true);
    }
}
