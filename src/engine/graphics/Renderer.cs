namespace Morvantic.Engine;

/// <summary>
/// What puts a mesh on screen, with one material for each sub-mesh. The shared materials are the ones a
/// template was built with and compare by identity; <see cref="Material"/> gives this renderer a copy of its
/// own on first use, and a property block changes its colour without any copy.
/// </summary>
public abstract class Renderer : Behaviour
{
    public Material?[] sharedMaterials = [];

    /// <summary>Never moves: welded with its neighbours into a few large meshes when the scene is drawn.</summary>
    public bool isStatic;

    [CloneKeep] MaterialPropertyBlock? block;
    [CloneKeep] MaterialPropertyBlock?[]? slotBlocks;
    Material?[] ownCopies = [];

    // The materials array once it is this renderer's alone. Renderers built with one array, and every copy of a
    // template, share the array they were given; a slot changed on one of them must not change it for the rest.
    Material?[]? ownArray;

    /// <summary>This renderer's place in the list of enabled renderers, or -1.</summary>
    internal int registryIndex = -1;

    /// <summary>The last frame in which this renderer was drawn as part of a static batch.</summary>
    internal int staticSeenFrame = -1;

    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            if (sharedMaterials.Length == 0) sharedMaterials = ownArray = [value];
            else Writable()[0] = value;
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first use; set to share another one.</summary>
    public Material? Material
    {
        get => OwnCopy(0);
        set => SharedMaterial = value;
    }

    /// <summary>Own copies of all of this renderer's materials.</summary>
    public Material?[] Materials
    {
        get
        {
            for (var i = 0; i < sharedMaterials.Length; i++) OwnCopy(i);
            return sharedMaterials;
        }
        set => sharedMaterials = value;
    }

    Material? OwnCopy(int slot)
    {
        if (slot >= sharedMaterials.Length || sharedMaterials[slot] is not { } shared) return null;
        if (ownCopies.Length < sharedMaterials.Length) Array.Resize(ref ownCopies, sharedMaterials.Length);
        if (ReferenceEquals(ownCopies[slot], shared)) return shared;
        var copy = shared.Clone();
        copy.name = shared.name + " (Instance)";
        Writable()[slot] = ownCopies[slot] = copy;
        return copy;
    }

    /// <summary>The materials array, made this renderer's own before its first change.</summary>
    Material?[] Writable()
    {
        if (!ReferenceEquals(sharedMaterials, ownArray)) sharedMaterials = ownArray = (Material?[])sharedMaterials.Clone();
        return sharedMaterials;
    }

    /// <summary>Lays the block's values over the materials; none removes them. The values are copied.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? properties)
    {
        if (properties is null)
        {
            block = null;
            return;
        }
        block ??= new MaterialPropertyBlock();
        block.CopyFrom(properties);
    }

    /// <summary>Lays the block's values over one material slot only; none removes them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? properties, int materialIndex)
    {
        if (properties is null)
        {
            if (slotBlocks is not null && materialIndex < slotBlocks.Length) slotBlocks[materialIndex] = null;
            return;
        }
        slotBlocks ??= new MaterialPropertyBlock?[Math.Max(sharedMaterials.Length, materialIndex + 1)];
        if (slotBlocks.Length <= materialIndex) Array.Resize(ref slotBlocks, materialIndex + 1);
        (slotBlocks[materialIndex] ??= new MaterialPropertyBlock()).CopyFrom(properties);
    }

    /// <summary>Fills <paramref name="into"/> with this renderer's block values (empty when it has none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock into)
    {
        if (block is null) into.Clear();
        else into.CopyFrom(block);
    }

    /// <summary>Fills <paramref name="into"/> with the block values of one material slot (empty when it has none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock into, int materialIndex)
    {
        if (slotBlocks is not null && materialIndex < slotBlocks.Length && slotBlocks[materialIndex] is { } own) into.CopyFrom(own);
        else into.Clear();
    }

    public bool HasPropertyBlock => block is not null || slotBlocks is not null;

    /// <summary>The block handed to the collector; sprites put their colour in one of their own.</summary>
    internal virtual MaterialPropertyBlock? Properties => block;

    /// <summary>The box that holds the drawn mesh in world space.</summary>
    public Bounds Bounds => CurrentMesh is { } mesh ? mesh.bounds.Transformed(WorldMatrix) : new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>The mesh drawn now, or none.</summary>
    internal abstract Mesh? CurrentMesh { get; }

    internal virtual Matrix4x4 WorldMatrix => Transform.LocalToWorldMatrix;

    /// <summary>True for renderers whose geometry depends on the camera, such as billboards and lines.</summary>
    internal virtual bool FacesCamera => false;

    /// <summary>Turns towards the camera about to draw; only called when <see cref="FacesCamera"/>.</summary>
    internal virtual void PrepareForView(in RenderView view, ref RenderObject o) { }

    internal virtual RenderObject ToRenderObject()
    {
        var mesh = CurrentMesh!;
        var m = WorldMatrix;
        return new RenderObject
        {
            mesh = mesh,
            materials = sharedMaterials,
            localToWorld = m,
            worldBounds = mesh.bounds.Transformed(m),
            layer = GameObject.Layer,
            properties = Properties,
            slotProperties = slotBlocks,
        };
    }

    protected sealed override void OnEnable()
    {
        SceneRenderers.Add(this);
    }

    protected sealed override void OnDisable()
    {
        SceneRenderers.Remove(this);
    }

    static MaterialPropertyBlock Copy(MaterialPropertyBlock b)
    {
        var copy = new MaterialPropertyBlock();
        copy.CopyFrom(b);
        return copy;
    }

    internal override void OnCloned()
    {
        // The copy keeps the values of the block, not the block itself.
        if (block is not null) block = Copy(block);
        if (slotBlocks is not null)
        {
            slotBlocks = (MaterialPropertyBlock?[])slotBlocks.Clone();
            for (var i = 0; i < slotBlocks.Length; i++)
                if (slotBlocks[i] is { } b) slotBlocks[i] = Copy(b);
        }
        ownCopies = [];
    }
}
