namespace Morvantic;

/// <summary>
/// One tile of the path puzzle: it tells its controller when the pointer enters, presses and lets go on it,
/// and shows whether a path has taken it and in which colour. Its first child is the stretch of line drawn
/// into it, which moves out beside the tiles at start so that it may reach across to a neighbour.
/// </summary>
public sealed class PuzzlePanel : Behaviour
{
    const float ActivatedOpacity = 0.85f;
    const float IdleOpacity = 0.5f;

    public TileType tileType;
    public TileColor tileColor;
    public Image? img;
    public bool activated;
    public PuzzleController? pc;
    public PuzzleLine? pl;
    public ControllerPointer? pointer;

    // The tile's looks, set by the scene.
    public GameObject? currentPanel, whiteSquare, blackSquare, fillSquare, pitSquare;

    /// <summary>Where the tile lies in the grid, in the grid's units with y up: what neighbours are measured by.</summary>
    public Vector3 GridPosition => GetComponent<UIRect>() is { } r ? new Vector3(r.anchoredPosition.X, -r.anchoredPosition.Y, 0f) : Vector3.Zero;

    protected override void Start()
    {
        img = GetComponent<Image>();
        pc = GetComponentInParent<PuzzleController>();
        // A tile copied by a checkpoint keeps its line, which moved out at the first start.
        if (!pl.Exists() && Transform.ChildCount > 0) pl = Transform.GetChild(0).GetComponent<PuzzleLine>();
        if (pl.Exists() && pl.Transform.Parent == Transform) MoveLineOut(pl);
        pointer = GetComponent<ControllerPointer>() ?? GameObject.AddComponent<ControllerPointer>();
        pointer.OnEnter.AddListener(Entered);
        pointer.OnPressed.AddListener(Pressed);
        pointer.OnReleased.AddListener(Released);
    }

    void Entered() => pc?.Hovered(this);

    void Pressed() => pc?.Clicked(this);

    void Released() => pc?.Unclicked();

    /// <summary>Puts the line beside the tile under the tile's parent, where it was on screen.</summary>
    void MoveLineOut(PuzzleLine line)
    {
        var own = GetComponent<UIRect>();
        var lineRect = line.GetComponent<UIRect>();
        line.Transform.SetParent(Transform.Parent, worldPositionStays: true);
        if (own is null || lineRect is null) return;
        // Both are placed by single anchor points: the line's anchor point in the tile, then its offset.
        var inTile = own.anchoredPosition + (lineRect.anchorMin - own.pivot) * own.sizeDelta;
        (lineRect.anchorMin, lineRect.anchorMax) = (own.anchorMin, own.anchorMax);
        lineRect.anchoredPosition = inTile + lineRect.anchoredPosition;
    }

    public void Activate(TileColor color)
    {
        if (tileType == TileType.WhiteEnd) SetCentre(true);
        activated = true;
        if (img.Exists()) img.color = PuzzleLine.TranslateColor(color).WithAlpha(ActivatedOpacity);
    }

    public void DeActivate()
    {
        if (tileType == TileType.WhiteEnd) SetCentre(false);
        activated = false;
        if (img.Exists()) img.color = Color.White.WithAlpha(IdleOpacity);
    }

    void SetCentre(bool filled)
    {
        if (Transform.ChildCount > 0 && Transform.GetChild(0).GetComponent<Image>() is { } centre) centre.fillCenter = filled;
    }
}
