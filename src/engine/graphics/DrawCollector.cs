namespace Morvantic.Engine;

/// <summary>
/// Turns what a scene holds into one camera's <see cref="DrawList"/>: drops what the camera's layer mask or
/// frustum leaves out, draws repeated mesh and material pairs as one instanced call (the copies of a pair that
/// are large in view apart from the rest, as occluders), orders opaque calls front to back (so that the depth
/// test rejects hidden pixels early) and transparent ones back to front, and picks the lights that reach the view. Needs no graphics device; a steady scene allocates nothing.
/// </summary>
public sealed class DrawCollector
{
    struct Entry
    {
        public int obj, subMesh, materialId, meshId, textureId, queue;
        public float distance;
        public Material material;

        // A main texture laid over the material by the object's property block, which parts it from the material's other users.
        public Texture2D? texture;

        // Opaque copies large in view go to the depth pre-pass; only they, not every copy of their pair.
        public bool occluder;

        // Turned inside out by a negative scale: its faces wind the other way on screen.
        public bool mirrored;

        // The room whose part of the screen it is drawn within, or 0 for all of it.
        public int clip;
    }

    /// <summary>
    /// How wide an instance must look (the radius of its bounds over its distance) to be an occluder: at a
    /// right-angled field of view, two-fifths of the view's height across.
    /// </summary>
    public const float OccluderSize = 0.4f;

    Entry[] opaque = new Entry[256];
    Entry[] transparent = new Entry[32];
    int opaqueCount, transparentCount;
    readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    readonly LightData[] chosenLights = new LightData[DrawList.MaxLights];
    readonly float[] lightScores = new float[DrawList.MaxLights];

    /// <summary>
    /// Fills the list with what the view sees. With a <paramref name="plan"/>, what stands in a room is left out
    /// when the plan sees none of the room, and otherwise drawn only within the part of the screen it sees.
    /// </summary>
    public void Collect(in RenderView view, ReadOnlySpan<RenderObject> objects, ReadOnlySpan<LightData> lights, DrawList list, RoomPlan? plan = null)
    {
        list.Clear();
        list.view = view;
        // Ids only group equal pairs within one list; forgetting them each time keeps no mesh of a destroyed
        // object alive, and clearing keeps the table's room, so nothing is allocated.
        ids.Clear();
        var rooms = ReadOnlySpan<ScreenRect>.Empty;
        if (plan is not null)
        {
            if (plan.See(view, out var outside))
            {
                rooms = plan.Seen;
                list.SetSeen(rooms);
                list.sky = outside;
            }
        }
        Gather(view, objects, rooms);
        ChooseLights(view, lights, list);
        EmitOpaque(objects, list);
        EmitTransparent(objects, list);
    }

    void Gather(in RenderView view, ReadOnlySpan<RenderObject> objects, ReadOnlySpan<ScreenRect> rooms)
    {
        opaqueCount = transparentCount = 0;
        for (var i = 0; i < objects.Length; i++)
        {
            ref readonly var o = ref objects[i];
            if (o.mesh is null || (view.cullingMask & (1 << o.layer)) == 0) continue;
            var clip = 0;
            if (o.room > 0 && o.room < rooms.Length)
            {
                ref readonly var seen = ref rooms[o.room];
                if (seen.IsEmpty) continue;
                if (!seen.IsWhole) clip = o.room;
            }
            if (!view.frustum.Intersects(o.worldBounds)) continue;
            var meshId = IdOf(o.mesh);
            var mirrored = o.localToWorld.GetDeterminant() < 0f;
            // A sub-mesh without a material of its own is not drawn.
            var subMeshes = Math.Min(o.mesh.SubMeshCount, o.materials.Length);
            for (var s = 0; s < subMeshes; s++)
            {
                var material = o.materials[s];
                if (material is null) continue;
                var seeThrough = material.blend is BlendMode.Transparent or BlendMode.Additive;
                var texture = o.PropertiesOf(s)?.mainTexture is { } own && !ReferenceEquals(own, material.mainTexture) ? own : null;
                var entry = new Entry
                {
                    obj = i,
                    subMesh = s,
                    material = material,
                    materialId = IdOf(material),
                    texture = texture,
                    textureId = texture is null ? 0 : IdOf(texture) + 1,
                    meshId = meshId,
                    mirrored = mirrored,
                    clip = clip,
                    queue = material.renderQueue,
                    // Opaque calls go by the nearest point, so that a floor under the camera comes first;
                    // see-through ones by their centre, which sorts overlapping sprites and smoke better.
                    distance = Vector3.DistanceSquared(view.position,
                        seeThrough ? o.worldBounds.center : o.worldBounds.ClosestPoint(view.position)),
                };
                if (seeThrough) Append(ref transparent, ref transparentCount, entry);
                else
                {
                    // Within the room the camera stands in, its walls, floor and the large pieces before them still
                    // hide much of what a crowd brings: their depths go down first there too.
                    entry.occluder = IsOccluder(view.position, o.worldBounds);
                    Append(ref opaque, ref opaqueCount, entry);
                }
            }
        }
    }

    void EmitOpaque(ReadOnlySpan<RenderObject> objects, DrawList list)
    {
        var entries = opaque.AsSpan(0, opaqueCount);
        SpanSort.Sort(entries, new ByPair());
        for (var start = 0; start < entries.Length;)
        {
            var end = start + 1;
            while (end < entries.Length && SamePair(entries[start], entries[end])) end++;
            list.AddOpaque(Command(entries[start..end], objects, list));
            start = end;
        }
        SpanSort.Sort(list.OpaqueSpan, new FrontToBack());
    }

    void EmitTransparent(ReadOnlySpan<RenderObject> objects, DrawList list)
    {
        var entries = transparent.AsSpan(0, transparentCount);
        SpanSort.Sort(entries, new BackToFront());
        // Only neighbours merge, so that the back-to-front order stands.
        for (var start = 0; start < entries.Length;)
        {
            var end = start + 1;
            while (end < entries.Length && SamePair(entries[start], entries[end])) end++;
            list.AddTransparent(Command(entries[start..end], objects, list));
            start = end;
        }
    }

    DrawCommand Command(ReadOnlySpan<Entry> run, ReadOnlySpan<RenderObject> objects, DrawList list)
    {
        var first = run[0];
        var command = new DrawCommand
        {
            mesh = objects[first.obj].mesh,
            subMesh = first.subMesh,
            material = first.material,
            texture = first.texture,
            instanceCount = run.Length,
            distance = float.MaxValue,
            occluder = first.occluder,
            mirrored = first.mirrored,
            clip = first.clip,
        };
        for (var i = 0; i < run.Length; i++)
        {
            ref readonly var o = ref objects[run[i].obj];
            var block = o.PropertiesOf(run[i].subMesh);
            var index = list.AddInstance(new InstanceData
            {
                localToWorld = o.localToWorld,
                color = (block?.color ?? first.material.color).ToVector4(),
                emission = (block?.emission ?? first.material.emission).ToVector4(),
                textureTransform = block?.textureTransform ?? new Vector4(first.material.textureScale, first.material.textureOffset.X, first.material.textureOffset.Y),
                layerBit = 1 << o.layer,
                lightBits = LightBits(o, list.Lights),
            });
            if (i == 0) command.firstInstance = index;
            command.distance = MathF.Min(command.distance, run[i].distance);
        }
        return command;
    }

    void ChooseLights(in RenderView view, ReadOnlySpan<LightData> lights, DrawList list)
    {
        var count = 0;
        var sunPower = -1f;
        foreach (ref readonly var light in lights)
        {
            if (light.type == LightType.Directional)
            {
                var power = light.color.r + light.color.g + light.color.b;
                if (power > sunPower)
                {
                    sunPower = power;
                    list.sun = light;
                }
                continue;
            }
            if (!view.frustum.Intersects(light.position, light.range)) continue;
            // The lights nearest the camera matter most; keep the best few in a small sorted window.
            var score = Vector3.Distance(view.position, light.position) - light.range;
            if (count == chosenLights.Length && score >= lightScores[count - 1]) continue;
            var at = count < chosenLights.Length ? count++ : count - 1;
            while (at > 0 && lightScores[at - 1] > score)
            {
                lightScores[at] = lightScores[at - 1];
                chosenLights[at] = chosenLights[at - 1];
                at--;
            }
            lightScores[at] = score;
            chosenLights[at] = light;
        }
        list.SetLights(chosenLights.AsSpan(0, count));
    }

    static bool IsOccluder(Vector3 eye, in Bounds bounds)
    {
        var radius = bounds.extents.Length();
        return radius >= OccluderSize * Vector3.Distance(eye, bounds.center);
    }

    static int LightBits(in RenderObject o, ReadOnlySpan<LightData> lights)
    {
        var bits = 0;
        var layer = 1 << o.layer;
        for (var i = 0; i < lights.Length; i++)
        {
            ref readonly var l = ref lights[i];
            if ((l.cullingMask & layer) == 0) continue;
            if (Vector3.DistanceSquared(o.worldBounds.ClosestPoint(l.position), l.position) < l.range * l.range) bits |= 1 << i;
        }
        return bits;
    }

    int IdOf(object o)
    {
        if (!ids.TryGetValue(o, out var id))
        {
            id = ids.Count;
            ids[o] = id;
        }
        return id;
    }

    static bool SamePair(in Entry a, in Entry b) =>
        a.materialId == b.materialId && a.textureId == b.textureId && a.meshId == b.meshId && a.subMesh == b.subMesh && a.occluder == b.occluder &&
        a.mirrored == b.mirrored && a.clip == b.clip;

    static void Append(ref Entry[] array, ref int count, in Entry e)
    {
        if (count == array.Length) Array.Resize(ref array, array.Length * 2);
        array[count++] = e;
    }

    readonly struct ByPair : IComparer<Entry>
    {
        public int Compare(Entry a, Entry b)
        {
            var c = a.queue.CompareTo(b.queue);
            if (c == 0) c = a.materialId.CompareTo(b.materialId);
            if (c == 0) c = a.textureId.CompareTo(b.textureId);
            if (c == 0) c = a.meshId.CompareTo(b.meshId);
            if (c == 0) c = a.subMesh.CompareTo(b.subMesh);
            if (c == 0) c = a.occluder.CompareTo(b.occluder);
            if (c == 0) c = a.mirrored.CompareTo(b.mirrored);
            if (c == 0) c = a.clip.CompareTo(b.clip);
            if (c == 0) c = a.distance.CompareTo(b.distance);
            return c != 0 ? c : a.obj.CompareTo(b.obj);
        }
    }

    readonly struct BackToFront : IComparer<Entry>
    {
        public int Compare(Entry a, Entry b)
        {
            var c = a.queue.CompareTo(b.queue);
            if (c == 0) c = b.distance.CompareTo(a.distance);
            if (c == 0) c = a.obj.CompareTo(b.obj);
            return c != 0 ? c : a.subMesh.CompareTo(b.subMesh);
        }
    }

    readonly struct FrontToBack : IComparer<DrawCommand>
    {
        public int Compare(DrawCommand a, DrawCommand b)
        {
            var c = a.material.renderQueue.CompareTo(b.material.renderQueue);
            if (c == 0) c = a.distance.CompareTo(b.distance);
            return c != 0 ? c : a.firstInstance.CompareTo(b.firstInstance);
        }
    }
}
