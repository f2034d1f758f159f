namespace Morvantic;

/// <summary>
/// An in-world screen of tiles over which the player draws coloured paths with the pointer, each from a start
/// tile to an end tile through neighbouring tiles. It is solved when every end is reached, every plain fill
/// tile is covered, coloured tiles carry only their own colour's path and plain pits none; then it switches
/// on its objects. The screen flashes green when solved, white when a path is right and more remain, red
/// when a path is wrong, and fades back to black.
/// </summary>
public sealed partial class PuzzleController : Behaviour
{
    const float HoldGrace = 0.3f;
    const float ActivationDelay = 0.5f;
    const float LowerClickPitch = 0.5f;

    /// <summary>A tile nearer than its line's length less this is a neighbour.</summary>
    const float NeighbourSlack = 3f;

    public bool backOnBlack = true;
    public Image? img;
    public List<PuzzlePanel> panels = [];
    public List<PuzzlePanel> activatedPanels;
    public List<TileColor> activatedColors;
    public bool puzzleInProgress;
    public bool solved;
    public GameObject?[] toActivate = [];
    public ObjectActivator? activationZone;
    public TileColor currentColor;
    public int starts;
    public int ends;
    public GameObject? puzzleCorrect, puzzleWrong, puzzleClick;
    public float checkForHold;
    public Punch? punch;

    public PuzzleController()
    {
        activatedPanels = [];
        activatedColors = [];
    }

    PuzzlePanel? Last => activatedPanels.Count > 0 ? activatedPanels[^1] : null;

    protected override void Start()
    {
        img = GetComponent<Image>();
        panels = [.. GetComponentsInChildren<PuzzlePanel>()];
    }

    protected override void Update()
    {
        if (!backOnBlack && img.Exists())
        {
            img.color = Color.Lerp(img.color, Color.Black, Time.DeltaTime);
            if (img.color == Color.Black)
            {
                img.color = Color.Black;
                backOnBlack = true;
            }
        }
        checkForHold = MathX.MoveTowards(checkForHold, 0f, Time.DeltaTime);
    }

    protected override void OnDisable()
    {
        if (!solved) ResetPuzzle();
    }

    public void Clicked(PuzzlePanel other)
    {
        if (other.tileType == TileType.White) ClickedStart(other);
        else if (other.tileType == TileType.WhiteEnd && puzzleInProgress && other == Last)
        {
            if (other.tileColor != TileColor.None && other.tileColor != currentColor) Failure();
            else CheckSolution();
        }
        else if (puzzleInProgress)
        {
            ResetPuzzle();
            Sound(puzzleClick, other.Transform.Position, lowered: true);
        }
    }

    void ClickedStart(PuzzlePanel start)
    {
        if (puzzleInProgress || activatedPanels.Contains(start))
        {
            ResetPuzzle();
            return;
        }
        if (solved)
        {
            (solved, backOnBlack) = (false, false);
            ResetPuzzle();
            if (activationZone.Exists()) activationZone.disableOnExit = true;
        }
        checkForHold = HoldGrace;
        Sound(puzzleClick, start.Transform.Position);
        puzzleInProgress = true;
        starts++;
        currentColor = start.tileColor;
        Take(start);
    }

    public void Hovered(PuzzlePanel other)
    {
        if (!puzzleInProgress || Last is not { } last) return;
        var index = activatedPanels.IndexOf(other);
        if (index >= 0)
        {
            // Back one step along the path.
            if (index != activatedPanels.Count - 2) return;
            last.DeActivate();
            if (last.pl.Exists()) last.pl.Hide();
            activatedPanels.RemoveAt(activatedPanels.Count - 1);
            activatedColors.RemoveAt(activatedColors.Count - 1);
            return;
        }
        if (!other.pl.Exists()) return;
        var from = other.GridPosition;
        var to = last.GridPosition;
        if (Vector3.Distance(from, to) >= other.pl.length - NeighbourSlack) return;
        other.pl.DrawLine(from, to, currentColor);
        Take(other);
    }

    void Take(PuzzlePanel panel)
    {
        panel.Activate(currentColor);
        activatedPanels.Add(panel);
        activatedColors.Add(currentColor);
    }

    public void Unclicked()
    {
        if (!puzzleInProgress || checkForHold > 0f || Last is not { } last) return;
        Clicked(last);
        if (!punch.Exists() && FistControl.Instance is { } fists && fists.Exists()) punch = fists.LivePunch;
        if (punch.Exists() && punch.anim.Exists()) punch.anim.SetTrigger(Punch.ShopTapTrigger);
    }

    public void ActivateNow() => MorvanticEvent.SetAll(toActivate, true);

    void Sound(GameObject? template, Vector3 at, bool lowered = false)
    {
        if (!template.Exists()) return;
        var made = Obj.Instantiate(template, at, Quaternion.Identity);
        if (lowered && made.GetComponent<AudioSource>() is { } source) source.pitch -= LowerClickPitch;
    }

    void Flash(Color color)
    {
        if (img.Exists()) img.color = color;
    }
}
