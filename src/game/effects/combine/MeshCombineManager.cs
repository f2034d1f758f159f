/*
 * Takes in sets through AddCombineDatas and merges them once, in Start, so a set added later stays
 * uncombined. Start gathers the distinct readable textures, packs them into the atlas and runs
 * CombineSet on each set. A texture's index in textures is also the index of its rectangle, so
 * that list must not change between the packing and the last CombineSet. CombineSet gives each
 * renderer its own mesh copy, writes the rectangle into uv4, hides the renderer and has Build make
 * the merged object.
 */
namespace VarnoMeshCombine;

/// <summary>
/// Merges the static level geometry that <see cref="CombineMeshes"/> components collected into a few large
/// meshes that all draw with one material over one texture atlas: each vertex carries its own texture's
/// rectangle in the atlas, and the source renderers are hidden.
/// </summary>
public sealed class MeshCombineManager : Behaviour
{
    public const string CombinedName = "Combined Mesh";
    const string Prefix = "Mesh Combine: ";
    const int MaxAtlasSize = 8192;

    public string[] allowedShadersToBatch = [];
    public string atlasedShader = "Lit";
    public Texture2D? textureAtlas;
    public readonly Dictionary<Mesh, Vector4[]> oldMeshUvs = [];
    public readonly List<List<MeshCombineData>> combineSets = [];
    public readonly List<Texture2D> textures = [];
    readonly HashSet<MeshRenderer> processedMeshRenderers = [];
    public readonly List<Mesh> createdMeshes = [];
    public readonly List<GameObject> createdObjects = [];
    public Material? combinedMeshMaterial;
    /// <summary>
    /// Renderers whose mesh is already a private copy from OwnMesh. A second sub-mesh of the same
    /// renderer reuses that copy and so keeps the rectangles already written to it.
    /// </summary>
    readonly HashSet<MeshRenderer> ownCopies = [];

    public static MeshCombineManager? Instance { get => instanceSlot.Value; private set => instanceSlot.Value = value; }
    static readonly PerWorld<MeshCombineManager?> instanceSlot = new();

    public string[] AllowedShadersToBatch => allowedShadersToBatch;
    public IReadOnlyCollection<MeshRenderer> ProcessedMeshRenderers => processedMeshRenderers;

    public void AddCombineDatas(List<MeshCombineData> datas) => combineSets.Add(datas);

    protected override void Awake()
    {
        // The first manager to wake keeps the slot; a later one destroys its whole game object,
        // with whatever else is on it.
        if (Instance.Exists() && Instance != this)
        {
            Obj.Destroy(GameObject);
            return;
        }
        Instance = this;
        processedMeshRenderers.Clear();
    }

    protected override void Start()
    {
        textureAtlas = new Texture2D(1, 1) { name = "Combined Mesh Atlas", filterMode = FilterMode.Point, mipmaps = false };
        // A material set in the scene is used as it is; only one made here shows the atlas.
        var madeHere = combinedMeshMaterial is null;
        combinedMeshMaterial ??= new Material(atlasedShader, Color.White) { name = "Combined Mesh Material" };
        CollectTextures();
        var (atlas, rects) = TextureAtlas.Pack(textures, padding: 0, MaxAtlasSize);
        textureAtlas = atlas;
        textureAtlas.name = "Combined Mesh Atlas";
        if (madeHere) combinedMeshMaterial.mainTexture = textureAtlas;
        foreach (var set in combineSets)
            if (set.Count > 0) CombineSet(set, rects);
        textures.Clear();
        combineSets.Clear();
        processedMeshRenderers.Clear();
    }

    void CollectTextures()
    {
        foreach (var set in combineSets)
        {
            foreach (var entry in set)
            {
                // Entries that share a texture need just one place in the atlas. An unreadable
                // texture stays out, and CombineSet later skips its entries because IndexOf gives
                // -1.
                if (entry.Texture is not { } texture || textures.Contains(texture)) continue;
                if (texture.isReadable) textures.Add(texture);
                else Log.Warning("Mesh Combine: Texture not readable " + texture.name);
            }
        }
    }

    void CombineSet(List<MeshCombineData> set, Rect[] rects)
    {
        var instructions = new List<CombineInstance>();
        foreach (var entry in set)
        {
            // Merge results are recognised by name and passed over. OwnMesh keeps the old name at
            // the front, so the test also works on copies.
            if (OwnMesh(entry.MeshFilter) is not { } mesh || mesh.name.StartsWith(CombinedName, StringComparison.Ordinal)) continue;
            if (!mesh.isReadable)
            {
                Log.Warning($"{Prefix}the mesh \"{mesh.name}\" on \"{entry.MeshFilter.GameObject.name}\" is not readable and cannot be combined.");
                continue;
            }
            var index = entry.Texture is null ? -1 : textures.IndexOf(entry.Texture);
            // With no texture, or one left out of the atlas, the entry adds nothing and does not
            // hide its renderer.
            if (index < 0) continue;
            WriteAtlasRect(mesh, entry.SubMeshIndex, rects[index]);
            instructions.Add(new CombineInstance(mesh, entry.SubMeshIndex, entry.MeshRenderer.Transform.LocalToWorldMatrix));
            entry.MeshRenderer.Enabled = false;
        }
        var holder = set[0].Parent;
        if (instructions.Count == 0)
        {
            Log.Warning($"{Prefix}the mesh combination on \"{holder.name}\" is not effective: it made no mesh combination. Remove it, or turn off static batching.");
            return;
        }
        Build(set[0], instructions);
        if (instructions.Count == 1)
            Log.Warning($"{Prefix}the mesh combination on \"{holder.name}\" is not effective: it made less than two mesh combinations and may be removed.");
    }

    /// <summary>The renderer's own copy of its mesh, so that a mesh shared with other objects is not changed for them.</summary>
    Mesh? OwnMesh(MeshRenderer filter)
    {
        if (filter.mesh is not { } shared) return null;
        if (ownCopies.Contains(filter)) return shared;
        var copy = new Mesh
        {
            name = shared.name + " (Instance)",
            vertices = shared.vertices,
            normals = shared.normals,
            uv = shared.uv,
            colors = shared.colors,
            uv4 = [.. shared.uv4],
            subMeshes = shared.subMeshes,
            bounds = shared.bounds,
            isReadable = shared.isReadable,
        };
        filter.mesh = copy;
        ownCopies.Add(filter);
        return copy;
    }

    void WriteAtlasRect(Mesh mesh, int subMesh, Rect r)
    {
        // Vertices in the range get the rectangle as left, low, right and high edge: x 0.25, y 0.5
        // and a size of 0.25 give (0.25, 0.5, 0.5, 0.75). The others keep their uv4, which may
        // hold an earlier sub-mesh's rectangle, or stay zero where uv4 is shorter.
        var (first, count) = VertexRange(mesh.subMeshes[subMesh]);
        var uvs = new Vector4[mesh.vertices.Length];
        oldMeshUvs[mesh] = (Vector4[])uvs.Clone();
        var existing = mesh.uv4;
        for (var c = 0; c < uvs.Length; c++)
        {
            if (c >= first && c < first + count) uvs[c] = new Vector4(r.x, r.y, r.XMax, r.YMax);
            else if (c < existing.Length) uvs[c] = existing[c];
        }
        mesh.uv4 = uvs;
        mesh.MarkChanged();
    }

    static (int first, int count) VertexRange(int[] triangles)
    {
        // An empty sub-mesh gives an empty range; without this the untouched start limits would be
        // subtracted. The indices 4, 5, 6, 6, 5, 7 give first 4 and count 4. Unused vertices
        // between the limits are counted in.
        if (triangles.Length == 0) return (0, 0);
        int min = int.MaxValue, max = int.MinValue;
        foreach (var i in triangles) (min, max) = (Math.Min(min, i), Math.Max(max, i));
        return (min, max - min + 1);
    }

    void Build(MeshCombineData first, List<CombineInstance> instructions)
    {
        // The instance matrices put the vertices in world space, so the new object must sit at the
        // world origin, unturned and at world scale one.
        var mesh = MeshMerge.Combine(instructions.ToArray(), mergeSubMeshes: true, useMatrices: true, CombinedName);
        var go = new GameObject(CombinedName) { Layer = first.MeshRenderer.GameObject.Layer };
        go.Transform.SetParent(first.Parent.Transform, worldPositionStays: false);
        go.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        // Cancels the parent's scale: under a parent scaled by 2 the local scale becomes 0.5.
        go.Transform.LocalScale = MathX.SafeDivide(Vector3.One, first.Parent.Transform.LossyScale);
        var renderer = go.AddComponent<MeshRenderer>();
        (renderer.mesh, renderer.sharedMaterials, renderer.isStatic) = (mesh, [combinedMeshMaterial], true);
        createdMeshes.Add(mesh);
        createdObjects.Add(go);
    }

    protected override void OnDestroy()
    {
        foreach (var go in createdObjects)
            if (go.Exists()) Obj.Destroy(go);
        createdObjects.Clear();
        createdMeshes.Clear();
        foreach (var r in processedMeshRenderers)
            if (r.Exists()) r.Enabled = true;
        // A duplicate destroyed in Awake must not clear the slot of the manager in use.
        if (Instance == this) Instance = null;
        textureAtlas = null;
        combinedMeshMaterial = null;
        Log.Info("Destroying mesh combine manager");
    }
}
