/*
 * Builds small tile puzzles from rows of two-character codes and drives their controller directly
 * with clicks, hovers and releases, with no pointer or camera involved. Build comes first in each
 * test, since the tile lookup and the drawing helper read the controller it stores. Time moves
 * only when a test runs frames, so presses made without frames between them fall at the same
 * moment, and the tests of taps, delays and fades depend on that. The outcome of a path is read
 * back from the controller's flags and its list of activated tiles.
 */
namespace Morvantic.Tests;

/// <summary>
/// The tile-path puzzle's rules on a screen built by the kit: paths begun on a start, drawn over neighbours
/// and judged at their end. Tiles are named "Tile ROW-COLUMN", counted from 1 at the top left.
/// </summary>
public sealed class PuzzleTests : GameTest
{
    PuzzleController controller = null!;
    GameObject reward = null!;

    PuzzleController Build(params string[] rows)
    {
        // The reward starts switched off, so a test that later finds it active knows that the
        // puzzle did it. The closing frames let the new objects settle before the first click.
        var room = new Room("Puzzle room", Vector3.Zero, new Vector3(30f, 20f, 30f), Themes.Foundation, null);
        reward = new GameObject("Reward");
        reward.SetActive(false);
        controller = PuzzleKit.Place(room, new Vector3(0f, 5f, 0f), 0f, rows, reward);
        Run(0.1f);
        return controller;
    }

    void Run(float seconds)
    {
        // Time passes in whole frames of 0.05 seconds, so Run(0.1f) gives two frames and
        // Run(0.05f) gives one.
        for (var t = 0f; t < seconds; t += 0.05f) world.Frame(0.05f);
    }

    /// <summary>
    /// Single throws when no tile or more than one bears the name, so a mistyped position fails
    /// here and not in a later assertion.
    /// </summary>
    PuzzlePanel Tile(string name) => controller.panels.Single(p => p.GameObject.name == "Tile " + name);

    /// <summary>A path as the pointer draws it: a tap on the first tile, over the others, a press on the last.</summary>
    void Draw(params string[] tiles)
    {
        // The last tile is both hovered and clicked: for 1-1, 1-2, 1-3 the calls are a click on
        // 1-1, hovers on 1-2 and 1-3, then a click on 1-3. The hover joins it to the path and the
        // click asks for judgement. A path needs at least two tiles, or both clicks land on its
        // start.
        controller.Clicked(Tile(tiles[0]));
        Run(0.4f);
        foreach (var name in tiles[1..]) controller.Hovered(Tile(name));
        controller.Clicked(Tile(tiles[^1]));
    }

    public enum Outcome { Solved, RightSoFar, Wrong }

    /// <summary>
    /// Solved is tested first because a solved puzzle also keeps its tiles. A path that is right so
    /// far stays lit though no path is being drawn; anything else counts as wrong, including a path
    /// still in progress.
    /// </summary>
    Outcome Judged() =>
        controller.solved ? Outcome.Solved
        : controller.activatedPanels.Count > 0 && !controller.puzzleInProgress ? Outcome.RightSoFar
        : Outcome.Wrong;

    /// <summary>
    /// In a tile's code the first letter is its kind (S start, E end, F fill, P pit) and the second
    /// its colour, r or b, with a dot for plain. "Fb" is thus a blue fill, which a red path may not
    /// cover, while it may cross "Pb", a blue pit.
    /// </summary>
    public static TheoryData<string, string[], string[], Outcome> Paths => new()
    {
        { "one path over all the fills", ["Sr F. Er"], ["1-1", "1-2", "1-3"], Outcome.Solved },
        { "a plain fill left uncovered", ["Sr F. Er", "F. -- --"], ["1-1", "1-2", "1-3"], Outcome.Wrong },
        { "a red path over a blue fill", ["Sr Fb Er"], ["1-1", "1-2", "1-3"], Outcome.Wrong },
        { "a red path over a blue pit", ["Sr Pb Er"], ["1-1", "1-2", "1-3"], Outcome.Solved },
        { "any path over a plain pit", ["Sr P. Er"], ["1-1", "1-2", "1-3"], Outcome.Wrong },
        { "a red path to a blue end", ["Sr F. Eb"], ["1-1", "1-2", "1-3"], Outcome.Wrong },
        { "the first of two paths, right", ["Sr Er", "Sb Eb"], ["1-1", "1-2"], Outcome.RightSoFar },
        { "a red fill left untouched while other paths remain", ["Sr Er", "Fr --", "Sb Eb"], ["1-1", "1-2"], Outcome.Wrong },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_path_reaching_its_end_is_judged_by_the_tiles(string why, string[] rows, string[] path, Outcome expected)
    {
        Build(rows);
        Draw(path);
        Assert.True(expected == Judged(), why);
        // A wrong path must also leave no tile lit, which tells a judged failure from a path that
        // was merely left unfinished.
        if (expected == Outcome.Wrong) Assert.All(controller.panels, p => Assert.False(p.activated));
    }

    [Fact]
    public void Two_paths_solve_it_with_a_white_flash_between_and_switch_its_objects_on_half_a_second_later()
    {
        Build("Sr Er", "Sb Eb");
        Draw("1-1", "1-2");
        Assert.Equal(Color.White, controller.img!.color);
        Draw("2-1", "2-2");
        Assert.True(controller.solved);
        Assert.Equal(Color.Green, controller.img.color);
        // Solving stops the zone from switching off on exit, and starting the puzzle afresh below
        // turns that back on.
        Assert.False(controller.activationZone!.disableOnExit);
        // 0.3 seconds falls short of the half second, and 0.3 + 0.4 = 0.7 is past it, so the two
        // checks bracket the delay.
        Run(0.3f);
        Assert.False(reward.ActiveSelf);
        Run(0.4f);
        Assert.True(reward.ActiveSelf);

        // A start pressed again clears the paths, since it lies on one; pressed once more, it opens the puzzle
        // afresh. What the solution switched on stays on.
        controller.Clicked(Tile("1-1"));
        Assert.Empty(controller.activatedPanels);
        Assert.True(controller.solved);
        controller.Clicked(Tile("1-1"));
        Assert.False(controller.solved);
        Assert.True(controller.activationZone.disableOnExit);
        Assert.Equal([Tile("1-1")], controller.activatedPanels);
        Assert.True(reward.ActiveSelf);
    }

    [Fact]
    public void Only_neighbours_join_a_path_and_backing_onto_the_tile_before_the_last_takes_the_last_off_the_path_and_hides_its_line()
    {
        Build("Sr F. F. Er");
        controller.Clicked(Tile("1-1"));
        // A jump onto a tile two steps along adds nothing.
        controller.Hovered(Tile("1-3"));
        Assert.Single(controller.activatedPanels);
        foreach (var name in (string[])["1-2", "1-3"]) controller.Hovered(Tile(name));
        Assert.True(Tile("1-3").pl!.GameObject.ActiveSelf);

        // Onto the start from two steps along: nothing; onto the tile before the last: one step back.
        controller.Hovered(Tile("1-1"));
        Assert.Equal(3, controller.activatedPanels.Count);
        controller.Hovered(Tile("1-2"));

        Assert.Equal([Tile("1-1"), Tile("1-2")], controller.activatedPanels);
        // The colours are kept in step with the tiles, so a step back has to shorten both lists.
        Assert.Equal(2, controller.activatedColors.Count);
        Assert.False(Tile("1-3").activated);
        Assert.False(Tile("1-3").pl!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_line_runs_from_its_tile_to_the_one_before_and_an_end_fills_its_ring()
    {
        Build("Er F.", "Sr F.");
        controller.Clicked(Tile("2-1"));
        foreach (var name in (string[])["2-2", "1-2", "1-1"]) controller.Hovered(Tile(name));

        // Each tile's line points back at the tile before it: west, down, east.
        (string tile, Vector3 back)[] lines = [("2-2", -Vector3.UnitX), ("1-2", -Vector3.UnitY), ("1-1", Vector3.UnitX)];
        // A line stretches along its own X axis, so turning the unit X vector by its rotation
        // gives the way it points.
        foreach (var (tile, back) in lines)
            Assert.True((Vector3.Transform(Vector3.UnitX, Tile(tile).pl!.Transform.LocalRotation) - back).Length() < 1e-4f, tile);
        var line = Tile("2-2").pl!;
        // The pivot sits at the middle of the line's left edge, so the line turns about its own
        // tile and reaches out from there.
        Assert.Equal(new Vector2(0f, 0.5f), line.imageRectTransform!.pivot);
        Assert.Equal(new Vector2(PuzzleKit.LineLength, 8f), line.imageRectTransform.sizeDelta);
        Assert.Equal(Color.Red, line.img!.color);
        // The end was only hovered, never clicked, so its filled ring and colour come from joining
        // the path and not from a judgement.
        Assert.True(Tile("1-1").Transform.GetChild(0).GetComponent<Image>()!.fillCenter);
        Assert.Equal(new Color(1f, 0f, 0f, 0.85f), Tile("1-1").img!.color);
    }

    [Fact]
    public void Letting_go_on_a_fill_ends_the_path_there_with_a_lowered_click_but_a_quick_tap_only_starts_it()
    {
        Build("Sr F. Er");
        controller.Clicked(Tile("1-1"));
        // No frame has run since the press, so this release counts as a tap and the path stays
        // open.
        controller.Unclicked();
        Assert.True(controller.puzzleInProgress);

        // By now the press is 0.4 seconds old, so the next release is a real letting go and ends
        // the path on the fill.
        Run(0.4f);
        controller.Hovered(Tile("1-2"));
        controller.Unclicked();

        Assert.False(controller.puzzleInProgress);
        Assert.Empty(controller.activatedPanels);
        Run(0.05f);
        var lowered = Obj.FindAll<AudioSource>().Where(s => s.GameObject.name.StartsWith("Tile click", StringComparison.Ordinal)).Select(s => s.pitch);
        Assert.Contains(0.5f, lowered);
    }

    [Fact]
    public void Hiding_an_unsolved_puzzle_clears_its_paths_and_the_screen_fades_back_to_black()
    {
        Build("Sr F. F. Er");
        controller.Clicked(Tile("1-1"));
        controller.Hovered(Tile("1-2"));
        controller.Failure();
        Assert.Equal(Color.Red, controller.img!.color);
        Run(14f);
        Assert.True(controller.backOnBlack);
        Assert.Equal(Color.Black, controller.img.color);

        // A new path is begun after the fade, so that hiding the screen has something to clear.
        controller.Clicked(Tile("1-1"));
        controller.GameObject.SetActive(false);
        Assert.Empty(controller.activatedPanels);
        Assert.All(controller.panels, p => Assert.False(p.activated));
    }
}
