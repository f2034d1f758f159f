namespace Morvantic.Engine;

/// <summary>
/// The drawing part of the frame. At the end of each frame it gathers the enabled renderers and lights,
/// welds static ones into batches, and for each enabled camera, in order of depth, runs the camera's hooks,
/// collects its draw list and hands it to the graphics device; the overlay goes last. Without a device it
/// still runs the hooks, so that the game behaves the same with and without a window.
/// </summary>
public sealed class Graphics : IWorldSystem
{
    readonly DrawCollector collector = new();
    readonly DrawList list = new();
    readonly List<Camera> ordered = [];
    RenderObject[] objects = new RenderObject[256];
    Renderer?[] objectOwners = new Renderer?[256];
    int[] facing = new int[16];
    LightData[] lights = new LightData[16];
    int objectCount, facingCount, lightCount, gatheredFrame = -1;
    readonly StaticBatches staticBatches = new();

    /// <summary>What draws; none in headless runs.</summary>
    public IGraphicsDevice? device;

    /// <summary>
    /// An image stretched over the whole screen after the cameras, before any overlay: the way a picture
    /// drawn at low resolution into a render texture reaches the screen, each of its pixels a hard square
    /// when the texture is point-filtered.
    /// </summary>
    public Texture? screenImage;

    readonly OverlayList screenImageQuad = new();

    /// <summary>
    /// Quads of this frame drawn over the cameras, in the order added, emptied as the frame starts. The UI
    /// lays out into it at the end of the frame, so it covers what the game added during the frame.
    /// </summary>
    public OverlayList Overlay { get; } = new();

    /// <summary>Draw calls that the cameras of the last frame asked for, sky and glow not counted.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Things drawn in the last frame, after culling; an instanced call counts each instance.</summary>
    public int VisibleObjects { get; private set; }

    /// <summary>The meshes that static renderers were welded into.</summary>
    public IReadOnlyList<RenderObject> StaticBatches => staticBatches.Welded;

    public static Graphics? Current => World.Current?.Graphics;

    void IWorldSystem.FrameStart(World world) => Overlay.Clear();

    void IWorldSystem.FrameEnd(World world)
    {
        DrawCalls = VisibleObjects = 0;
        if (device is not null)
        {
            // Gathering needs no device: done before the last frame's picture goes up, whose swap waits for
            // the rasteriser, it does not hold back the first draws that follow the swap.
            Gather();
            device.BeginFrame();
        }
        ordered.Clear();
        ordered.AddRange(SceneRenderers.cameras);
        // Few cameras, nearly always already in order: an insertion sort keeps equal depths as they came.
        for (var i = 1; i < ordered.Count; i++)
        {
            var c = ordered[i];
            var j = i - 1;
            while (j >= 0 && ordered[j].depth > c.depth)
            {
                ordered[j + 1] = ordered[j];
                j--;
            }
            ordered[j + 1] = c;
        }
        foreach (var camera in ordered) Render(camera);
        if (device is null) return;
        if (screenImage is not null)
        {
            screenImageQuad.Clear();
            screenImageQuad.AddImage(new Rect(0, 0, Screen.Width, Screen.Height), screenImage, Color.White);
            device.DrawScreenImage(screenImage, screenImageQuad);
        }
        device.DrawOverlay(Overlay);
        device.EndFrame();
    }

    /// <summary>Draws one camera now, with the scene as it stands this frame.</summary>
    internal static void RenderCamera(Camera camera)
    {
        if (Current is { } graphics) graphics.Render(camera);
        else
        {
            camera.RaiseBefore();
            camera.RaiseAfter();
        }
    }

    void Render(Camera camera)
    {
        camera.RaiseBefore();
        // A released target draws nothing until the camera gets a new one.
        if (device is not null && camera.targetTexture is not { IsCreated: false })
        {
            if (gatheredFrame != Time.FrameCount) Gather();
            var view = camera.View;
            for (var i = 0; i < facingCount; i++)
            {
                // Lines and sprites on layers this camera leaves out need not turn to it.
                var index = facing[i];
                if ((view.cullingMask & (1 << objects[index].layer)) == 0) continue;
                objectOwners[index]!.PrepareForView(view, ref objects[index]);
            }
            var extra = AddCommandDraws(camera);
            collector.Collect(view, objects.AsSpan(0, objectCount + extra), lights.AsSpan(0, lightCount), list, SeesByPlan(camera) ? RoomPlan.Active : null);
            list.target = camera.targetTexture;
            list.viewport = camera.rect;
            list.clearFlags = camera.clearFlags;
            list.backgroundColor = camera.backgroundColor;
            list.replacementShader = camera.ReplacementShader;
            list.cubeFace = camera.cubeFace;
            list.main = camera == Camera.Main;
            DrawCalls += list.DrawCalls;
            VisibleObjects += list.Instances.Length;
            device.Render(list);
        }
        camera.RaiseAfter();
    }

    /// <summary>Puts the camera's extra draws after this frame's objects, for this camera alone.</summary>
    int AddCommandDraws(Camera camera)
    {
        var extra = 0;
        foreach (var buffer in camera.CommandBuffers)
        {
            foreach (var (renderer, slots) in buffer.draws)
            {
                if (!renderer.Exists() || !renderer.IsActiveAndEnabled || renderer.CurrentMesh is null) continue;
                var o = renderer.ToRenderObject();
                o.materials = slots;
                var at = objectCount + extra++;
                if (at == objects.Length) GrowObjects();
                objects[at] = o;
            }
        }
        return extra;
    }

    /// <summary>
    /// Welds the static renderers of the level just loaded on the workers, so that its first frame finds them
    /// welded rather than welding them itself; for a host that loads the level before the frame that draws it.
    /// </summary>
    public void WeldAhead()
    {
        weldingAhead.Clear();
        foreach (var r in SceneRenderers.renderers)
            if (r.CurrentMesh is not null && IsBatched(r)) weldingAhead.Add(r);
        staticBatches.WeldAhead(RoomPlan.Active, weldingAhead);
        weldingAhead.Clear();
    }

    readonly List<Renderer> weldingAhead = [];

    void Gather()
    {
        gatheredFrame = Time.FrameCount;
        objectCount = facingCount = lightCount = 0;
        var plan = RoomPlan.Active;
        staticBatches.Follow(plan);
        foreach (var r in SceneRenderers.renderers)
        {
            if (r.CurrentMesh is null) continue;
            if (IsBatched(r))
            {
                staticBatches.See(r, gatheredFrame);
                continue;
            }
            if (r.FacesCamera)
            {
                if (facingCount == facing.Length) Array.Resize(ref facing, facing.Length * 2);
                facing[facingCount++] = objectCount;
            }
            var o = r.ToRenderObject();
            if (plan is not null) o.room = plan.RoomOf(o.worldBounds);
            Add(o, r);
        }
        staticBatches.Update(gatheredFrame);
        foreach (var b in staticBatches.Welded) Add(b, null);
        foreach (var l in SceneRenderers.lights)
        {
            if (lightCount == lights.Length) Array.Resize(ref lights, lights.Length * 2);
            lights[lightCount++] = l.ToData();
        }
    }

    void Add(in RenderObject o, Renderer? owner)
    {
        if (objectCount == objects.Length) GrowObjects();
        objectOwners[objectCount] = owner;
        objects[objectCount++] = o;
    }

    // The objects and their owners grow together: a camera's extra draws that grew the one alone left the next
    // frame writing owners past their end.
    void GrowObjects()
    {
        Array.Resize(ref objects, objects.Length * 2);
        Array.Resize(ref objectOwners, objects.Length);
    }

    /// <summary>
    /// Whether a camera leaves out what the room plan hides: one that looks in perspective with the surfaces'
    /// own shaders. A camera that bakes a light's view sees every surface the light reaches.
    /// </summary>
    static bool SeesByPlan(Camera camera) => !camera.orthographic && camera.ReplacementShader is null && camera.cubeFace < 0;

    static bool IsBatched(Renderer r) => r.isStatic && !r.FacesCamera && !r.HasPropertyBlock;
}
