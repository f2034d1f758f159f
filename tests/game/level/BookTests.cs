/*
 * Takes the book with a punch and follows ScanningStuff from scan to open page. StandAtBook must
 * come first, since the punch has to reach the book. The first test then puts the book down and
 * picks it up directly, to compare a second reading with the first; the other works the page with
 * the mouse wheel.
 */
namespace Morvantic.Tests;

/// <summary>The fist bay's book, taken with a real punch and read through the HUD's reader.</summary>
public sealed class BookTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    (Readable book, ScanningStuff reader) StandAtBook()
    {
        var book = game.Find<Readable>("Fist bay book");
        game.PlacePlayer(book.Transform.Position + new Vector3(2.2f, 0.2f, 0f)).AimAt(book.Transform.Position).Run(0.1f);
        return (book, ScanningStuff.Instance!);
    }

    [Fact]
    public void The_first_reading_scans_then_shows_the_page_and_the_next_shows_it_at_once_where_it_was_left()
    {
        var (book, reader) = StandAtBook();

        // The checks follow a timeline: 0.3 s after the press the book is held but not yet
        // scanned, at 0.7 s the scan runs, and at 2.8 s the page is open.
        game.Press(Key.F).Run(0.3f);
        Assert.True(book.pickedUp);
        Assert.False(reader.scanning);
        game.Run(0.4f);
        Assert.True(reader.scanning);
        Assert.True(GunControl.Required.noWeapons || !GunControl.Required.activated);
        game.Run(2.1f);
        Assert.True(reader.IsReading);
        Assert.StartsWith("ON THE USE OF THE HAND", reader.readingText!.text);
        reader.scrollRect!.NormalizedPosition = reader.scrollRect.NormalizedPosition with { Y = 0.4f };

        reader.ResetState();
        book.PutDown();
        Assert.False(reader.IsReading);
        book.PickUp();
        // Far shorter than the first reading took, so the page can be open by now only if the scan
        // was skipped.
        game.Run(0.6f);

        Assert.True(reader.IsReading);
        Assert.False(reader.scanning);
        Assert.Equal(0.4f, reader.scrollRect.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void A_page_opens_at_its_top_and_each_notch_of_the_wheel_moves_it_one_step()
    {
        var (_, reader) = StandAtBook();
        game.Press(Key.F).Run(3f);
        Assert.True(reader.IsReading);
        var view = reader.scrollRect!;
        var page = view.content!;
        var viewRect = view.GetComponent<UIRect>()!.ScreenRect;
        Assert.Equal(viewRect.y, page.ScreenRect.y, 1);

        // The pointer is put over the view before scrolling. The tiny addition stamps the event
        // just after the present input time.
        game.Input.PointMouse(viewRect.Center, InputSystem.Time + 1e-6);
        game.Run(0.05f);
        var tops = new List<float>();
        for (var notch = 0; notch < 3; notch++)
        {
            game.Input.Scroll(new Vector2(0f, -1f), InputSystem.Time + 1e-6);
            game.Run(Playtest.FrameSeconds * 2f);
            tops.Add(page.ScreenRect.y);
        }
        // Scrolling down moves the page up, so its top falls below the view's in value. With the
        // view at 100 and tops of 40, -20 and -80, the step is 60 and the totals are 120 and 180.
        var step = viewRect.y - tops[0];
        Assert.InRange(step, 40f, 200f);
        Assert.Equal(2f * step, viewRect.y - tops[1], 1);
        Assert.Equal(3f * step, viewRect.y - tops[2], 1);
    }
}
