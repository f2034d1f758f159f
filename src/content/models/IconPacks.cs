namespace Morvantic.Content;

/// <summary>
/// The icon packs the player chooses between on the HUD page: the standard pictures of the arsenal, and a
/// stencilled set cut from the same silhouettes, sprayed through a card with bridges across every few rows and
/// a hard shadow to the lower right. Each pack keys every weapon's icon for the sandbox's menu and arm.
/// </summary>
public static class IconPacks
{
    public const string StandardName = "STANDARD";
    public const string StencilName = "STENCIL";

    // A stencil card holds together by bridges of card left uncut across the shape.
    const int BridgeEvery = 4;
    const float ShadowAlpha = 0.45f;

    /// <summary>The weapons by key, each with its standard picture.</summary>
    static readonly (string key, Func<Texture2D> standard)[] Weapons =
    [
        ("revolver", static () => RevolverIcon.Icon),
        ("shotgun", static () => ArsenalIcons.Shotgun(false)),
        ("hammer", static () => ArsenalIcons.Hammer(false)),
        ("nailgun", static () => NailgunIcon.Gun),
        ("sawblade", static () => NailgunIcon.Saw),
        ("railcannon", static () => RailcannonIcons.Railcannon),
        ("rocket", static () => ArsenalIcons.Launcher(false)),
        ("fist", static () => FistIcon.Icon),
    ];

    public static IReadOnlyList<string> WeaponKeys { get; } = Weapons.Select(w => w.key).ToArray();

    static readonly Lazy<CheatAssetObject[]> packs = new(static () => [Pack(StandardName, static t => t), Pack(StencilName, Stencil)]);
    static readonly Dictionary<Texture2D, Texture2D> Stencilled = [];

    /// <summary>Every pack, in the order the HUD page lists them.</summary>
    public static CheatAssetObject[] All => packs.Value;

    public static string[] Names => All.Select(p => p.name).ToArray();

    /// <summary>A weapon's picture in every pack, in pack order, for an image that follows the chosen pack.</summary>
    public static Texture?[] Sprites(string weaponKey) =>
        All.Select(p => p.sandboxMenuIcons.First(i => i.key == weaponKey).sprite).ToArray();

    /// <summary>The icon manager on the level's managers, holding every pack.</summary>
    public static IconManager Place(GameObject managers)
    {
        var icons = managers.AddComponent<IconManager>();
        icons.iconPacks = All;
        return icons;
    }

    static CheatAssetObject Pack(string name, Func<Texture2D, Texture2D> style)
    {
        List<CheatAssetObject.KeyIcon> Icons() => Weapons.Select(w => new CheatAssetObject.KeyIcon { key = w.key, sprite = style(w.standard()) }).ToList();
        // A tool or cheat the pack has no picture for shows the fist, the one thing every loadout carries.
        var generic = style(FistIcon.Icon);
        return new CheatAssetObject
        {
            name = name,
            genericCheatIcon = generic,
            genericSandboxToolIcon = generic,
            sandboxMenuIcons = Icons(),
            sandboxArmHoloIcons = Icons(),
            cheatIcons = CheatIcons.Keys.Select(k => new CheatAssetObject.KeyIcon { key = k, sprite = style(CheatIcons.Of(k)) }).ToList(),
        };
    }

    /// <summary>The silhouette cut as a stencil: bridged rows left out, and a half-dark shadow one pixel down and right.</summary>
    static Texture2D Stencil(Texture2D source)
    {
        lock (Stencilled)
        {
            if (Stencilled.TryGetValue(source, out var done)) return done;
            var (w, h) = (source.Width, source.Height);
            var t = new Texture2D(w, h) { filterMode = FilterMode.Point, name = source.name + " stencil" };
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    var ink = Sprayed(source, x, y);
                    var shadow = Sprayed(source, x - 1, y + 1);
                    t.SetPixel(x, y, ink ? Color.White : shadow ? Color.Black with { a = ShadowAlpha } : Color.Clear);
                }
            t.Apply();
            return Stencilled[source] = t;
        }
    }

    // Texture rows count from the bottom; the bridges run across the shape every few rows, but never through
    // its edge rows, so the outline stays whole.
    static bool Sprayed(Texture2D source, int x, int y)
    {
        if (!Solid(source, x, y)) return false;
        var bridge = y % BridgeEvery == BridgeEvery / 2;
        return !bridge || !Solid(source, x, y + 1) || !Solid(source, x, y - 1);
    }

    static bool Solid(Texture2D source, int x, int y) =>
        x >= 0 && y >= 0 && x < source.Width && y < source.Height && source.GetPixel(x, y).a > 0.5f;
}
