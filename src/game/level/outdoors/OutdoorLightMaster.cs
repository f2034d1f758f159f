namespace Morvantic;

/// <summary>
/// The level's outdoor lights: they light only outdoor layers while the player is indoors, and the player's
/// hand and weapons too once the player stands in an outdoor zone; sounds are muffled indoors. An inverse
/// level is outdoors by default and its zones mark the indoor spaces.
/// </summary>
/// <remarks>The sky turns slowly on a private copy of its material, so the shared material is never changed.</remarks>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class OutdoorLightMaster : MonoSingleton<OutdoorLightMaster>
{
    const float OpenCutoff = 5000f;
    const float MuffleRate = 3f;
    const float SkyTurnRate = 2f;
    const string SkyRotation = "_Rotation";

    public bool inverse;
    public List<Light> outdoorLights = [];
    public Light?[] extraLights = [];
    public GameObject?[] activateWhenOutside = [];
    public int normalMask, playerMask;
    public int requests;
    public bool dontRotateSkybox;
    public float skyboxRotation;
    public bool firstDoorOpened;
    public bool waitForFirstDoorOpen;
    public Material? skyboxMaterial;
    public Material? tempSkybox;
    public List<AudioLowPassFilter?> muffleWhenIndoors = [];
    public List<float> muffleGoals = [];
    public bool muffleSounds;
    public float currentMuffle;
    public List<Collider> outdoorsZones = [];

    HashSet<Collider>? outdoorsZoneSet;
    FramePhase _optPhase;

    bool StartsInside => inverse && waitForFirstDoorOpen && !firstDoorOpened;

    protected override void Start()
    {
        _optPhase = new FramePhase(this);
        outdoorsZoneSet = [.. outdoorsZones];
        outdoorLights.AddRange(GetComponentsInChildren<Light>(includeInactive: true));
        foreach (var light in extraLights)
            if (light.Exists()) outdoorLights.Add(light);
        if (outdoorLights.Count > 0)
        {
            normalMask = (1 << Layers.Outdoors) | (1 << Layers.OutdoorsNonSolid);
            playerMask = normalMask | (1 << Layers.FirstPerson);
        }
        foreach (var light in outdoorLights) light.cullingMask = !inverse || StartsInside ? normalMask : playerMask;
        MorvanticEvent.SetAll(activateWhenOutside, inverse && !StartsInside);
        foreach (var filter in muffleWhenIndoors) muffleGoals.Add(filter.Exists() ? filter.cutoffFrequency : OpenCutoff);
        muffleSounds = StartsInside;
        currentMuffle = StartsInside ? 1f : 0f;
        UpdateMuffle();
    }

    public void AddRequest()
    {
        if (requests++ != 0) return;
        if (inverse) Inside();
        else Outside();
    }

    public void RemoveRequest()
    {
        // Nobody holds a request at 0; a stray release must not leave the next request without effect.
        if (requests <= 0) return;
        if (requests-- != 1) return;
        if (inverse) Outside();
        else Inside();
    }

    public void FirstDoorOpen()
    {
        if (firstDoorOpened) return;
        firstDoorOpened = true;
        if (inverse && waitForFirstDoorOpen && requests <= 0) Outside();
    }

    void Outside() => Set(playerMask, outside: true);

    void Inside() => Set(normalMask, outside: false);

    void Set(int mask, bool outside)
    {
        foreach (var light in outdoorLights)
            if (light.Exists()) light.cullingMask = mask;
        MorvanticEvent.SetAll(activateWhenOutside, outside);
        muffleSounds = !outside;
    }

    /// <summary>
    /// Counts a zone's collider as outdoors. A zone may come after this has started (a room re-made at a
    /// checkpoint brings new ones), so the look-up set takes it too.
    /// </summary>
    public void AddZone(Collider zone)
    {
        if (outdoorsZones.Contains(zone)) return;
        outdoorsZones.Add(zone);
        outdoorsZoneSet?.Add(zone);
    }

    public bool IsOutdoorsZone(Collider? collider) => collider is not null && outdoorsZoneSet is { } set && set.Contains(collider);

    /// <summary>Installs a fresh private copy of the level's sky material, which the manager then turns.</summary>
    public void UpdateSkyboxMaterial()
    {
        skyboxMaterial ??= RenderSettings.skybox;
        if (skyboxMaterial is null) return;
        RenderSettings.skybox = tempSkybox = skyboxMaterial.Clone();
    }

    public void UpdateMuffle()
    {
        for (var i = 0; i < muffleWhenIndoors.Count; i++)
        {
            if (muffleWhenIndoors[i] is not { } filter || !filter.Exists()) continue;
            filter.Enabled = currentMuffle != 0f;
            filter.cutoffFrequency = MathX.Lerp(OpenCutoff, muffleGoals[i], currentMuffle);
        }
    }

    public void ForceMuffle(float target)
    {
        currentMuffle = Math.Clamp(target, 0f, 1f);
        UpdateMuffle();
    }

    public bool MuffleAnimating() => currentMuffle != (muffleSounds ? 1f : 0f);

    protected override void Update()
    {
        if (!_optPhase.IsThisFrame) return;
        var step = 2f * Time.DeltaTime;
        if (!dontRotateSkybox && RenderSettings.skybox is { } sky)
        {
            if (tempSkybox is null) UpdateSkyboxMaterial();
            else
            {
                skyboxRotation += SkyTurnRate * step;
                if (skyboxRotation >= 360f) skyboxRotation -= 360f;
                sky.SetFloat(SkyRotation, skyboxRotation);
            }
        }
        if (!MuffleAnimating()) return;
        currentMuffle = MathX.MoveTowards(currentMuffle, muffleSounds ? 1f : 0f, MuffleRate * step);
        UpdateMuffle();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (tempSkybox is null) return;
        if (RenderSettings.skybox == tempSkybox) RenderSettings.skybox = skyboxMaterial;
        tempSkybox = null;
    }
}
