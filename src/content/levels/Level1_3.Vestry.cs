namespace Morvantic.Content;

public static partial class Level1_3
{
    /// <summary>Vestry-local: where the Mannequin stands among the figures, as one of them, and the altar at the back.</summary>
    public static readonly Vector3 MannequinAmong = new(8f, 1f, 2f);
    public static readonly Vector3 AltarFigureAt = new(0f, AltarDais, 17f);

    /// <summary>Vestry-local: the top of the altar's canopy, where the secret lies, and the tall plinth beside it that reaches it.</summary>
    public static readonly Vector3 CanopySecretAt = new(0f, CanopyTop + 1.2f, 17f);
    public static readonly Vector3 TallPlinthAt = new(-7.5f, 0f, 14f);
    public const float TallPlinthHeight = 5.5f;
    const float CanopyTop = 8.5f;
    const float AltarDais = 1f;

    /// <summary>The figures' plinths in their rows, vestry-local: three ranks of four, each figure facing the aisle.</summary>
    public static readonly Vector3[] FigurePlinths =
    [
        new(-15f, 0f, -8f), new(-8f, 0f, -8f), new(8f, 0f, -8f), new(15f, 0f, -8f),
        new(-15f, 0f, 2f), new(-8f, 0f, 2f), new(15f, 0f, 2f),
        new(-15f, 0f, 12f), new(8f, 0f, 12f), new(15f, 0f, 12f),
    ];

    const string VestryNotes =
        "THE EFFIGIES\n\n" +
        "The saints' likenesses were carved to stand watch in these halls, and they move when no one looks at " +
        "them. Most of them mean no harm.\n\n" +
        "One of them is no effigy. It waits among the others until you are in their rows, then climbs to the " +
        "ceiling and hunts from there, striking with its claws up close and firing bolts that follow you from afar.\n\n" +
        "Shoot it off the ceiling. Keep moving when it glows.\n\n" +
        "Put this book down to take up your weapons again.";

    /// <summary>
    /// The vestry of effigies: a low hall where saints' figures stand on plinths in rows, taking new poses while
    /// the player looks away, and a kneeling figure keeps the altar at the back under a gilt canopy. One of the
    /// standing figures is a Mannequin, and the warning lies in the book by the altar. A tall plinth beside the
    /// altar is the way up to the canopy's top, where the secret lies.
    /// </summary>
    static Room Vestry(Level level)
    {
        var vestry = level.Room("Vestry of effigies", VestryCentre, VestrySize);
        vestry.Pilasters(10f).Roof().Beams(11f).GlowBands(13f)
            .Lamp(new Vector3(0f, 12f, -10f), Crypt.keyLight, 30f, 1.3f)
            .Lamp(new Vector3(0f, 12f, 10f), Crypt.keyLight, 30f, 1.3f);
        var figure = TemplateCatalog.Get(EnemyTemplates.MannequinFigure);
        foreach (var at in FigurePlinths)
        {
            vestry.Platform(at + new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), ThemeSlot.Trim)
                .Lamp(at + new Vector3(at.X < 0f ? 2.5f : -2.5f, 6f, 0f), Crypt.keyLight, 9f, 1.2f);
            var facing = MathX.Euler(0f, at.X < 0f ? 90f : -90f, 0f);
            Obj.Instantiate(figure, vestry.World(at + Vector3.UnitY), facing, vestry.root.Transform).name = "Effigy";
        }
        vestry.Platform(MannequinAmong - new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), ThemeSlot.Trim)
            .Lamp(MannequinAmong + new Vector3(-2.5f, 5f, 0f), Crypt.keyLight, 9f, 1.2f);

        Altar(vestry);
        // A draught through the east door snuffs its two candles as the player comes in, and the altar lamp flares.
        LookKit.Snuffed(vestry, new Vector3(15f, 3f, -16f), new Vector3(8f, 6f, 10f), [.. DoorCandles.Select(z => new Vector3(17f, 0f, z))], CandleFlame,
            AltarFigureAt + new Vector3(0f, 5f, -4f), AltarFlare);
        var book = ItemKit.Lectern(vestry, new Vector3(7f, 0f, 14f), "Vestry book", VestryNotes);
        book.GetComponent<ItemIdentifier>()!.GameObject.name = "Vestry book";
        return vestry;
    }

    static readonly float[] DoorCandles = [-23f, -9f];
    static readonly Color CandleFlame = new(1f, 0.62f, 0.3f);
    public const float AltarFlare = 2.4f;

    public const string StandInName = "Effigy that waits";

    /// <summary>
    /// Until the fight wakes, the Mannequin's place among the rows holds a figure like the others, posed like
    /// them; the moment the Mannequin wakes, the figure is gone and the Mannequin stands in its place.
    /// </summary>
    static void StandIn(Room vestry, Arena fight)
    {
        var standIn = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.MannequinFigure), vestry.World(MannequinAmong), MathX.Euler(0f, -90f, 0f), vestry.root.Transform);
        standIn.name = StandInName;
        var mannequin = fight.GetWaves()[0].GetComponentInChildren<Mannequin>(includeInactive: true)!;
        var wakes = KitObjects.Child(mannequin.Transform, "Stand-in leaves", Vector3.Zero);
        wakes.AddComponent<ComponentEvents>().onEnable.Add(standIn, static s => s.SetActive(false));
    }

    /// <summary>
    /// The altar at the vestry's back: a dais, a gilt canopy on four posts and the kneeling figure under it, lit
    /// from before and behind and set against a glowing amber screen, so that it reads from the far door.
    /// </summary>
    static void Altar(Room vestry)
    {
        var at = AltarFigureAt with { Y = 0f };
        vestry.Platform(at + new Vector3(0f, AltarDais / 2f, 0f), new Vector3(8f, AltarDais, 6f), ThemeSlot.Trim)
            .Solid(at + new Vector3(0f, CanopyTop - 0.4f, 0f), new Vector3(8.6f, 0.8f, 6.6f), ThemeSlot.Trim, Tags.Floor, "Canopy")
            .Detail(at + new Vector3(0f, CanopyTop - 0.9f, 0f), new Vector3(8.8f, 0.25f, 6.8f), ThemeSlot.Glow)
            // A low gilt rail round the canopy's flat top.
            .Detail(at + new Vector3(0f, CanopyTop + 0.25f, -3.2f), new Vector3(8.6f, 0.5f, 0.2f), ThemeSlot.Glow)
            .Detail(at + new Vector3(0f, CanopyTop + 0.25f, 3.2f), new Vector3(8.6f, 0.5f, 0.2f), ThemeSlot.Glow)
            // The screen behind the figure glows, so that the figure stands dark against it and bright before it.
            .Detail(at + new Vector3(0f, 4.5f, 2.7f), new Vector3(6.6f, 7f, 0.3f), ThemeSlot.Glow)
            .Detail(at + new Vector3(0f, 4.5f, 2.9f), new Vector3(7.4f, 7.6f, 0.3f), ThemeSlot.Trim);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-3.8f, -2.8f), (3.8f, -2.8f), (-3.8f, 2.8f), (3.8f, 2.8f)])
            vestry.Solid(at + new Vector3(x, (AltarDais + CanopyTop) / 2f, z), new Vector3(0.6f, CanopyTop - AltarDais, 0.6f), ThemeSlot.Pillar, Tags.Wall, "Canopy post");
        vestry.Lamp(at + new Vector3(0f, 4f, -5f), new Color(1f, 0.9f, 0.74f), 12f, 2.6f)
            .Lamp(at + new Vector3(-3f, 6.5f, 1f), Crypt.accentLight, 8f, 1.8f)
            .Lamp(at + new Vector3(3f, 6.5f, 1f), Crypt.accentLight, 8f, 1.8f)
            .Lamp(at + new Vector3(0f, 2f, -2f), EnemyTemplates.MannequinGlow, 6f, 1.2f);
        Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.MannequinAltarFigure), vestry.World(AltarFigureAt), MathX.Euler(0f, 180f, 0f), vestry.root.Transform).name = "Altar figure";
        // Candles along the dais's lip.
        foreach (var x in (ReadOnlySpan<float>)[-3f, -1.5f, 1.5f, 3f])
            vestry.Detail(at + new Vector3(x, AltarDais + 0.35f, -2.6f), new Vector3(0.2f, 0.7f, 0.2f), ThemeSlot.Glow);

        // The way up: a tall plinth with its figure beside the altar, and the canopy's top a running jump from it.
        vestry.Platform(TallPlinthAt + new Vector3(0f, TallPlinthHeight / 2f, 0f), new Vector3(3f, TallPlinthHeight, 3f), ThemeSlot.Pillar)
            .Lamp(TallPlinthAt + new Vector3(2.5f, TallPlinthHeight + 4f, -1f), Crypt.keyLight, 9f, 1.2f);
        // Its figure stands at the plinth's near edge, clear of the run-up and the jump across to the canopy.
        Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.MannequinFigure), vestry.World(TallPlinthAt + new Vector3(0f, TallPlinthHeight, -1.2f)),
            MathX.Euler(0f, 90f, 0f), vestry.root.Transform).name = "Effigy";
        vestry.Secret(CanopySecretAt);
    }
}
