/*
 * Checks how a Label turns marked-up text into glyph quads, by reading the overlay that the world
 * has drawn. Show places a label on the shared canvas and runs one frame, after which the quads
 * can be counted and measured. The screen size is static, so the constructor sets it and Dispose
 * puts 1280 by 720 back for other tests.
 */
namespace Morvantic.Game.Tests;

public class LabelTests : IDisposable
{
    readonly World world = new(new Engine.WorldOptions { rethrow = true });
    readonly GameObject canvas;

    public LabelTests()
    {
        Screen.Resize(1920, 1080);
        canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    Label Show(string text, Vector2 size)
    {
        var go = new GameObject("Label");
        go.Transform.SetParent(canvas.Transform);
        go.AddComponent<UIRect>().Place(Vector2.Zero, size);
        var label = go.AddComponent<Label>();
        (label.font, label.text, label.fontSize) = (GameFont.Font, text, 24f);
        world.Frame(1f / 60f);
        return label;
    }

    [Fact]
    public void Markup_colours_its_own_glyphs_and_bold_doubles_them()
    {
        Show("AB <color=#FF0000>CD</color> <b>EF</b>", new Vector2(800, 100));
        var quads = world.Graphics.Overlay.Quads.ToArray();
        // Spaces draw no quad: AB and CD give two each, and the bold EF is drawn twice for four,
        // which makes 8.
        Assert.Equal(8, quads.Length);
        Assert.Equal(2, quads.Count(q => q.color.g < 0.01f));
        Assert.Equal(Color.White, quads[0].color);
    }

    [Fact]
    public void Text_of_one_size_wraps_at_the_rectangle_and_mixed_sizes_share_a_line()
    {
        var label = Show("one two three four five six", new Vector2(90, 400));
        var lines = world.Graphics.Overlay.Quads.ToArray().Select(q => q.rect.y).Distinct().Count();
        Assert.True(lines >= 3, $"{lines} lines");
        // Wrapping changes only the layout, so the plain text gains no line breaks.
        Assert.Equal("one two three four five six", label.PlainText);

        label.text = "HEM <size=48>HEM</size>";
        world.Frame(1f / 60f);
        // H, E and M have no descenders, so on a shared baseline their quads end at nearly the
        // same height at either size.
        var bottoms = world.Graphics.Overlay.Quads.ToArray().Where(q => q.rect.height > 8).Select(q => q.rect.YMax).ToArray();
        Assert.InRange(bottoms.Max() - bottoms.Min(), 0f, 2f);
    }

    public void Dispose()
    {
        world.Dispose();
        Screen.Resize(1280, 720);
        GC.SuppressFinalize(this);
    }
}
