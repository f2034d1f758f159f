/*
 * Activate records the present lights, fog, ambient light and sky tint, and Update blends from
 * those records to the configured values. FadeOut runs until the old lights are at 0,
 * ChangeMaterials then swaps the surfaces once, and FadeIn runs until the new lights regain their
 * recorded strength, writes the final values and sets allDone. The two intensity lists are matched
 * by index to oldLights and newLights. Fog, ambient light and sky belong to the whole scene, so
 * two changers running together would overwrite each other.
 */
namespace Morvantic;

/// <summary>
/// Turns one lighting into another when the player walks in or it is enabled: the old lights fade out, the
/// walls, sky and sky box are swapped, the new lights fade in, and fog, ambient light, the sun and the
/// sky's tint blend over two seconds; it may start the battle or boss music.
/// </summary>
public sealed class TimeOfDayChanger : Behaviour
{
    const string Tint = "_Tint";
    const float BlendSeconds = 2f;

    public bool allOff;
    /// <summary>
    /// Starts true so that Update stays idle until Activate clears it.
    /// </summary>
    public bool allDone = true;
    public bool oneTime;
    public bool dontActivateOnEnable;
    public bool activated;
    public bool colliderless;
    public Light?[] oldLights = [], newLights = [];
    public List<float> orgOldIntensities = [], origIntensities = [];
    public Material? oldWalls, oldSky, newWalls, newSky;
    public bool toBattleMusic, toBossMusic, musicWaitsUntilChange;
    public bool revertValuesOnFinish;
    public Material? newSkybox;
    public Color skyboxColor;
    public Material? oldSkyboxTemp, newSkyboxTemp;
    public SpriteRenderer? sunSprite;
    public Color sunSpriteColor;
    public Color fogColor;
    public bool overrideFogSettings;
    public float fogStart = 450f, fogEnd = 600f;
    public Color ambientLightingColor;
    public SceneEvent onMaterialChange = new();
    public Color originalFogColor, originalSkyboxTint, originalAmbientColor;
    public float originalFogStart, originalFogEnd;
    public float transitionState;

    FramePhase _optPhase;

    /// <summary>
    /// Callers use the sky box with a null-forgiving mark on the strength of this test, so keep it
    /// in front of each tint read or write.
    /// </summary>
    static bool SkyTinted => RenderSettings.skybox is { } sky && sky.Vectors.ContainsKey(Tint);

    protected override void OnEnable()
    {
        _optPhase = new FramePhase(this);
        // An object with a collider or a rigidbody waits for the player to enter; one with neither
        // has no trigger of its own and starts when enabled.
        colliderless = !TryGetComponent<Collider>(out _) && !TryGetComponent<Rigidbody>(out _);
        if (colliderless && !dontActivateOnEnable) Activate();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (NewMovement.Instance is { } body && other.GameObject == body.GameObject) Activate();
    }

    public void Activate()
    {
        if (oneTime && activated) return;
        activated = true;
        orgOldIntensities.Clear();
        origIntensities.Clear();
        foreach (var light in newLights)
        {
            // The strength is read before the light is zeroed below, because FadeIn uses it as its
            // goal. A missing light still adds a 0, which keeps later indices in step with the
            // array.
            origIntensities.Add(light.Exists() ? light.intensity : 0f);
            if (!light.Exists()) continue;
            // With no old lights the new ones keep their strength: FadeOut finishes in its first
            // pass and FadeIn in the next, which sets the final fog and ambient light at once.
            if (oldLights.Length > 0) light.intensity = 0f;
            light.Enabled = true;
        }
        foreach (var light in oldLights) orgOldIntensities.Add(light.Exists() ? light.intensity : 0f);
        // FadeOut darkens this copy's tint, so the material shared by the scene keeps its own.
        if (newSkybox is not null && RenderSettings.skybox is { } current) RenderSettings.skybox = oldSkyboxTemp = current.Clone();
        (originalFogColor, originalFogStart, originalFogEnd) = (RenderSettings.fogColor, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance);
        originalAmbientColor = RenderSettings.ambientLight;
        if (SkyTinted) originalSkyboxTint = RenderSettings.skybox!.GetColor(Tint);
        (transitionState, allOff, allDone) = (0f, false, false);
        if (!musicWaitsUntilChange) StartMusic();
    }

    void StartMusic()
    {
        if (MusicManager.Instance is not { } music) return;
        if (toBattleMusic) music.ArenaMusicStart();
        else if (toBossMusic) music.PlayBossMusic();
    }

    protected override void Update()
    {
        if (allDone || !_optPhase.IsThisFrame) return;
        var step = Time.DeltaTime * 2f;
        transitionState += step;
        // transitionState grows by 2 a second of DeltaTime, so 0.5 gives h = 0.25. It keeps
        // growing until the lights are done and can pass 1, hence the clamps on the colours.
        var h = transitionState / BlendSeconds;
        RenderSettings.fogColor = Color.Lerp(originalFogColor, fogColor, MathX.Clamp01(h));
        if (overrideFogSettings)
        {
            RenderSettings.fogStartDistance = MathX.Lerp(originalFogStart, fogStart, h);
            RenderSettings.fogEndDistance = MathX.Lerp(originalFogEnd, fogEnd, h);
        }
        RenderSettings.ambientLight = Color.Lerp(originalAmbientColor, ambientLightingColor, MathX.Clamp01(h));
        // This blends from the sprite's present colour, not a recorded one, so it closes in faster
        // than h alone: at h = 0.5 each pass covers half of what remains.
        if (sunSprite.Exists()) sunSprite.color = Color.Lerp(sunSprite.color, sunSpriteColor, MathX.Clamp01(h));
        if (!allOff) FadeOut(step);
        else FadeIn(step);
    }

    void FadeOut(float step)
    {
        var dark = true;
        for (var i = 0; i < oldLights.Length; i++)
        {
            if (oldLights[i] is not { } light || !light.Exists()) continue;
            // Scaling by the recorded strength brings bright and dim lights to 0 together, as
            // transitionState reaches 1. With a step of 0.05, a light of 4 loses 0.2 a pass and
            // needs twenty.
            if (light.intensity != 0f) light.intensity = MathX.MoveTowards(light.intensity, 0f, step * orgOldIntensities[i]);
            if (light.intensity != 0f) dark = false;
        }
        if (newSkybox is not null && SkyTinted) RenderSettings.skybox!.SetColor(Tint, Color.Lerp(originalSkyboxTint, Color.Black, MathX.Clamp01(transitionState)));
        if (!dark) return;
        allOff = true;
        ChangeMaterials();
    }

    void FadeIn(float step)
    {
        var lit = true;
        for (var i = 0; i < newLights.Length; i++)
        {
            if (newLights[i] is not { } light || !light.Exists()) continue;
            if (light.intensity != origIntensities[i]) light.intensity = MathX.MoveTowards(light.intensity, origIntensities[i], step * origIntensities[i]);
            if (light.intensity != origIntensities[i]) lit = false;
        }
        var tinted = newSkybox is not null && SkyTinted;
        // The new sky brightens over the second half of the blend: at transitionState 1.25 its
        // tint is a quarter of the way up from black.
        if (tinted) RenderSettings.skybox!.SetColor(Tint, Color.Lerp(Color.Black, skyboxColor, MathX.Clamp01(transitionState - 1f)));
        if (!lit) return;
        // The lights decide when the fade ends, and the blends may then be just short of their
        // goals, so the exact values are written here.
        if (tinted) RenderSettings.skybox!.SetColor(Tint, skyboxColor);
        RenderSettings.fogColor = fogColor;
        if (overrideFogSettings) (RenderSettings.fogStartDistance, RenderSettings.fogEndDistance) = (fogStart, fogEnd);
        RenderSettings.ambientLight = ambientLightingColor;
        allDone = true;
    }

    public void ChangeMaterials()
    {
        foreach (var r in Obj.FindAll<MeshRenderer>())
        {
            // The null test keeps a renderer without a material from matching an unset oldWalls
            // and being given newWalls.
            if (r.SharedMaterial == oldWalls && oldWalls is not null) r.SharedMaterial = newWalls;
            else if (r.SharedMaterial == oldSky && oldSky is not null) r.SharedMaterial = newSky;
        }
        if (musicWaitsUntilChange) StartMusic();
        if (newSkybox is not null)
        {
            RenderSettings.skybox = newSkyboxTemp = newSkybox.Clone();
            if (newSkyboxTemp.Vectors.ContainsKey(Tint))
            {
                // The new sky's own tint replaces skyboxColor and becomes FadeIn's goal. It must
                // be read before the copy is blackened, or the sky would stay black.
                skyboxColor = newSkyboxTemp.GetColor(Tint);
                newSkyboxTemp.SetColor(Tint, Color.Black);
            }
            ReleaseMaterial(ref oldSkyboxTemp);
        }
        if (revertValuesOnFinish)
            for (var i = 0; i < oldLights.Length; i++)
            {
                if (oldLights[i] is not { } light || !light.Exists()) continue;
                // Where the light has a parent, that goes inactive first, so restoring the
                // strength below does not light the scene again.
                if (light.Transform.Parent is { } parent) parent.GameObject.SetActive(false);
                light.intensity = orgOldIntensities[i];
            }
        onMaterialChange.Invoke();
    }

    /// <summary>Lets go of a private copy of a material.</summary>
    public static void ReleaseMaterial(ref Material? material) => material = null;
}
