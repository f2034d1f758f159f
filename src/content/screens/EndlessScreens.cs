/*
 * Builds the endless arena's wave counter and its results as templates, and places copies of them
 * in the world. PlaceHud returns the two number labels for the caller to update, while
 * PlaceResults returns the FinalEndlessRank whose fields BuildResults and Boards have filled. Much
 * of the wiring rests on the hierarchy: labels are found by name, and the depth and order of some
 * children matter. The sounds are made once and shared; Prepare exposes their task, so they can be
 * ready before the results are built.
 */
namespace Morvantic.Content;

/// <summary>
/// The endless arena's screens: the wave counter at the top of the view, hidden until a run starts, and the
/// results that come up when the player dies: the run's time, waves, kills and style beside the best at this
/// difficulty, the points earned, and behind them the page of boards.
/// </summary>
public static class EndlessScreens
{
    public const string HudName = "Endless HUD";
    public const string ResultsName = "Endless Results";
    public const string BestPanelName = "Best";
    /// <summary>
    /// The results get the higher canvas order, to stand over the wave counter.
    /// </summary>
    const int HudOrder = 12, ResultsOrder = 40;
    static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f);
    static readonly Color WaveGlow = new(0.72f, 0.5f, 1f, 1f);
    static readonly Color BestGold = new(1f, 0.8f, 0.3f, 1f);

    /// <summary>
    /// Both clips come from one step, so Prepare's task covers the pair and BuildResults can take
    /// them together.
    /// </summary>
    static readonly MadeOnce<(AudioClip counting, AudioClip best)> clips = new(() => (EndlessSounds.Counting().ToClip(), EndlessSounds.NewBest().ToClip()));

    /// <summary>Renders the screens' sounds on the thread pool.</summary>
    public static Task Prepare() => clips.Task;

    /// <summary>
    /// Holds the build methods, not finished screens: each Place call copies the template's value,
    /// so changes to a placed screen don't touch the template.
    /// </summary>
    static readonly TemplatePerWorld hud = new(BuildHud), results = new(BuildResults);

    /// <summary>Places the wave counter, whose panel (the object two above each of its numbers) the grid switches on as the run starts.</summary>
    public static (Label wave, Label left) PlaceHud()
    {
        var placed = Obj.Instantiate(hud.Value);
        // Inactive objects must be included, because BuildHud leaves the panel switched off and
        // the labels would otherwise not be found.
        var labels = placed.GetComponentsInChildren<Label>(includeInactive: true);
        // These names are put together in Counter as the counter's name plus " value", so renaming
        // a counter in BuildHud breaks the lookup here.
        return (labels.Find(static l => l.GameObject.name == "Wave value")!, labels.Find(static l => l.GameObject.name == "Enemies left value")!);
    }

    /// <summary>Places the results under the player body.</summary>
    public static FinalEndlessRank PlaceResults(GameObject player) => Obj.Instantiate(results.Value, player.Transform).GetComponent<FinalEndlessRank>()!;

    static GameObject BuildHud()
    {
        var root = GameObject.Template(HudName);
        var canvas = ScreenKit.Canvas(root, "Canvas", HudOrder);
        var panel = ScreenKit.Panel(canvas, "Wave panel", Top, new Vector2(520f, 96f), new Vector2(0f, -24f), ScreenTheme.Panel);
        // Two boxes 240 wide, centred at -120 and 120, meet in the middle and leave 20 free at
        // either end of the 520 wide panel.
        Counter(panel.GameObject, "Wave", "WAVE", -120f, WaveGlow);
        Counter(panel.GameObject, "Enemies left", "ENEMIES LEFT", 120f, ScreenTheme.Text);
        panel.GameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Nests the number in a box inside the panel, which puts the panel exactly two levels above
    /// it. Keep that depth, since the panel is switched on from the number. BuildHud drops the
    /// returned label, as PlaceHud needs the one in the copy.
    /// </summary>
    static Label Counter(GameObject panel, string name, string caption, float x, Color colour)
    {
        var box = ScreenKit.Child(panel, name);
        ScreenKit.Rect(box, Centre, new Vector2(240f, 90f), new Vector2(x, 0f));
        ScreenKit.Text(box, name + " caption", caption, ScreenTheme.SmallSize, new Vector2(0.5f, 1f), new Vector2(240f, 30f), new Vector2(0f, -4f), 0.5f, ScreenTheme.Dim);
        return ScreenKit.Text(box, name + " value", "0", ScreenTheme.HeadingSize + 8f, new Vector2(0.5f, 0f), new Vector2(240f, 60f), new Vector2(0f, 2f), 0.5f, colour);
    }

    // Hidden until the run ends, then shown element by element.
    static GameObject BuildResults()
    {
        var root = GameObject.Template(ResultsName);
        var canvas = ScreenKit.Canvas(root, "Canvas", ResultsOrder);
        // Goes on the root, outside the page that gets hidden, and where PlaceResults looks for
        // it.
        var screen = root.AddComponent<FinalEndlessRank>();
        var page = ScreenKit.Child(canvas, "Run");
        page.AddComponent<UIRect>().Stretch();
        var shade = ScreenKit.Fill(page, "Shade", ScreenTheme.Shade);
        var panel = ScreenKit.Panel(page, "Results panel", Centre, new Vector2(1100f, 680f), default, ScreenTheme.PanelDeep).GameObject;
        var title = ScreenKit.Text(panel, "Title", "YOU DIED", ScreenTheme.TitleSize, new Vector2(0f, 1f), new Vector2(700f, 90f), new Vector2(60f, -30f), 0f, ScreenTheme.Edge).GameObject;
        var (counting, best) = clips.Value;

        // The run's column on the left, the best's on the right. The best's values stand three below its frame,
        // whose second child is the flash of a new best.
        var run = Values(Column(panel, "This run", "THIS RUN", 60f, ScreenTheme.Text));
        // A bare frame around the best's column, so that the flash can cover the column as its
        // sibling.
        var frame = ScreenKit.Child(panel, BestPanelName);
        ScreenKit.Rect(frame, new Vector2(0f, 1f), ColumnSize, new Vector2(600f, -140f));
        var bestColumn = Column(frame, "Best column", "BEST", 0f, BestGold);
        // Column has set an offset of -140, which the frame already carries. Stretching the column
        // to the frame replaces it; otherwise the column would hang 140 too low.
        bestColumn.GetComponent<UIRect>()!.Stretch();
        // Made after the column so that it is the frame's second child.
        var flash = ScreenKit.Fill(frame, "Flash", ScreenTheme.Flash);
        ScreenKit.Sound(flash.GameObject, best);
        // Stays off until there is a new best to show.
        flash.GameObject.SetActive(false);
        var bestValues = Values(bestColumn);

        // The row numbers here must match the order of names in Captions, because captions and
        // values are laid out separately.
        screen.timeText = Value(run, "Time", 0, counting);
        screen.waveText = Value(run, "Waves", 1, counting);
        screen.killsText = Value(run, "Kills", 2, counting);
        screen.styleText = Value(run, "Style", 3, counting);
        screen.bestTimeText = Value(bestValues, "Best time", 0, null);
        screen.bestWaveText = Value(bestValues, "Best waves", 1, null);
        screen.bestKillsText = Value(bestValues, "Best kills", 2, null);
        screen.bestStyleText = Value(bestValues, "Best style", 3, null);
        // The captions belong to the panel and not to the columns, so they come up with the panel,
        // before the values are revealed.
        Captions(panel);
        screen.pointsText = ScreenKit.Text(panel, "Points", "+0<color=orange>P</color>", ScreenTheme.HeadingSize, new Vector2(1f, 1f), new Vector2(420f, 60f), new Vector2(-60f, -50f), 1f);
        var hint = ScreenKit.Text(panel, "Hint", "FIRE: SKIP, THEN BOARDS, THEN AGAIN", ScreenTheme.SmallSize, new Vector2(0.5f, 0f), new Vector2(900f, 36f), new Vector2(0f, 24f), 0.5f, ScreenTheme.Dim).GameObject;

        // Listed from the back of the screen to its details: containers come before the values
        // inside them, since a value can't be seen while its column is hidden. The run variable is
        // the inner Values object, so its parent is the column itself.
        screen.toAppear =
        [
            shade.GameObject, panel, title, run.Transform.Parent!.GameObject, frame,
            screen.timeText.GameObject, screen.waveText.GameObject, screen.killsText.GameObject, screen.styleText.GameObject,
            screen.pointsText.GameObject, hint,
        ];
        // The whole run page is one object, a sibling of the boards, so the results can give way
        // to the boards in one switch.
        screen.previousElements = page;
        Boards(canvas, screen);
        return root;
    }

    /// <summary>
    /// Leaves room for the heading and four rows: the last value starts at 80 + 3 * 96 = 368 and
    /// ends at 464, within the height of 470.
    /// </summary>
    static readonly Vector2 ColumnSize = new(440f, 470f);

    static GameObject Column(GameObject panel, string name, string caption, float x, Color colour)
    {
        var column = ScreenKit.Panel(panel, name, new Vector2(0f, 1f), ColumnSize, new Vector2(x, -140f), ScreenTheme.Track).GameObject;
        ScreenKit.Text(column, name + " heading", caption, ScreenTheme.HeadingSize, new Vector2(0.5f, 1f), new Vector2(420f, 56f), new Vector2(0f, -10f), 0.5f, colour);
        return column;
    }

    /// <summary>
    /// An extra layer that fills the column and holds just the values. It gives the best's values
    /// the depth below the frame that BuildResults relies on.
    /// </summary>
    static GameObject Values(GameObject column)
    {
        var values = ScreenKit.Child(column, "Values");
        values.AddComponent<UIRect>().Stretch();
        return values;
    }

    // The value of one row, right of its caption; the run's rattle as it counts.
    static Label Value(GameObject column, string name, int row, AudioClip? counting)
    {
        // Row 2, for example, sits at -80 - 192 = -272 in its column.
        var label = ScreenKit.Text(column, name, "", ScreenTheme.HeadingSize, new Vector2(1f, 1f), new Vector2(220f, 96f), new Vector2(-20f, -80f - row * 96f), 1f);
        label.verticalAlignment = 0f;
        // The best's values pass null and stay silent. For the run's values the sound sits on the
        // label's own object and plays on awake, so each rattle waits for its label to be shown.
        if (counting is not null) ScreenKit.Sound(label.GameObject, counting, playOnAwake: true, volume: 0.45f).loop = true;
        return label;
    }

    static void Captions(GameObject panel)
    {
        string[] names = ["TIME", "WAVES", "KILLS", "STYLE"];
        // The two x values are the columns' left edges, 60 and 600, plus 20. The height of -220 is
        // the columns' -140 plus the values' -80, and both use steps of 96, so change them
        // together.
        foreach (var x in (ReadOnlySpan<float>)[80f, 620f])
            for (var row = 0; row < names.Length; row++)
                ScreenKit.Text(panel, names[row] + " caption", names[row], ScreenTheme.BodySize, new Vector2(0f, 1f), new Vector2(200f, 50f), new Vector2(x, -220f - row * 96f), 0f, ScreenTheme.Dim);
    }

    // The page behind the results: friends on the left, the players around the player's rank on the right.
    static void Boards(GameObject canvas, FinalEndlessRank screen)
    {
        var page = ScreenKit.Panel(canvas, "Boards", Centre, new Vector2(1100f, 680f), default, ScreenTheme.PanelDeep).GameObject;
        ScreenKit.Text(page, "Title", "BOARDS", ScreenTheme.TitleSize, new Vector2(0f, 1f), new Vector2(700f, 90f), new Vector2(60f, -30f), 0f, ScreenTheme.Edge);
        (screen.friendContainer, screen.friendPlaceholder) = Board(page, "Friends", "FRIENDS", 60f);
        (screen.globalContainer, screen.globalPlaceholder) = Board(page, "Global", "AROUND YOU", 580f);
        // A pattern for one line of a board, as wide as the 440 wide containers. It stands outside
        // them, so that it doesn't count as a row.
        var row = ScreenKit.Child(page, "Row");
        ScreenKit.Rect(row, new Vector2(0f, 1f), new Vector2(440f, 40f));
        screen.tRank = ScreenKit.Text(row, "Rank", "", ScreenTheme.SmallSize, new Vector2(0f, 0.5f), new Vector2(60f, 40f), new Vector2(0f, 0f));
        screen.tUsername = ScreenKit.Text(row, "Name", "", ScreenTheme.SmallSize, new Vector2(0f, 0.5f), new Vector2(240f, 40f), new Vector2(64f, 0f));
        // Moved left by 60 to leave the right end to the percentage, which is 60 wide.
        screen.tScore = ScreenKit.Text(row, "Score", "", ScreenTheme.SmallSize, new Vector2(1f, 0.5f), new Vector2(80f, 40f), new Vector2(-60f, 0f), 1f);
        screen.tPercent = ScreenKit.Text(row, "Percent", "", ScreenTheme.SmallSize, new Vector2(1f, 0.5f), new Vector2(60f, 40f), new Vector2(0f, 0f), 1f);
        row.SetActive(false);
        // The rank, name, score and percentage fields above point at labels inside this row.
        screen.template = row;
        ScreenKit.Text(page, "Hint", "FIRE: AGAIN", ScreenTheme.SmallSize, new Vector2(0.5f, 0f), new Vector2(900f, 36f), new Vector2(0f, 24f), 0.5f, ScreenTheme.Dim);
        page.SetActive(false);
        screen.highScoreElement = page;
    }

    /// <summary>
    /// Makes one list of scores and returns its two faces: the container for the rows and the
    /// loading line shown in its place.
    /// </summary>
    static (GameObject container, GameObject placeholder) Board(GameObject page, string name, string caption, float x)
    {
        var board = ScreenKit.Panel(page, name, new Vector2(0f, 1f), new Vector2(460f, 480f), new Vector2(x, -140f), ScreenTheme.Track).GameObject;
        ScreenKit.Text(board, name + " heading", caption, ScreenTheme.HeadingSize, new Vector2(0.5f, 1f), new Vector2(440f, 56f), new Vector2(0f, -10f), 0.5f);
        var container = ScreenKit.Child(board, name + " rows");
        ScreenKit.Rect(container, new Vector2(0.5f, 1f), new Vector2(440f, 400f), new Vector2(0f, -70f));
        // Stacks the empty line and the rows, so rows need no position of their own.
        container.AddComponent<LayoutGroup>().spacing = 4f;
        // The rows come under this line; with no board to read it is all there is.
        ScreenKit.Text(container, name + " empty", "NO SCORES YET", ScreenTheme.BodySize, new Vector2(0.5f, 1f), new Vector2(440f, 50f), default, 0.5f, ScreenTheme.Dim);
        // Hidden at first while the loading line is visible, so that "NO SCORES YET" isn't shown
        // before the scores have been read.
        container.SetActive(false);
        // A child of the board and not of the container, or it would be hidden along with it.
        var placeholder = ScreenKit.Text(board, name + " loading", "LOADING...", ScreenTheme.BodySize, Centre, new Vector2(440f, 60f), default, 0.5f, ScreenTheme.Dim).GameObject;
        return (container, placeholder);
    }
}
