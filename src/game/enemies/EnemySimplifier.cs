namespace Morvantic;

/// <summary>
/// Chooses the material an enemy's renderer shows: its own, the flat colour of its kind when the player
/// asks for simplified enemies, the enraged look, or both; and adds the radiance glow while it is buffed.
/// </summary>
public sealed partial class EnemySimplifier : Behaviour
{
    public enum MaterialState
    {
        normal = 0,
        simplified = 1,
        enraged = 2,
        enragedSimplified = 3,
    }

    public bool neverOutlineAndRemoveSimplifier;
    public bool enemyScriptHandlesEnrage;
    public Transform? enemyRootTransform;
    public List<int> radiantSubmeshesToIgnore = [];
    public Material? currentMaterial;
    public Material? enragedMaterial;
    public Material? originalMaterial, originalMaterial2, originalMaterial3;
    public Material? simplifiedMaterial, simplifiedMaterial2, simplifiedMaterial3;
    public Material? enragedSimplifiedMaterial;
    public Renderer? meshrenderer;
    public bool enraged;
    public bool active = true;
    public EnemyType enemyColorType;
    public bool ignoreCustomColor;
    public EnemyIdentifier? eid;

    /// <summary>The radiance glow while it is shown.</summary>
    public DoubleRender? radianceEffect;

    Material?[] matList = [];
    readonly Dictionary<MaterialState, Material?> materialDict = [];
    MaterialState currentState, lastState;
    Material? lastMaterial;
    bool lastEnraged, lastHadRadiance, started;

    protected override void Awake()
    {
        eid = GetComponentInParent<EnemyIdentifier>(includeInactive: true);
        if (eid.Exists() && enemyColorType == 0) enemyColorType = eid.enemyType;
        // Each look wears its own copy, so that recolouring one kind never recolours another. Enemies that
        // would paint a copy the same colour share it, so that a crowd of one kind is still drawn as one batch.
        var kind = ignoreCustomColor ? Uncoloured : (int)enemyColorType;
        enragedSimplifiedMaterial = Copy(enragedSimplifiedMaterial, ignoreCustomColor ? Uncoloured : RageColoured);
        simplifiedMaterial = Copy(simplifiedMaterial, kind);
        simplifiedMaterial2 = Copy(simplifiedMaterial2, Uncoloured);
        simplifiedMaterial3 = Copy(simplifiedMaterial3, Uncoloured);
    }

    // What paints a copy after it is made: nothing, the rage colour, or (any other value) that kind's colour.
    const int Uncoloured = -1, RageColoured = -2;

    static readonly PerWorld<Dictionary<(Material source, int colour), Material>> copies = new(() => []);

    static Material? Copy(Material? source, int colour)
    {
        if (source is null) return null;
        var made = copies.Value;
        if (!made.TryGetValue((source, colour), out var copy)) made.Add((source, colour), copy = source.Clone());
        return copy;
    }

    protected override void Start()
    {
        meshrenderer = GetComponent<Renderer>();
        if (meshrenderer.Exists())
        {
            currentMaterial = originalMaterial = meshrenderer.SharedMaterial;
            matList = [.. meshrenderer.sharedMaterials];
            if (simplifiedMaterial2 is not null && matList.Length >= 2) originalMaterial2 = matList[1];
            if (simplifiedMaterial3 is not null && matList.Length >= 3) originalMaterial3 = matList[2];
        }
        enragedMaterial ??= originalMaterial;
        materialDict[MaterialState.normal] = originalMaterial;
        materialDict[MaterialState.simplified] = simplifiedMaterial;
        materialDict[MaterialState.enraged] = enragedMaterial;
        materialDict[MaterialState.enragedSimplified] = enragedSimplifiedMaterial;
        enemyRootTransform ??= Transform;
        started = true;
        UpdateColors();
        RefreshMaterialState(true);
        lastHadRadiance = HasRadiance;
        if (!neverOutlineAndRemoveSimplifier) return;
        active = false;
        Obj.Destroy(this);
    }

    protected override void OnEnable()
    {
        if (!started) return;
        UpdateColors();
        RefreshMaterialState(true);
    }

    bool HasRadiance => eid.Exists() && eid.Buffed || OptionsManager.forceRadiance;

    protected override void Update()
    {
        if (!active || OptionsManager.Instance is null) return;
        if (enraged != lastEnraged) RefreshMaterialState(true);
        else if (HasRadiance != lastHadRadiance) UpdateRadianceEffect();
    }

    public void SetOutline(bool forceUpdate) => RefreshMaterialState(forceUpdate);

    public void RefreshMaterialState(bool forceUpdate)
    {
        if (!active || !meshrenderer.Exists()) return;
        if (OptionsManager.Instance is not { } options || PlayerTracker.Instance?.GetPlayer() is null)
        {
            UpdateRadianceEffect();
            return;
        }
        var state = currentState;
        if (enemyScriptHandlesEnrage)
        {
            matList = [.. meshrenderer.sharedMaterials];
            if (meshrenderer.SharedMaterial != lastMaterial)
            {
                lastMaterial = meshrenderer.SharedMaterial;
                forceUpdate = true;
            }
        }
        else state = ChooseState(options.simplifyEnemies);
        if (state == lastState && !forceUpdate)
        {
            lastEnraged = enraged;
            UpdateRadianceEffect();
            return;
        }
        currentState = state;
        Apply(state);
    }

    MaterialState ChooseState(bool simplify)
    {
        if (simplify && simplifiedMaterial is not null)
            return enraged && enragedSimplifiedMaterial is not null ? MaterialState.enragedSimplified : MaterialState.simplified;
        return enraged ? MaterialState.enraged : MaterialState.normal;
    }

    void Apply(MaterialState state)
    {
        lastEnraged = enraged;
        if (!enemyScriptHandlesEnrage && matList.Length > 0)
        {
            var simple = state is MaterialState.simplified or MaterialState.enragedSimplified;
            matList[0] = materialDict.GetValueOrDefault(state);
            if (simplifiedMaterial2 is not null && matList.Length > 1) matList[1] = simple ? simplifiedMaterial2 : originalMaterial2;
            if (simplifiedMaterial3 is not null && matList.Length > 2) matList[2] = simple ? simplifiedMaterial3 : originalMaterial3;
        }
        SetMaterialsIfChanged();
        lastState = state;
        UpdateRadianceEffect();
    }

    void SetMaterialsIfChanged()
    {
        var shown = meshrenderer!.sharedMaterials;
        if (shown.Length == matList.Length && shown.AsSpan().SequenceEqual(matList)) return;
        meshrenderer.sharedMaterials = [.. matList];
    }

    public void RefreshRadianceOnly() => UpdateRadianceEffect();

    /// <summary>Shows the second, glowing drawing of the renderer while the enemy is buffed, and takes it away after.</summary>
    void UpdateRadianceEffect()
    {
        var radiant = HasRadiance;
        if (radiant)
        {
            if (!radianceEffect.Exists()) radianceEffect = GetComponent<DoubleRender>() ?? DoubleRender.AddTo(GameObject, radiantSubmeshesToIgnore);
        }
        else RemoveRadiance();
        lastHadRadiance = radiant;
    }

    void RemoveRadiance()
    {
        if (radianceEffect.Exists()) radianceEffect.RemoveEffect();
        radianceEffect = null;
    }

    public static void RefreshAllActive()
    {
        foreach (var simplifier in Obj.FindAll<EnemySimplifier>()) simplifier.RefreshMaterialState(true);
    }

    /// <summary>
    /// Paints the flat simplified look in the colour the player chose for this kind, and the enraged one in the
    /// rage colour. A kind that has no colour to choose keeps the one its look was made in: painted black, it
    /// drew as a hole in the room.
    /// </summary>
    public void UpdateColors()
    {
        if (ignoreCustomColor || ColorBlindSettings.Instance is not { } colours) return;
        if (simplifiedMaterial is not null && colours.TryGetEnemyColor(enemyColorType, out var chosen)) simplifiedMaterial.color = chosen;
        if (enragedSimplifiedMaterial is not null) enragedSimplifiedMaterial.color = colours.enrageColor;
    }

    public void ChangeMaterialNew(MaterialState stateToTarget, Material? newMaterial)
    {
        materialDict[stateToTarget] = newMaterial;
        RefreshMaterialState(true);
    }

    public void ChangeMaterial(Material oldMaterial, Material newMaterial)
    {
        var copy = newMaterial.Clone();
        if (originalMaterial == oldMaterial) originalMaterial = materialDict[MaterialState.normal] = copy;
        else if (simplifiedMaterial == oldMaterial) simplifiedMaterial = materialDict[MaterialState.simplified] = copy;
        else if (enragedMaterial == oldMaterial) enragedMaterial = materialDict[MaterialState.enraged] = copy;
        else if (enragedSimplifiedMaterial == oldMaterial) enragedSimplifiedMaterial = materialDict[MaterialState.enragedSimplified] = copy;
        else return;
        if (currentMaterial != oldMaterial || !meshrenderer.Exists()) return;
        meshrenderer.SharedMaterial = copy;
        currentMaterial = copy;
    }

    /// <summary>Puts back the materials the renderer had at start and removes the component; bodies call it at death.</summary>
    public void Begone()
    {
        active = false;
        if (meshrenderer.Exists() && matList.Length > 0)
        {
            matList[0] = originalMaterial;
            if (simplifiedMaterial2 is not null && matList.Length > 1) matList[1] = originalMaterial2;
            if (simplifiedMaterial3 is not null && matList.Length > 2) matList[2] = originalMaterial3;
            meshrenderer.sharedMaterials = [.. matList];
        }
        RemoveRadiance();
        Obj.Destroy(this);
    }
}
