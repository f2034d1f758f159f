namespace Morvantic;

/// <summary>
/// The palette list of the graphics page: a button with a preview for every picture in the player's
/// "Palettes" folder, the chosen one remembered on this device and shown as the current palette.
/// </summary>
public sealed class CustomPaletteSelector : Behaviour
{
    public const string FolderName = "Palettes";

    public GraphicsOptions? go;
    public GameObject? menu;
    public Transform? container;
    public Image? templatePreviewImage;
    public Label? templateFileName;
    public Button? buttonTemplate;
    public Image? previewImage;

    /// <summary>Names the pictures in the folder that could not be loaded, so that a player sees why one is missing.</summary>
    public Label? problems;

    public const string ProblemsCaption = "COULD NOT LOAD: ";
    public const string LoadingCaption = "LOADING...";

    // Each listing is numbered, so that pictures still decoding for an earlier one are dropped when they come.
    int listing;
    CancellationTokenSource? decoding;

    public static string PalettePath => Storage.PathIn(FolderName);

    public static void Init() => Directory.CreateDirectory(PalettePath);

    /// <summary>
    /// The palette of that file name, or none. A name that is not a bare file name cannot lead out of the
    /// folder, and a file that does not decode as an image is no palette.
    /// </summary>
    public static Texture2D? LoadPalette(string name) => Prepared(ReadPaletteAsync(name).GetAwaiter().GetResult(), name);

    /// <summary>The palette of that file name, or the sentence that says why there is none, decoded away from the frame.</summary>
    static Task<Result<Texture2D>> ReadPaletteAsync(string name, CancellationToken cancel = default)
    {
        if (!Storage.IsPlainName(name)) return Task.FromResult(Result<Texture2D>.Fail($"\"{name}\" is not a plain file name."));
        return Texture2D.LoadAsync(Path.Combine(PalettePath, name), name, cancel);
    }

    /// <summary>Readies a decoded palette for drawing as one, on the main thread; an error goes to the log.</summary>
    static Texture2D? Prepared(Result<Texture2D> decoded, string name)
    {
        if (decoded.Value is not { } texture)
        {
            Log.Warning(decoded.Error!);
            return null;
        }
        (texture.mipmaps, texture.filterMode, texture.name) = (false, FilterMode.Point, name);
        return texture;
    }

    static string SavedName => PrefsManager.Instance?.GetStringLocal(ConfigProperties.Local.ColorPaletteTexture, "") ?? "";

    public void ShowMenu()
    {
        BuildMenu();
        if (menu.Exists()) menu.SetActive(true);
    }

    public void ResetMenu()
    {
        if (!container.Exists()) return;
        for (var i = container.ChildCount - 1; i >= 1; i--) Obj.Destroy(container.GetChild(i).GameObject);
    }

    /// <summary>
    /// Lists the folder's pictures: the page says it is loading while they decode away from the frame (a large
    /// or damaged picture may take seconds), then shows a button for each good one and names the others.
    /// </summary>
    public void BuildMenu()
    {
        ResetMenu();
        if (!buttonTemplate.Exists() || !container.Exists()) return;
        buttonTemplate.GameObject.SetActive(false);
        Init();
        var names = new List<string>();
        foreach (var file in Directory.EnumerateFiles(PalettePath))
        {
            var name = Path.GetFileName(file);
            if (IsAccepted(name)) names.Add(name);
        }
        names.Sort(StringComparer.Ordinal);
        decoding?.Cancel();
        decoding = new CancellationTokenSource();
        if (problems.Exists()) problems.text = names.Count == 0 ? "" : LoadingCaption;
        _ = FillMenu(++listing, names, decoding.Token);
    }

    async Task FillMenu(int listed, List<string> names, CancellationToken cancel)
    {
        var reads = new Task<Result<Texture2D>>[names.Count];
        for (var i = 0; i < names.Count; i++) reads[i] = ReadPaletteAsync(names[i], cancel);
        // Never filled inside the click, however fast the pictures decode: the page says it is loading for a frame at least.
        await Task.Yield();
        var decoded = await Task.WhenAll(reads);
        // A later listing, or a page gone, has no use for these.
        if (!this.Exists() || listed != listing || !buttonTemplate.Exists() || !container.Exists()) return;
        var failed = new List<string>();
        for (var i = 0; i < names.Count; i++)
        {
            if (Prepared(decoded[i], names[i]) is not { } texture) failed.Add(names[i]);
            else AddEntry(names[i], texture);
        }
        if (problems.Exists()) problems.text = failed.Count == 0 ? "" : ProblemsCaption + string.Join(", ", failed).ToUpperInvariant();
        var saved = names.IndexOf(SavedName);
        if (saved >= 0 && decoded[saved].Value is { } current) ShowCurrent(current);
    }

    void AddEntry(string name, Texture2D texture)
    {
        if (templatePreviewImage.Exists()) templatePreviewImage.texture = texture;
        if (templateFileName.Exists()) templateFileName.text = Path.GetFileNameWithoutExtension(name);
        var copy = Obj.Instantiate(buttonTemplate!.GameObject, container, worldPositionStays: false);
        copy.SetActive(true);
        var entry = copy.AddComponent<PaletteEntry>();
        (entry.selector, entry.texture, entry.fileName) = (this, texture, name);
        copy.GetComponent<Button>()!.onClick.Add(entry, static e => e.Choose());
    }

    protected override void OnDestroy() => decoding?.Cancel();

    static bool IsAccepted(string name)
    {
        var extension = Path.GetExtension(name);
        foreach (var allowed in CustomTextures.AllowedExtensions)
            if (string.Equals(extension, allowed, StringComparison.Ordinal)) return true;
        return false;
    }

    void ShowCurrent(Texture2D texture)
    {
        if (previewImage.Exists()) previewImage.texture = texture;
    }

    public void SetGamePalette(Texture2D txt, string name)
    {
        PrefsManager.Instance?.SetStringLocal(ConfigProperties.Local.ColorPaletteTexture, name);
        go?.ApplyPalette(txt);
        ShowCurrent(txt);
    }
}
