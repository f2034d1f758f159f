using Silk.NET.OpenGL;

namespace Morvantic.Platform;

/// <summary>
/// Draws what the engine collects on OpenGL 3.3 core. A frame is: <see cref="BeginFrame()"/>, one
/// <see cref="Render"/> for each camera's draw list, the screen image and the 2D overlay, then
/// <see cref="EndFrame"/>. Cameras that draw to the screen share one target of the window's pixel size;
/// cameras with a render texture draw into that. What goes into the window itself (that target, the screen
/// image, the overlay) is drawn, and the window swapped, as the next frame's drawing begins: see
/// <see cref="ShowFrame"/>. Meshes and textures go up to the GPU when their version changes, and what has not
/// been drawn for a while is freed.
/// </summary>
public sealed unsafe partial class GlRenderer : IGraphicsDevice, IDisposable
{
    // Resources unused for this many frames are freed; they come back on their next use.
    const int ForgetAfterFrames = 600;

    // A scene's draw calls go to the driver in runs of this many, so that a software rasteriser's threads
    // shade one run while this thread transforms and sorts the triangles of the next.
    const int DrawsPerFlush = 24;

    readonly GL gl;
    readonly GlProgram sky, quad, solidQuad, worldQuad, worldSolidQuad, blur, present, screenImage, lightDistance, depthOnly;
    readonly uint emptyVao;
    GlTarget? screen;
    int frame, presented;
    bool screenDrawn;

    // Whether a camera has drawn into the screen target this frame. Until one does, the target still holds
    // the last frame's picture, which nothing reads: it is cleared as the first camera that draws into it begins.
    bool screenStarted;

    // The finished frame's window part is still to be drawn; the window holds a picture not yet shown.
    bool windowPending, windowDrawn;

    // The glow strength of the frame whose window part waits, as it was when the frame was drawn.
    float windowGlow;

    /// <summary>Shows what has been drawn into the window: the window's swap, given by whoever made the context.</summary>
    public Action? swapWindow;

    public int ScreenWidth { get; private set; } = 1;
    public int ScreenHeight { get; private set; } = 1;

    /// <summary>Draw calls of the last finished frame, passes and overlay included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Instances drawn in the last finished frame.</summary>
    public int Instances { get; private set; }

    int drawCalls, instances;

    public GlRenderer(GL gl)
    {
        this.gl = gl;
        Screen.GraphicsDevice = GraphicsDeviceType.OpenGLCore;
        sky = new GlProgram(gl, "sky", GlShaders.SkyVertex, GlShaders.SkyFragment);
        quad = new GlProgram(gl, "overlay", GlShaders.QuadVertex, GlShaders.QuadFragment);
        solidQuad = new GlProgram(gl, "solid overlay", GlShaders.SolidQuadVertex, GlShaders.SolidQuadFragment);
        worldQuad = new GlProgram(gl, "overlay in the world", GlShaders.QuadVertex, GlShaders.WorldQuadFragment);
        worldSolidQuad = new GlProgram(gl, "solid overlay in the world", GlShaders.SolidQuadVertex, GlShaders.WorldSolidQuadFragment);
        blur = new GlProgram(gl, "glow", GlShaders.PostVertex, GlShaders.BlurFragment);
        present = new GlProgram(gl, "present", GlShaders.WindowVertex, GlShaders.PresentFragment);
        screenImage = new GlProgram(gl, "screen image", GlShaders.WindowVertex, GlShaders.ScreenImageFragment);
        lightDistance = new GlProgram(gl, "light distance", GlShaders.SceneVertex(default), GlShaders.LightDistanceFragment);
        depthOnly = new GlProgram(gl, "depth only", GlShaders.SceneVertex(default), GlShaders.DepthOnlyFragment);
        emptyVao = gl.GenVertexArray();
        // What a mesh with no light patches and no flat triangles reads for them: none.
        gl.VertexAttrib4(14, 0f, 0f, 0f, 0f);
        gl.VertexAttrib3(15, -1f, -1f, -1f);
        CreateWhiteTexture();
        CreateInstanceBuffer();
        CreateQuadBuffers();
    }

    /// <summary>Starts a frame at the size of <see cref="Screen"/>.</summary>
    public void BeginFrame() => BeginFrame(Screen.Width, Screen.Height);

    /// <summary>Starts a frame for a window of this many pixels, once the last one is in the window.</summary>
    public void BeginFrame(int pixelWidth, int pixelHeight)
    {
        ShowFrame();
        DropWindowPart();
        frame++;
        drawCalls = instances = 0;
        screenDrawn = screenStarted = false;
        (lastOverlayMeetsWorld, overlayMeetsWorld) = (overlayMeetsWorld, false);
        ScreenWidth = Math.Max(1, pixelWidth);
        ScreenHeight = Math.Max(1, pixelHeight);
        if (screen is null || screen.Width != ScreenWidth || screen.Height != ScreenHeight)
        {
            screen?.Dispose();
            screen = new GlTarget(gl, ScreenWidth, ScreenHeight, withDepth: true, withGlow: true, FilterMode.Point);
        }
    }

    /// <summary>Draws one camera's list into its target, glow included.</summary>
    public void Render(DrawList list)
    {
        // A camera drawn during the game's step, such as a light map's, comes after the last frame's window.
        DrawWindow();
        var target = list.target is null ? screen! : TargetOf(list.target);
        // Another target's picture may be sampled by this camera's surfaces, so it gets its glow first; a
        // camera that draws nothing samples nothing.
        if (list.DrawCalls > 0) AddPendingGlow(except: target);
        BindTarget(target);
        if (list.cubeFace >= 0) target.AttachFace(list.cubeFace);
        var vp = list.viewport;
        int x = (int)(vp.x * target.Width), y = (int)(vp.y * target.Height);
        int w = Math.Max(1, (int)(vp.width * target.Width)), h = Math.Max(1, (int)(vp.height * target.Height));
        gl.Viewport(x, y, (uint)w, (uint)h);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(x, y, (uint)w, (uint)h);
        var whole = x == 0 && y == 0 && w == target.Width && h == target.Height;
        if (target == screen && !StartScreen(list, whole))
        {
            gl.Disable(EnableCap.ScissorTest);
            return;
        }
        UploadChangedMeshes(list);
        var counting = BeginFragmentCount(list);
        Clear(list, target, whole);
        if (list.replacementShader is not null) DrawLightDistances(list);
        else DrawScene(list, x, y, w, h);
        if (counting) EndFragmentCount(w * h);
        KeepWorldDepth(list, target);
        gl.Disable(EnableCap.ScissorTest);
        if (target == screen) screenDrawn |= list.DrawCalls > 0 || list.clearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor;
        // The glow of every camera that draws into a render texture gathers in its glow image and is blurred
        // onto the picture once, before anything samples the picture; the screen's joins the copy into the window.
        else if (RenderSettings.glowIntensity > 0 && target.Glow != 0) target.glowPending = true;
    }

    /// <summary>
    /// Sends up the meshes of a pass that changed (lines, trails, particles, gore) before its first draw. A
    /// driver that runs GL calls on a thread of its own takes a large upload only once that thread has done all
    /// it was given, so one made between draws holds this thread until the draws before it are transformed
    /// and binned; before them, it waits for little or nothing.
    /// </summary>
    void UploadChangedMeshes(DrawList list)
    {
        foreach (ref readonly var c in list.Opaque) MeshOf(c.mesh);
        foreach (ref readonly var c in list.Transparent) MeshOf(c.mesh);
    }

    /// <summary>
    /// Readies the screen target for a camera: the first one of a frame that draws into it finds it black with
    /// no glow, unless its own clear covers all of it. False when the camera neither clears nor draws, as the
    /// level's last camera, which only shows the screen image: then the target stays untouched.
    /// </summary>
    bool StartScreen(DrawList list, bool whole)
    {
        if (screenStarted) return true;
        var clearsColour = list.clearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor;
        if (!clearsColour && list.DrawCalls == 0) return false;
        screenStarted = true;
        if (clearsColour && whole) return true;
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.ClearColor(0, 0, 0, 1);
        // Both draw buffers: the picture's black and the glow's.
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        screen!.glowStale = false;
        gl.Enable(EnableCap.ScissorTest);
        return true;
    }

    void Clear(DrawList list, GlTarget target, bool whole)
    {
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        var clearsColour = list.clearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor;
        // Glow already blurred onto the picture is still in the glow image; a camera that adds to the picture
        // without clearing all of it gathers its glow on black.
        if (target.glowStale && !(clearsColour && whole))
        {
            gl.Disable(EnableCap.ScissorTest);
            ClearBlack(1);
            gl.Enable(EnableCap.ScissorTest);
        }
        target.glowStale = false;
        var bg = list.backgroundColor;
        if (DrawsSky(list) && !list.sky.IsWhole)
        {
            // Where the sky may not show, only the solid surfaces should be seen; a gap between them shows
            // the horizon rather than what was there last frame.
            bg = SkyColours().horizon;
        }
        if (DrawsSky(list) && list.sky.IsWhole)
        {
            // The sky covers every pixel that no opaque surface does, in the picture and the glow alike (it
            // does not glow): only depth need be cleared, and the rasteriser writes those pixels once, not twice.
            gl.Clear(ClearBufferMask.DepthBufferBit);
        }
        else if (clearsColour && target.Glow != 0)
        {
            // The background goes into the picture alone; the background itself does not glow.
            ReadOnlySpan<float> colour = [bg.r, bg.g, bg.b, 1];
            gl.ClearBuffer(BufferKind.Color, 0, colour);
            ClearBlack(1);
            gl.Clear(ClearBufferMask.DepthBufferBit);
        }
        else if (clearsColour)
        {
            gl.ClearColor(bg.r, bg.g, bg.b, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        else if (list.clearFlags == CameraClearFlags.Depth)
        {
            gl.Clear(ClearBufferMask.DepthBufferBit);
        }
    }

    /// <summary>Whether the camera's pass draws the sky after its solid surfaces, over all that they left empty.</summary>
    static bool DrawsSky(DrawList list) => list.clearFlags == CameraClearFlags.Skybox && list.replacementShader is null;

    void ClearBlack(int drawBuffer)
    {
        ReadOnlySpan<float> black = [0, 0, 0, 0];
        gl.ClearBuffer(BufferKind.Color, drawBuffer, black);
    }

    /// <summary>
    /// Closes the frame. Its pictures are handed to the driver to finish, and its window part waits for
    /// <see cref="ShowFrame"/> or the next frame.
    /// </summary>
    public void EndFrame()
    {
        // Render textures that the window part does not take its glow into are whole before anything samples them.
        AddPendingGlow(except: null);
        windowGlow = RenderSettings.glowIntensity;
        windowPending = true;
        // The software rasteriser shades on threads of its own once the commands are sent, while this
        // thread runs the game's next step.
        gl.Flush();
    }

    /// <summary>Copies the screen target into the window, once a frame, before any overlay is drawn.</summary>
    void Present()
    {
        if (presented == frame) return;
        presented = frame;
        AddPendingGlow(except: null);
        var glow = screenDrawn && windowGlow > 0 ? BlurGlow(screen!).texture : 0;
        // The window's own buffer gets values already encoded by the shaders.
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)ScreenWidth, (uint)ScreenHeight);
        if (!screenDrawn)
        {
            // Nothing reached the screen target this frame, so its copy would be black: when the cameras draw
            // into textures that the overlay shows, a clear does the same for much less, and when the screen
            // image covers the whole window, nothing need be done.
            if (shown is not null) return;
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            return;
        }
        UseWindowPass(present, screen!.Color, glow == 0 ? white : glow, glow == 0 ? 0f : windowGlow);
        DrawWindowPass();
    }

    /// <summary>
    /// Puts the last finished frame in the window and shows it. The window part samples the frame's pictures,
    /// so it waits until the rasteriser has shaded them; drawn as late as the next frame's drawing, it lets the
    /// game's step run meanwhile. That adds no frame of latency: the picture goes up once it is shaded or
    /// once the step is done, whichever is later. Call it for a picture wanted now; the next frame's
    /// <see cref="BeginFrame()"/> calls it too.
    /// </summary>
    public void ShowFrame()
    {
        DrawWindow();
        if (!windowDrawn) return;
        windowDrawn = false;
        swapWindow?.Invoke();
    }

    /// <summary>Draws the last finished frame's window part into the window, if it waits.</summary>
    void DrawWindow()
    {
        if (!windowPending) return;
        windowPending = false;
        Present();
        DrawShownImage();
        DrawOverlayRuns();
        DropWindowPart();
        windowDrawn = true;
        DrawCalls = drawCalls;
        Instances = instances;
        if (frame % 60 == 0) ForgetUnused();
    }

    /// <summary>Comes after each draw call of a scene: every so many, the calls so far go to the driver.</summary>
    void PassOnDraws()
    {
        if (drawCalls % DrawsPerFlush == 0) gl.Flush();
    }

    /// <summary>Forgets what the window part took: a drawn one's, or that of a frame that never ended.</summary>
    void DropWindowPart()
    {
        shown = null;
        runs.Clear();
        runCornerFloats = 0;
        (folded, flash, flashedRuns) = (false, Vector4.Zero, 0);
    }

    /// <summary>Readies a pass over the whole window with a program that adds a glow image (unit 1) to a picture (unit 0).</summary>
    void UseWindowPass(GlProgram program, uint picture, uint glow, float gain)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        program.Use();
        program.Set("uSource", 0);
        program.Set("uGlow", 1);
        program.Set("uGain", gain);
        program.Set("uFlash", flash);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, glow);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, picture);
    }

    void DrawWindowPass()
    {
        gl.BindVertexArray(emptyVao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.Enable(EnableCap.DepthTest);
        drawCalls++;
    }

    void BindTarget(GlTarget target)
    {
        // Light adds up in linear values; the picture's sRGB storage encodes on write and decodes on read.
        gl.Enable(EnableCap.FramebufferSrgb);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        gl.Viewport(0, 0, (uint)target.Width, (uint)target.Height);
        target.lastUsed = frame;
    }

    /// <summary>The last frame's picture in the window, bottom row first; call after the frame, before it is shown.</summary>
    public Texture2D ReadScreen()
    {
        DrawWindow();
        var image = new Texture2D(ScreenWidth, ScreenHeight) { name = "Screenshot" };
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = image.Pixels)
            gl.ReadPixels(0, 0, (uint)ScreenWidth, (uint)ScreenHeight, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        // Nothing is see-through in a screenshot.
        for (var i = 3; i < image.Pixels.Length; i += 4) image.Pixels[i] = 255;
        return image;
    }

    public Texture2D? ReadPicture(RenderTexture rt)
    {
        if (!targets.TryGetValue(rt, out var t) || t.IsFloat) return null;
        // The picture is read as it will be shown, with its glow, even when it is read in the frame it was drawn.
        if (t.glowPending)
        {
            t.glowPending = false;
            AddGlow(t);
        }
        var image = new Texture2D(t.Width, t.Height) { name = rt.name };
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, t.Framebuffer);
        t.AttachFace(0);
        gl.ReadBuffer(ReadBufferMode.ColorAttachment0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = image.Pixels)
            gl.ReadPixels(0, 0, (uint)t.Width, (uint)t.Height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        // A picture is kept whole, whatever the scene left in its alpha.
        for (var i = 3; i < image.Pixels.Length; i += 4) image.Pixels[i] = 255;
        return image;
    }

    /// <summary>
    /// The first channel of a render texture as drawn, bottom row first (of one face of a cube target): how
    /// a light map's distances are checked. None when nothing has drawn into it yet.
    /// </summary>
    public float[]? ReadRed(RenderTexture rt, int face = 0)
    {
        if (!targets.TryGetValue(rt, out var t)) return null;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, t.Framebuffer);
        t.AttachFace(face);
        gl.ReadBuffer(ReadBufferMode.ColorAttachment0);
        var values = new float[t.Width * t.Height];
        fixed (float* p = values)
            gl.ReadPixels(0, 0, (uint)t.Width, (uint)t.Height, PixelFormat.Red, PixelType.Float, p);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return values;
    }

    public void Dispose()
    {
        foreach (var program in scenePrograms.Values) program.Dispose();
        sky.Dispose();
        quad.Dispose();
        solidQuad.Dispose();
        worldQuad.Dispose();
        worldSolidQuad.Dispose();
        DeleteWorldDepth();
        DeleteFragmentQuery();
        blur.Dispose();
        present.Dispose();
        screenImage.Dispose();
        lightDistance.Dispose();
        depthOnly.Dispose();
        snappedDepthOnly?.Dispose();
        gl.DeleteVertexArray(emptyVao);
        screen?.Dispose();
        FreeAll();
    }
}
