namespace Morvantic.Content;

/// <summary>
/// "Endless": the arena of waves without end. A hall of gunmetal under a violet night, its floor a grid of
/// sixteen by sixteen columns that rises into a new shape for every wave, over a drop that kills. The player
/// starts on the landing at its south end and starts the run by stepping onto the grid; each wave spends a
/// growing budget on every kind of enemy met so far, and the run ends only in death, on the results.
/// </summary>
public static partial class Endless
{
    public const string SceneName = SceneNames.Endless;
    public const string GridName = "Grid";
    public const string TerminalPlinthName = "Terminal plinth";

    /// <summary>The hall, floor-top local: the grid's footprint, and the landing south of it.</summary>
    static readonly Vector3 HallSize = new(84f, 40f, 112f);
    const float GridSide = EndlessGrid.ArenaSize * EndlessTemplates.ColumnSide;
    static readonly Vector3 GridCentre = new(0f, 0f, HallSize.Z / 2f - 2f - GridSide / 2f);

    /// <summary>Where the drop under the grid kills: below any column a pattern means to be stood on.</summary>
    public const float DeathDepth = 27f;

    /// <summary>The landing's spot, in level space, where the player wakes, facing the grid.</summary>
    public static readonly Vector3 Spawn = new(0f, 2f, -HallSize.Z / 2f + 8f);

    static readonly Theme Hall = new()
    {
        name = "Arena",
        palette = EndlessTemplates.Grid,
        pillars = PillarStyle.Block,
        wall = Surface.MetalPlate,
        floor = Surface.StoneTiles,
        trim = Surface.MetalPlate,
        pillar = Surface.Concrete,
        keyLight = new Color(0.78f, 0.72f, 1f),
        accentLight = new Color(0.62f, 0.36f, 1f),
        ambient = new Color(0.17f, 0.16f, 0.24f),
        fog = new Color(0.07f, 0.05f, 0.13f),
        fogStart = 70f,
        fogEnd = 340f,
        skyTop = new Color(0.02f, 0.01f, 0.06f),
        skyHorizon = new Color(0.28f, 0.09f, 0.4f),
        skyBottom = new Color(0.04f, 0.02f, 0.08f),
    };

    public static Task Prepare()
    {
        Level2_4Themes.Score.Prefetch();
        foreach (var name in TemplateNames) _ = TemplateCatalog.Ahead(name);
        return Task.WhenAll(Hall.PrepareTextures(), EndlessTemplates.Prepare(), EndlessScreens.Prepare());
    }

    public static void Build(Scene scene)
    {
        var level = new Level(SceneName, Hall, new LevelSetup
        {
            levelNumber = 0,
            layerName = "ENDLESS",
            levelName = "THE GRID",
            score = Level2_4Themes.Score,
            // A player who comes with nothing still has a gun; the slot keeps only what was earned.
            startingGear = ["rev0"],
            lendsGear = true,
        });
        var hall = level.Room("Hall", Vector3.Zero, HallSize);
        hall.FloorHole(new Vector2(GridCentre.X, GridCentre.Z), new Vector2(GridSide, GridSide))
            .Pilasters(16f, lampIntensity: 1.4f).GlowBands(14f).GlowBands(30f)
            .Lamp(new Vector3(0f, 34f, GridCentre.Z), Hall.keyLight, 120f, 1.6f)
            .Lamp(new Vector3(0f, 14f, -HallSize.Z / 2f + 12f), Hall.accentLight, 40f, 1.8f);
        Landing(hall);
        Frieze(hall);
        var grid = Grid(level, hall);
        DeathDrop(hall);
        var managers = LevelTemplate.Place(level, Spawn, 0f);
        if (managers.GetComponent<StatsManager>() is { } stats) stats.endlessMode = true;
        Screens(level, grid);
        Terminal(level, hall, grid);
        level.Finish();
    }

    // The landing: a raised lip at its edge with lamps, and beside the way on the plinth where the terminal stands.
    static void Landing(Room hall)
    {
        var edge = GridCentre.Z - GridSide / 2f;
        foreach (var x in (ReadOnlySpan<float>)[-30f, 30f])
            hall.Solid(new Vector3(x, 0.3f, edge - 1f), new Vector3(20f, 0.6f, 2f), ThemeSlot.Trim, Tags.Floor, "Landing lip")
                .Detail(new Vector3(x, 0.62f, edge - 1f), new Vector3(20f, 0.06f, 0.4f), ThemeSlot.Glow);
        // The arena's terminal stands on this plinth (Endless.Terminal.cs).
        hall.Solid(new Vector3(-24f, 1f, -HallSize.Z / 2f + 12f), new Vector3(8f, 2f, 6f), ThemeSlot.Pillar, Tags.Floor, TerminalPlinthName)
            .Detail(new Vector3(-24f, 2.05f, -HallSize.Z / 2f + 12f), new Vector3(7f, 0.1f, 5f), ThemeSlot.Glow);
        BestBoard(hall, new Vector3(24f, 8f, -HallSize.Z / 2f + 0.2f));
    }

    // The best whole wave at this difficulty, on the south wall over the landing.
    static void BestBoard(Room hall, Vector3 at)
    {
        var board = ScreenKit.WorldScreen("Best board", new Vector2(800f, 400f), Vector3.Zero, 180f);
        ScreenKit.Panel(board, "Back", new Vector2(0.5f, 0.5f), new Vector2(800f, 400f), default, ScreenTheme.Panel);
        ScreenKit.Text(board, "Caption", "BEST WAVE", ScreenTheme.HeadingSize, new Vector2(0.5f, 1f), new Vector2(760f, 80f), new Vector2(0f, -30f), 0.5f, ScreenTheme.Dim);
        var best = ScreenKit.Text(board, "Best", "", 160f, new Vector2(0.5f, 0.5f), new Vector2(760f, 220f), new Vector2(0f, -40f), 0.5f, new Color(1f, 0.8f, 0.3f, 1f));
        best.GameObject.AddComponent<EndlessHighScore>().text = best;
        var placed = Obj.Instantiate(board, hall.root.Transform);
        placed.Transform.LocalPosition = at;
        placed.Transform.LocalScale = Vector3.One * 1.2f;
    }

    /// <summary>The grid under its gore zone, with its kill counter, the trigger over it that starts a run, and its link helper.</summary>
    static EndlessGrid Grid(Level level, Room hall)
    {
        var arena = new GameObject("Arena");
        arena.Transform.SetParent(hall.root.Transform, false);
        arena.AddComponent<GoreZone>().endlessMode = true;
        var go = new GameObject(GridName) { Layer = Layers.PlayerZone };
        go.Transform.SetParent(arena.Transform, false);
        var half = (GridSide - EndlessTemplates.ColumnSide) / 2f;
        go.Transform.LocalPosition = GridCentre - new Vector3(half, EndlessTemplates.ColumnHeight / 2f, half);
        // The counter only counts: it has no wave of its own to end.
        go.AddComponent<ActivateNextWave>().activated = true;
        var trigger = go.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.Center = new Vector3(half, EndlessTemplates.ColumnHeight / 2f + 20f, half);
        trigger.Size = new Vector3(GridSide - 4f, 90f, GridSide - 4f);
        var grid = go.AddComponent<EndlessGrid>();
        grid.offset = EndlessTemplates.ColumnSide;
        grid.gridCube = TemplateCatalog.Get(EndlessTemplates.Column);
        grid.patterns = Patterns();
        grid.prefabs = Database();
        grid.prefabSpawnLayerCheck = 1 << Layers.Outdoors;
        var helper = new GameObject("Navigation links");
        helper.Transform.SetParent(go.Transform, false);
        grid.nvmhlpr = helper.AddComponent<RovezOraviNavHelper>();
        return grid;
    }

    // Far below the columns' feet, a red glow over the drop that takes whatever falls off the grid.
    static void DeathDrop(Room hall)
    {
        var zone = new GameObject("Death drop");
        zone.Transform.SetParent(hall.root.Transform, false);
        zone.Transform.LocalPosition = new Vector3(GridCentre.X, -DeathDepth - 20f, GridCentre.Z);
        var box = zone.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(GridSide + 8f, 40f, GridSide + 8f));
        var death = zone.AddComponent<DeathZone>();
        death.deathType = "FALL";
        hall.Lamp(new Vector3(GridCentre.X, -DeathDepth - 30f, GridCentre.Z), new Color(1f, 0.12f, 0.3f), 90f, 2.2f);
    }

    /// <summary>How many bars of light run along each side wall's frieze, and how fast, in units a second.</summary>
    public const int FriezeBars = 12;
    const float FriezeSpeed = 3f;
    const float FriezeHeight = 33f;

    // High on the east and west walls, bars of violet light run north along the frieze without end, the hall's
    // pulse over the grid whatever the columns do.
    static void Frieze(Room hall)
    {
        var glow = Hall.accentLight;
        var material = new Material("Lit", glow * 0.4f) { name = "Frieze bar", emission = glow * 3f };
        var b = new MeshBuilder();
        b.Material(0).BevelBox(new Vector3(0.8f, 1.8f, 3.2f), 0.15f, MeshBuilder.At(Vector3.Zero));
        var mesh = b.Build("Frieze bar");
        var reach = HallSize.Z / 2f - 3f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var anchor = new GameObject("Frieze");
            anchor.Transform.SetParent(hall.root.Transform, false);
            anchor.Transform.LocalPosition = new Vector3(side * (HallSize.X / 2f - 3.2f), FriezeHeight, 0f);
            for (var k = 0; k < FriezeBars; k++)
            {
                var bar = new GameObject("Frieze bar");
                bar.Transform.SetParent(anchor.Transform, false);
                bar.Transform.LocalPosition = new Vector3(0f, 0f, -reach + k * (2f * reach / FriezeBars));
                var renderer = bar.AddComponent<MeshRenderer>();
                (renderer.mesh, renderer.sharedMaterials) = (mesh, [material]);
                var body = bar.AddComponent<Rigidbody>();
                (body.IsKinematic, body.UseGravity) = (true, false);
                var piece = bar.AddComponent<EndlessScrollingPiece>();
                (piece.rb, piece.velocity, piece.maxDistance) = (body, new Vector3(0f, 0f, FriezeSpeed), reach);
            }
        }
    }

    static void Screens(Level level, EndlessGrid grid)
    {
        (grid.waveNumberText, grid.enemiesLeftText) = EndlessScreens.PlaceHud();
        if (level.player is { } player) EndlessScreens.PlaceResults(player);
    }
}
