namespace Morvantic.Content;

public static partial class Level2_1
{
    static readonly Vector3 TollHouseSize = new(30f, 14f, 24f);

    /// <summary>Room-local: the window in the north wall, left of the way on, that looks straight down the viaduct to the Toll Gate.</summary>
    public static readonly Opening GateWindow = new(Side.North, -9.5f, 6f, 4f, 5f);

    public const string LedgerName = "Toll ledger";

    /// <summary>The clerk's ledger, which tells the viaduct's old toll rule: the challenge's book.</summary>
    public const string LedgerText =
        "TOLL LEDGER OF THE UNDERTOW VIADUCT\n\n" +
        "By the charter of the crossing: no gun is raised upon the bridge. Whoever comes over does so by hand, by the " +
        "arm, by the hook, by the tram, or by the long drop, and the toll is paid in full.\n\n" +
        "The clerks have kept the rule since the first span was laid. The towers' guns keep it for us now that the " +
        "clerks are gone; they fire on anything that moves. Last entry, in another hand: THE DECK IS BURNING. CROSS " +
        "WITHOUT A SHOT FIRED AND THE CITY WILL KNOW YOU KEPT THE RULE.";

    /// <summary>
    /// The toll house at the viaduct's landward end: the clerks' counter across the room under its brass grille, ticket
    /// racks and a tariff board on the walls, the toll ledger open on its lectern, and a coal stove gone cold. Through
    /// the window beside the way on the Toll Gate stands far down the burning viaduct against the dusk.
    /// </summary>
    static Room Entry(Level level)
    {
        var house = level.FirstRoom("Toll house", TollHouseSize, Side.North, out _, TollHall);
        house.Open(GateWindow).Roof().Beams(6f);
        var (hx, hz) = (house.HalfWidth, house.HalfDepth);
        WindowFrame(house);
        // The clerks' counter across the south half, with its brass grille and two ticket hatches.
        house.Solid(new Vector3(4f, 1.3f, -5f), new Vector3(16f, 2.6f, 1.4f), ThemeSlot.Trim, Tags.Wall, "Toll counter")
            .Detail(new Vector3(4f, 2.7f, -5f), new Vector3(16.4f, 0.2f, 1.8f), ThemeSlot.Pillar);
        for (var x = -3.6f; x <= 11.6f; x += 0.8f)
            house.Detail(new Vector3(x, 4.2f, -5.3f), new Vector3(0.08f, 2.8f, 0.08f), ThemeSlot.Pillar);
        house.Detail(new Vector3(4f, 5.7f, -5.3f), new Vector3(16f, 0.25f, 0.3f), ThemeSlot.Pillar);
        foreach (var x in (ReadOnlySpan<float>)[0f, 8f])
            house.Detail(new Vector3(x, 3.3f, -5.3f), new Vector3(1.6f, 1.2f, 0.12f), ThemeSlot.Glow);
        // Ticket racks along the south wall, and the tariff board over them.
        for (var x = -12f; x <= 12f; x += 3f)
            house.Detail(new Vector3(x, 3.2f, -hz + 0.5f), new Vector3(2.6f, 4.4f, 0.6f), ThemeSlot.Dark)
                .Detail(new Vector3(x, 3.2f, -hz + 0.85f), new Vector3(2.2f, 3.8f, 0.1f), ThemeSlot.Floor);
        house.Detail(new Vector3(0f, 8.4f, -hz + 0.3f), new Vector3(14f, 3f, 0.3f), ThemeSlot.Trim)
            .Detail(new Vector3(0f, 8.4f, -hz + 0.5f), new Vector3(12.6f, 2.2f, 0.1f), ThemeSlot.Glow);
        // The cold stove in the west corner, its flue up through the roof.
        house.Solid(new Vector3(-hx + 2.4f, 1.2f, -hz + 4f), new Vector3(2.6f, 2.4f, 2.6f), ThemeSlot.Dark, Tags.Wall, "Stove")
            .Shape(ThemeSlot.Dark, m => m.Cylinder(0.4f, TollHouseSize.Y - 2.4f, 8, at: MeshBuilder.At(new Vector3(-hx + 2.4f, (TollHouseSize.Y + 2.4f) / 2f, -hz + 4f))));
        ItemKit.Lectern(house, new Vector3(-7f, 0f, 2f), LedgerName, LedgerText);
        house.Lamp(new Vector3(0f, TollHouseSize.Y - 2.5f, -2f), TollHall.keyLight, 28f, 1.8f)
            .Lamp(new Vector3(-hx + 2f, 7f, 4f), TollHall.keyLight, 14f, 1.2f, sconce: true)
            .Lamp(new Vector3(hx - 2f, 7f, 4f), TollHall.accentLight, 14f, 1.1f, sconce: true)
            .Lamp(new Vector3(GateWindow.offset, 8f, hz - 2.5f), Viaduct.keyLight, 12f, 1.2f);
        level.Picture(new Vector3(GateWindow.offset, 8f, hz - 1f), PlazaAt + TollGateAt + new Vector3(0f, 38f, 0f));
        return house;
    }

    /// <summary>A copper frame round the window with a cross of glazing bars.</summary>
    static void WindowFrame(Room house)
    {
        var wall = house.HalfDepth + Room.WallThickness / 2f;
        var (x, sill, w, h) = (GateWindow.offset, GateWindow.sill, GateWindow.width, GateWindow.height);
        house.Detail(new Vector3(x, sill + h / 2f, wall), new Vector3(0.18f, h, 0.18f), ThemeSlot.Pillar)
            .Detail(new Vector3(x, sill + h * 0.6f, wall), new Vector3(w, 0.18f, 0.18f), ThemeSlot.Pillar)
            .Detail(new Vector3(x, sill - 0.3f, wall - 1.2f), new Vector3(w + 1.2f, 0.6f, 0.8f), ThemeSlot.Trim)
            .Detail(new Vector3(x, sill + h + 0.3f, wall - 1.1f), new Vector3(w + 1.2f, 0.6f, 0.6f), ThemeSlot.Trim);
    }
}
