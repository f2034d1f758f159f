/*
 * CheckSolution compares the drawn paths with the rule of each tile, then ends in one of three
 * outcomes: Success, Failure or WhiteFlash. Failure wipes the drawing through ResetPuzzle, while
 * the other two leave it in place. activatedPanels and activatedColors are matched by index, so
 * they must grow and shrink together.
 */
namespace Morvantic;

public sealed partial class PuzzleController
{
    /// <summary>Judges the paths once one reaches an end tile: solved, right so far, or wrong.</summary>
    public void CheckSolution()
    {
        ends = 0;
        var unreachedEnd = false;
        var uncoveredFill = false;
        var violation = false;
        foreach (var panel in panels)
        {
            if (!panel.Exists()) continue;
            // An index of -1 means no path covers this panel; its path colour is then None.
            var index = activatedPanels.IndexOf(panel);
            var pathColor = index >= 0 ? activatedColors[index] : TileColor.None;
            var coloured = panel.tileColor != TileColor.None;
            switch (panel.tileType)
            {
                case TileType.WhitePit when index >= 0:
                    // A coloured pit lets the paths of the other colours across.
                    violation = !coloured || panel.tileColor == pathColor;
                    break;
                case TileType.WhiteFill when index < 0:
                    // An uncovered fill in the current path's colour is wrong at once; one in
                    // another colour is no violation here.
                    violation = panel.tileColor == currentColor;
                    if (!coloured) uncoveredFill = true;
                    break;
                case TileType.WhiteFill:
                    violation = coloured && panel.tileColor != pathColor;
                    break;
                case TileType.WhiteEnd when index < 0:
                    unreachedEnd = true;
                    break;
                case TileType.WhiteEnd:
                    ends++;
                    violation = coloured && panel.tileColor != pathColor;
                    break;
            }
            // The flag is reassigned by later panels, so the loop must stop here or a valid tile
            // could erase the violation.
            if (violation) break;
        }
        // Two starts with one end reached fail. One start and one end, with another end still
        // unreached, give the white flash. With all ends reached, an uncovered colourless fill
        // fails, as no path is left to cover it.
        if (starts != ends || violation) Failure();
        else if (!unreachedEnd && !uncoveredFill) Success();
        else if (!unreachedEnd) Failure();
        // This path is right; more remain to be drawn.
        else WhiteFlash();
    }

    public void Success()
    {
        Flash(Color.Green);
        puzzleInProgress = false;
        solved = true;
        backOnBlack = true;
        if (activationZone.Exists()) activationZone.disableOnExit = false;
        if (toActivate.Length > 0) After(ActivationDelay, ActivateNow);
        Sound(puzzleCorrect, Transform.Position);
    }

    public void Failure()
    {
        Flash(Color.Red);
        backOnBlack = false;
        ResetPuzzle();
        Sound(puzzleWrong, Transform.Position);
    }

    public void WhiteFlash()
    {
        puzzleInProgress = false;
        backOnBlack = false;
        Flash(Color.White);
        Sound(puzzleClick, Transform.Position);
    }

    public void ResetPuzzle()
    {
        // CheckSolution recounts ends but not starts, so a leftover start would upset its
        // comparison on the next attempt.
        starts = ends = 0;
        puzzleInProgress = false;
        activatedPanels.Clear();
        activatedColors.Clear();
        foreach (var panel in panels)
        {
            if (!panel.Exists()) continue;
            panel.DeActivate();
            if (panel.pl.Exists()) panel.pl.Hide();
        }
    }
}
