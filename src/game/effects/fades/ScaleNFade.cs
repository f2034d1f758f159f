/*
 * Scaling and fading are switched on separately and run side by side. When fade is set, Start
 * looks up the component that ft names, and Update then lowers one value of it each frame: alpha,
 * light range or intensity, or a shader value. Lines are the exception, since FixedUpdate fades
 * them on the physics step. When the value runs out, Done destroys the object unless
 * dontDestroyOnZero is set. Surfaces are changed through a property block, so the shared material
 * is only read.
 */
namespace Morvantic;

/// <summary>
/// Grows and fades a sprite, line, light or surface, then removes its object once nothing is left to see:
/// the end of flashes, rings and after-glows.
/// </summary>
public sealed class ScaleNFade : Behaviour
{
    public const string OpacScale = "_OpacScale";
    public const string Tint = "_Tint";
    public const string ColorProperty = "_Color";

    public bool scale, fade;
    public FadeType ft;
    public float scaleSpeed, fadeSpeed;
    public SpriteRenderer? sr;
    public LineRenderer? lr;
    public Light? lght;
    public Renderer? rend;
    public bool dontDestroyOnZero, lightUseIntensityInsteadOfRange, fadeToBlack;

    public Vector3 scaleAmt = Vector3.One;
    public bool hasOpacScale, hasTint, hasColor;
    public float currentOpacScale;
    public Color currentFadeColor;
    MaterialPropertyBlock? fadeBlock;

    protected override void Start()
    {
        if (fade)
        {
            switch (ft)
            {
                case FadeType.Sprite: sr = GetComponent<SpriteRenderer>(); break;
                case FadeType.Line: lr = GetComponent<LineRenderer>(); break;
                case FadeType.Light: lght = GetComponent<Light>(); break;
                case FadeType.Renderer: rend = GetComponent<Renderer>() ?? GetComponentInChildren<Renderer>(); break;
            }
        }
        // Without a material fadeBlock stays null, and FadeRenderer then does nothing.
        if (rend.Exists() && rend.SharedMaterial is { } material) ReadMaterial(material);
        // Update adds to this copy and writes it back, so while scale is on, a change made to
        // LocalScale elsewhere is overwritten in the next frame.
        scaleAmt = Transform.LocalScale;
    }

    void ReadMaterial(Material material)
    {
        fadeBlock = new MaterialPropertyBlock();
        hasOpacScale = material.HasFloat(OpacScale);
        hasTint = material.Vectors.ContainsKey(Tint);
        // Every surface of ours has a colour; "_Tint" is the first choice where a shader has one.
        hasColor = true;
        // The opacity float wins over any colour: when it exists, no colour is read and
        // FadeRenderer never reaches its colour branch.
        if (hasOpacScale) currentOpacScale = material.GetFloat(OpacScale);
        else currentFadeColor = hasTint ? material.GetColor(Tint) : material.color;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (scale)
        {
            // The same amount goes to each axis, so uneven proportions shift: (1, 2, 3) grown by 1
            // becomes (2, 3, 4). A negative scaleSpeed shrinks.
            scaleAmt += Vector3.One * (scaleSpeed * dt);
            Transform.LocalScale = scaleAmt;
        }
        if (!fade) return;
        switch (ft)
        {
            case FadeType.Sprite: FadeSprite(dt); break;
            case FadeType.Light: FadeLight(dt); break;
            case FadeType.Renderer: FadeRenderer(dt); break;
        }
    }

    protected override void FixedUpdate()
    {
        if (!fade || ft != FadeType.Line || !lr.Exists()) return;
        var loss = fadeSpeed * Time.FixedDeltaTime;
        lr.startColor = lr.startColor.WithAlpha(lr.startColor.a - loss);
        lr.endColor = lr.endColor.WithAlpha(lr.endColor.a - loss);
        if (lr.startColor.a <= 0f && lr.endColor.a <= 0f) Done();
    }

    void FadeSprite(float dt)
    {
        if (!sr.Exists()) return;
        if (sr.color.a > 0f) sr.color = sr.color.WithAlpha(sr.color.a - fadeSpeed * dt);
        else Done();
    }

    void FadeLight(float dt)
    {
        if (!lght.Exists()) return;
        // The ref local points at the chosen light field itself, so the subtraction below changes
        // the light directly.
        ref var value = ref lightUseIntensityInsteadOfRange ? ref lght.intensity : ref lght.range;
        if (value > 0f) value -= fadeSpeed * dt;
        else Done();
    }

    void FadeRenderer(float dt)
    {
        if (!rend.Exists() || fadeBlock is null) return;
        if (hasOpacScale)
        {
            // Tested before the subtraction, so zero opacity is written to the renderer in one
            // frame and Done follows in the next.
            if (currentOpacScale <= 0f)
            {
                Done();
                return;
            }
            currentOpacScale = MathF.Max(currentOpacScale - fadeSpeed * dt, 0f);
            // Reading the renderer's present block first keeps other overrides, because
            // SetPropertyBlock replaces the whole set.
            rend.GetPropertyBlock(fadeBlock);
            fadeBlock.SetFloat(OpacScale, currentOpacScale);
            rend.SetPropertyBlock(fadeBlock);
            return;
        }
        if (!hasTint && !hasColor) return;
        // Fading to black closes a share of the remaining distance each frame, so it slows as it
        // nears black; Min stops a long frame from overshooting.
        currentFadeColor = fadeToBlack
            ? Color.Lerp(currentFadeColor, Color.Black, MathF.Min(fadeSpeed * dt, 1f))
            : currentFadeColor.WithAlpha(MathF.Max(currentFadeColor.a - fadeSpeed * dt, 0f));
        if (currentFadeColor.a <= 0f)
        {
            Done();
            return;
        }
        rend.GetPropertyBlock(fadeBlock);
        if (hasTint) fadeBlock.SetColor(Tint, currentFadeColor);
        else fadeBlock.color = currentFadeColor;
        rend.SetPropertyBlock(fadeBlock);
    }

    void Done()
    {
        if (!dontDestroyOnZero) Obj.Destroy(GameObject);
    }
}
