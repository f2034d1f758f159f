namespace Morvantic;

/// <summary>
/// The texture page of the arena's terminal: the player's own pictures from "RovezOravi/Textures", laid on the
/// columns' three parts, on the sky or on the columns' glow. Column and sky choices are remembered and laid on
/// again when the arena loads; glow lasts only until then. A file that is not a picture shows the error texture
/// and changes nothing.
/// </summary>
public sealed class CustomTextures : DirectoryTreeBrowser<FileInfo>
{
    public enum EditMode
    {
        None = 0,
        Grid = 1,
        Skybox = 2,
        Emission = 3,
    }

    public const string InvalidTexture = "Tried to load an invalid texture! ";
    public const string EmissiveTex = AnimatedTexture.EmissiveTex;
    public const string EmissiveColor = ModifyMaterial.EmissiveColor;
    public const int Parts = 3;

    /// <summary>The image files the palette chooser accepts, compared exactly (".PNG" is not one).</summary>
    public static readonly IReadOnlyList<string> AllowedExtensions = [".png", ".jpg", ".jpeg"];

    /// <summary>The child of an entry's button that shows its picture.</summary>
    public const string PictureName = "Picture";

    static readonly Color SelectedFrame = new(1f, 0f, 0f, 1f);

    /// <summary>No glow: one black pixel, shared by every column part.</summary>
    public static readonly Texture2D NoGlow = BlackPixel();

    static Texture2D BlackPixel()
    {
        var texture = new Texture2D(1, 1) { name = "No glow" };
        texture.SetPixel(0, 0, Color.Black);
        return texture;
    }

    /// <summary>The columns' materials: base, top and top row.</summary>
    public Material[] gridMaterials = [];
    public Material? skyMaterial;
    public OutdoorLightMaster? olm;
    /// <summary>One entry a built-in theme: the picture of each column part in turn, or one for every part.</summary>
    public Texture2D[][] defaultGridTextures = [];

    /// <summary>One a built-in theme; none keeps the sky's own colours.</summary>
    public Texture2D?[] defaultSkyboxes = [];
    public Texture2D? defaultEmission;

    /// <summary>Shown on the button of a file that is not a picture.</summary>
    public Texture2D? errorTexture;

    /// <summary>The picture written into the folder the first time it is made.</summary>
    public Texture2D? sampleImage;
    public string sampleImageName = "";

    public readonly Dictionary<string, Texture2D?> imageCache = new(StringComparer.Ordinal);
    public EditMode currentEditMode;
    public bool editBase = true, editTop = true, editTopRow = true;
    public GameObject? gridWrapper;
    public Image? gridBtnFrame, skyboxBtnFrame, emissionBtnFrame;
    public Image? baseBtnFrame, topBtnFrame, topRowBtnFrame;
    public Slider? glowSlider;

    public static string TexturesPath => RovezOraviFolders.Textures;

    protected override int maxPageLength => 14;

    protected override IDirectoryTree<FileInfo> baseDirectory
    {
        get
        {
            RovezOraviFolders.Prepare(TexturesPath, Samples());
            return new FileDirectoryTree(TexturesPath);
        }
    }

    IEnumerable<(string, Func<byte[]>)> Samples()
    {
        if (sampleImage is { } image && sampleImageName.Length > 0) yield return (sampleImageName, image.EncodePng);
    }

    static PrefsManager Prefs => PrefsManager.Required;

    static string GridKey(int part) => ConfigProperties.Local.RovezOraviCustomGridPrefix + part.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static string GlowKey(int part) => ConfigProperties.Local.RovezOraviCustomGlowPrefix + part.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Start()
    {
        // The stored theme dresses everything first; the player's own pictures then go over it.
        ApplyDefaultRovezOraviTextures();
        for (var i = 0; i < Parts; i++)
        {
            var key = Prefs.GetStringLocal(GridKey(i));
            if (string.IsNullOrEmpty(key) || !TryToLoad(key)) Prefs.DeleteKey(GridKey(i));
            else if (Part(i) is { } material) material.mainTexture = imageCache[key];
        }
        for (var i = 0; i < Parts; i++)
        {
            Prefs.DeleteKey(GlowKey(i));
            if (Part(i) is { } material) GlowOff(material);
        }
        var sky = Prefs.GetStringLocal(ConfigProperties.Local.RovezOraviCustomSkybox);
        if (!string.IsNullOrEmpty(sky) && TryToLoad(sky)) SetSky(imageCache[sky]);
        ForceBlackEmissive();
        if (EndlessGrid.Instance is { } grid && grid.Exists()) grid.glowMultiplier = 0f;
    }

    Material? Part(int i) => i < gridMaterials.Length ? gridMaterials[i] : null;

    bool Selected(int part) => part switch { 0 => editBase, 1 => editTop, _ => editTopRow };

    /// <summary>Loads a stored picture; false, with the error logged, when it is gone, is no picture or lies outside the folder.</summary>
    public bool TryToLoad(string key)
    {
        if (RovezOraviFolders.Inside(TexturesPath, key) is not { } path || !File.Exists(path))
        {
            Log.Error(InvalidTexture + key);
            return false;
        }
        return LoadTexture(key) is not null;
    }

    /// <summary>A picture by key, decoded once; none when the file is not a picture or its name leads out of the folder.</summary>
    public Texture2D? LoadTexture(string name)
    {
        if (imageCache.TryGetValue(name, out var cached)) return cached;
        var texture = RovezOraviFolders.Inside(TexturesPath, name) is { } path ? Decoded(name, Texture2D.Load(path)) : null;
        if (texture is null && RovezOraviFolders.Inside(TexturesPath, name) is null) Log.Error(InvalidTexture + name);
        imageCache[name] = texture;
        return texture;
    }

    public void SetEditMode(int m)
    {
        GoToBase();
        currentEditMode = (EditMode)m;
        if (currentEditMode != EditMode.None)
        {
            Frame(gridBtnFrame, currentEditMode == EditMode.Grid);
            Frame(skyboxBtnFrame, currentEditMode == EditMode.Skybox);
            Frame(emissionBtnFrame, currentEditMode == EditMode.Emission);
        }
        if (gridWrapper.Exists()) gridWrapper.SetActive(currentEditMode != EditMode.None);
    }

    public void SetGridEditMode(int num)
    {
        if (num == 0) editBase = !editBase;
        else if (num == 1) editTop = !editTop;
        else if (num == 2) editTopRow = !editTopRow;
        Frame(baseBtnFrame, editBase);
        Frame(topBtnFrame, editTop);
        Frame(topRowBtnFrame, editTopRow);
    }

    static void Frame(Image? frame, bool on)
    {
        if (frame.Exists()) frame.color = on ? SelectedFrame : Color.White;
    }

    /// <summary>Lays a loaded picture on what the current mode changes, and remembers it.</summary>
    public void SetTexture(string key)
    {
        if (!imageCache.TryGetValue(key, out var texture) || texture is null) return;
        switch (currentEditMode)
        {
            case EditMode.Grid:
                for (var i = 0; i < Parts; i++)
                {
                    if (!Selected(i)) continue;
                    Prefs.SetStringLocal(GridKey(i), key);
                    if (Part(i) is { } material) material.mainTexture = texture;
                }
                break;
            case EditMode.Skybox:
                Prefs.SetStringLocal(ConfigProperties.Local.RovezOraviCustomSkybox, key);
                SetSky(texture);
                break;
            case EditMode.Emission:
                for (var i = 0; i < Parts; i++)
                {
                    if (!Selected(i)) continue;
                    Prefs.SetStringLocal(GlowKey(i), key);
                    Part(i)?.SetTexture(EmissiveTex, texture);
                }
                break;
        }
    }

    int Theme(int count)
    {
        var t = Prefs.GetInt(ConfigProperties.RovezOraviTheme);
        return t >= 0 && t < count ? t : 0;
    }

    public void ResetTexture()
    {
        switch (currentEditMode)
        {
            case EditMode.Grid:
                var t = Theme(defaultGridTextures.Length);
                for (var i = 0; i < Parts; i++)
                {
                    if (!Selected(i)) continue;
                    Prefs.DeleteKey(GridKey(i));
                    if (Part(i) is { } material) material.mainTexture = ThemePart(t, i);
                }
                break;
            case EditMode.Skybox:
                SetSky(defaultSkyboxes.Length > 0 ? defaultSkyboxes[Theme(defaultSkyboxes.Length)] : null);
                Prefs.DeleteKey(ConfigProperties.Local.RovezOraviCustomSkybox);
                break;
            case EditMode.Emission:
                for (var i = 0; i < Parts; i++)
                {
                    if (!Selected(i)) continue;
                    Prefs.DeleteKey(GlowKey(i));
                    Part(i)?.SetTexture(EmissiveTex, defaultEmission);
                }
                break;
        }
    }

    public void ApplyDefaultRovezOraviTextures()
    {
        if (defaultGridTextures.Length == 0) return;
        var t = Theme(defaultGridTextures.Length);
        for (var i = 0; i < gridMaterials.Length; i++)
        {
            if (gridMaterials[i] is not { } material) continue;
            material.mainTexture = ThemePart(t, i);
            GlowOff(material);
        }
        if (skyMaterial is not null && defaultSkyboxes.Length > 0) SetSky(defaultSkyboxes[Theme(defaultSkyboxes.Length)]);
    }

    Texture2D? ThemePart(int theme, int part)
    {
        if (theme >= defaultGridTextures.Length || defaultGridTextures[theme] is not { Length: > 0 } parts) return null;
        return parts[Math.Min(part, parts.Length - 1)];
    }

    void SetSky(Texture2D? texture)
    {
        if (skyMaterial is null) return;
        skyMaterial.mainTexture = texture;
        if (olm.Exists()) olm.UpdateSkyboxMaterial();
    }

    public void RemoveCustomPrefs()
    {
        for (var i = 0; i < Parts; i++)
        {
            Prefs.DeleteKey(GlowKey(i));
            Prefs.DeleteKey(GridKey(i));
        }
        Prefs.DeleteKey(ConfigProperties.Local.RovezOraviCustomSkybox);
        Prefs.DeleteKey(ConfigProperties.Local.RovezOraviGlowIntensity);
    }

    public void SetGlowIntensity()
    {
        if (glowSlider.Exists())
        {
            if (EndlessGrid.Instance is { } grid && grid.Exists()) grid.glowMultiplier = 0f;
            Prefs.SetFloatLocal(ConfigProperties.Local.RovezOraviGlowIntensity, glowSlider.Value);
        }
        ForceBlackEmissive();
    }

    public void ForceBlackEmissive()
    {
        foreach (var material in gridMaterials)
            if (material is not null) GlowOff(material);
    }

    static void GlowOff(Material material)
    {
        material.SetTexture(EmissiveTex, NoGlow);
        if (material.Vectors.ContainsKey(EmissiveColor)) material.SetColor(EmissiveColor, Color.Black);
    }

    /// <summary>Pictures of the page still being decoded; their buttons do nothing until they are in.</summary>
    public int loading;

    protected override Action? BuildLeaf(FileInfo file, int indexInPage)
    {
        var key = file.FullName;
        var copy = Obj.Instantiate(itemButtonTemplate, itemParent);
        if (copy.GetComponentInChildren<Label>(includeInactive: true) is { } caption) caption.text = file.Name;
        // A page of large pictures is decoded away from the frame, each shown as it comes in.
        if (imageCache.TryGetValue(key, out var cached)) Show(copy, key, cached);
        else
        {
            Show(copy, key, null, pending: true);
            StartRoutine(Decode(copy, key));
        }
        copy.SetActive(true);
        return () => Discard(copy);
    }

    IEnumerator<Wait?> Decode(GameObject copy, string key)
    {
        loading++;
        var request = RovezOraviFolders.Inside(TexturesPath, key) is { } path ? Texture2D.LoadAsync(path) : null;
        if (request is not null) yield return Wait.For(request);
        loading--;
        if (!imageCache.ContainsKey(key)) imageCache[key] = Decoded(key, request?.Result);
        if (copy.Exists()) Show(copy, key, imageCache[key]);
    }

    Texture2D? Decoded(string key, Result<Texture2D>? loaded)
    {
        if (loaded is not { Succeeded: true } ok)
        {
            Log.Warning(loaded?.Error ?? InvalidTexture + key);
            return null;
        }
        var texture = ok.Value!;
        (texture.filterMode, texture.name) = (FilterMode.Point, Path.GetFileName(key));
        return texture;
    }

    void Show(GameObject copy, string key, Texture2D? texture, bool pending = false)
    {
        if (copy.Transform.Find(PictureName)?.GetComponent<Image>() is { } picture) picture.texture = pending ? null : texture ?? errorTexture;
        if (copy.GetComponent<Button>() is not { } button) return;
        // A file that is not a picture stays listed, so the player sees it was read, but pressing it changes nothing.
        if (texture is null) OnClick(button, static () => { });
        else OnClick(button, () => SetTexture(key));
    }
}
