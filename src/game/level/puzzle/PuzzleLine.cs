namespace Morvantic;

/// <summary>The stretch of a path drawn into one tile: a bar from the tile's middle to the tile it came from.</summary>
public sealed class PuzzleLine : Behaviour
{
    const float Thickness = 8f;

    public UIRect? imageRectTransform;
    public Image? img;

    /// <summary>How far apart neighbouring tiles' middles are, in the grid's units: the bar's length.</summary>
    public int length;

    public void DrawLine(Vector3 pointA, Vector3 pointB, TileColor color)
    {
        Find();
        var rect = imageRectTransform!;
        (rect.sizeDelta, rect.pivot) = (new Vector2(length, Thickness), new Vector2(0f, 0.5f));
        var d = pointB - pointA;
        rect.Transform.LocalRotation = MathX.Euler(0f, 0f, MathF.Atan2(d.Y, d.X) * MathX.Rad2Deg);
        img!.color = TranslateColor(color);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    public static Color TranslateColor(TileColor color) => color switch
    {
        TileColor.Red => new Color(1f, 0f, 0f),
        TileColor.Green => new Color(0f, 1f, 0f),
        TileColor.Blue => new Color(0f, 0.25f, 1f),
        _ => Color.White,
    };

    void Find()
    {
        if (!imageRectTransform.Exists()) imageRectTransform = GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();
        if (!img.Exists()) img = GetComponent<Image>() ?? GameObject.AddComponent<Image>();
    }
}
