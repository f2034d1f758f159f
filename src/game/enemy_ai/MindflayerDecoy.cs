namespace Morvantic;

/// <summary>
/// A frozen after-image that fades out and removes itself: left behind by a teleporting Mindflayer, and by
/// the bosses that leave decoys and fading trails. Its spawner freezes the copied pose and may set
/// <see cref="enraged"/> and <see cref="fadeOverride"/> before it starts.
/// </summary>
public sealed class MindflayerDecoy : Behaviour
{
    public Renderer[] rends = [];
    public readonly List<Material> mats = [];

    /// <summary>The colour every material takes; its alpha is what fades.</summary>
    public Color clr;
    public bool enraged;
    public Material? enrageMaterial;

    /// <summary>The alpha it starts at; 0 keeps the first material's own.</summary>
    public float fadeOverride;

    /// <summary>Alpha lost per second.</summary>
    public float fadeSpeed = 1f;

    protected override void Start()
    {
        rends = [.. GetComponentsInChildren<Renderer>()];
        foreach (var r in rends)
        {
            if (enraged && enrageMaterial is not null) r.SharedMaterial = enrageMaterial;
            foreach (var m in r.Materials)
                if (m is not null) mats.Add(m);
        }
        // With nothing to fade, it stays as it is.
        if (mats.Count == 0) return;
        clr = mats[0].color;
        if (fadeOverride == 0f) return;
        clr.a = fadeOverride;
        Apply();
    }

    protected override void Update()
    {
        if (mats.Count == 0 || clr.a <= 0f) return;
        clr.a = MathX.MoveTowards(clr.a, 0f, fadeSpeed * Time.DeltaTime);
        if (clr.a <= 0f)
        {
            Obj.Destroy(GameObject);
            return;
        }
        Apply();
    }

    void Apply()
    {
        foreach (var m in mats) m.color = clr;
    }
}
