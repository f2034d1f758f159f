namespace Morvantic.Tests;

/// <summary>Whether words fit the box they are laid out in, at the least size they may be drawn at.</summary>
static class TextFit
{
    /// <summary>The room the label's text takes at its own size, or at the least its best fit may shrink it to.</summary>
    public static Vector2 Needs(Label label)
    {
        var size = label.fontSize;
        label.fontSize = label.bestFit ? label.bestFitMinSize : label.fontSize;
        var needs = label.PreferredSize(label.wrap ? label.GetComponent<UIRect>()!.sizeDelta.X : float.PositiveInfinity);
        label.fontSize = size;
        return needs;
    }

    public static void Fits(Label label)
    {
        var (needs, box) = (Needs(label), label.GetComponent<UIRect>()!.sizeDelta);
        Assert.True(needs.X <= box.X && needs.Y <= box.Y, $"\"{label.text}\" needs {needs.X:0} by {needs.Y:0}, its box is {box.X:0} by {box.Y:0}");
    }

    /// <summary>The least size the label is drawn at.</summary>
    public static float LeastSize(Label label) => label.bestFit ? Math.Min(label.bestFitMinSize, label.fontSize) : label.fontSize;
}
