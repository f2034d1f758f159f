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

    public static string PalettePath => Storage.PathIn(FolderName);

    public static void Init() => Directory.CreateDirectory(PalettePath);

    /// <summary>
    /// The palette of that file name, or none. A name that is not a bare file name cannot lead out of the
    /// folder, and a file that does not decode as an image is no palette.
    /// </summary>
    public static Texture2D? LoadPalette(string name) => ReadPalette(name).Value;

    /// <summary>The palette of that file name, or the sentence that says why there is none.</summary>
    static Result<Texture2D> ReadPalette(string name)
    {
        if (!Storage.IsPlainName(name)) return Result<Texture2D>.Fail($"\"{name}\" is not a plain file name.");
        var decoded = Texture2D.Load(Path.Combine(PalettePath, name), name);
        if (!decoded.Succeeded)
        {
            Log.Warning(decoded.Error!);
            return decoded;
        }
        var texture = decoded.Value!;
        (texture.mipmaps, texture.filterMode, texture.name) = (false, FilterMode.Point, name);
        return decoded;
    }

    public static Texture2D? LoadSavedPalette()
    {
        Init();
        var name = PrefsManager.Instance?.GetStringLocal(ConfigProperties.Local.ColorPaletteTexture, "") ?? "";
        return name.Length == 0 ? null : LoadPalette(name);
    }

    public void ShowMenu()
    {
        BuildMenu();
        RefreshCurrentPreview();
        if (menu.Exists()) menu.SetActive(true);
    }

    public void ResetMenu()
    {
        if (!container.Exists()) return;
        for (var i = container.ChildCount - 1; i >= 1; i--) Obj.Destroy(container.GetChild(i).GameObject);
    }

    public void BuildMenu()
    {
        ResetMenu();
        if (!buttonTemplate.Exists() || !container.Exists()) return;
        buttonTemplate.GameObject.SetActive(false);
        Init();
        var failed = new List<string>();
        foreach (var file in Directory.EnumerateFiles(PalettePath))
        {
            var name = Path.GetFileName(file);
            if (!IsAccepted(name)) continue;
            var read = ReadPalette(name);
            if (read.Value is not { } texture)
            {
                failed.Add(name);
                continue;
            }
            if (templatePreviewImage.Exists()) templatePreviewImage.texture = texture;
            if (templateFileName.Exists()) templateFileName.text = Path.GetFileNameWithoutExtension(name);
            var copy = Obj.Instantiate(buttonTemplate.GameObject, container, worldPositionStays: false);
            copy.SetActive(true);
            var entry = copy.AddComponent<PaletteEntry>();
            (entry.selector, entry.texture, entry.fileName) = (this, texture, name);
            copy.GetComponent<Button>()!.onClick.Add(entry, static e => e.Choose());
        }
        failed.Sort(StringComparer.Ordinal);
        if (problems.Exists()) problems.text = failed.Count == 0 ? "" : ProblemsCaption + string.Join(", ", failed).ToUpperInvariant();
    }

    static bool IsAccepted(string name)
    {
        var extension = Path.GetExtension(name);
        foreach (var allowed in CustomTextures.AllowedExtensions)
            if (string.Equals(extension, allowed, StringComparison.Ordinal)) return true;
        return false;
    }

    public void RefreshCurrentPreview()
    {
        if (LoadSavedPalette() is not { } texture || !previewImage.Exists()) return;
        previewImage.texture = texture;
    }

    public void SetGamePalette(Texture2D txt, string name)
    {
        PrefsManager.Instance?.SetStringLocal(ConfigProperties.Local.ColorPaletteTexture, name);
        go?.ApplyPalette(txt);
        RefreshCurrentPreview();
    }
}
