namespace Morvantic;

/// <summary>A flip-book surface: one material slot steps through a list of textures at a steady pace.</summary>
public sealed class AnimatedTexture : Behaviour
{
    public const string MainTex = "_MainTex";
    public const string EmissiveTex = "_EmissiveTex";

    public int materialIndex;
    public float delay = 0.1f;
    public List<Texture2D?> framePool = [];
    public TextureType textureType;

    public TimeSince counter;
    public int selector;
    MaterialPropertyBlock? block;
    Renderer? rend;
    string texID = MainTex;

    protected override void Awake()
    {
        texID = textureType == TextureType.Main ? MainTex : EmissiveTex;
        block = new MaterialPropertyBlock();
        rend = GetComponent<Renderer>();
        rend?.GetPropertyBlock(block, materialIndex);
        counter = 0f;
    }

    protected override void Update()
    {
        if (counter <= delay || framePool.Count == 0 || block is null) return;
        if (selector >= framePool.Count) selector = 0;
        block.SetVector(texID, new Vector4(selector, 0f, 0f, 0f));
        Show(framePool[selector]);
        selector++;
        counter = 0f;
    }

    /// <summary>
    /// The frame reaches the screen through the slot's own copy of its material, which only this component
    /// changes; the block records which frame shows for whoever reads it by name.
    /// </summary>
    void Show(Texture2D? frame)
    {
        if (!rend.Exists() || materialIndex >= rend.sharedMaterials.Length) return;
        rend.SetPropertyBlock(block, materialIndex);
        var own = rend.Materials[materialIndex];
        if (own is null) return;
        if (textureType == TextureType.Main) own.mainTexture = frame;
        else own.SetTexture(EmissiveTex, frame);
    }
}
