namespace Morvantic.Tests;

/// <summary>The fist bay's book, taken with a real punch and read through the HUD's reader.</summary>
public sealed class BookTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_reading_scans_then_shows_the_page_and_the_next_shows_it_at_once_where_it_was_left()
    {
        var book = game.Find<Readable>("Fist bay book");
        var reader = ScanningStuff.Instance!;
        game.PlacePlayer(book.Transform.Position + new Vector3(2.2f, 0.2f, 0f)).AimAt(book.Transform.Position).Run(0.1f);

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
        game.Run(0.6f);

        Assert.True(reader.IsReading);
        Assert.False(reader.scanning);
        Assert.Equal(0.4f, reader.scrollRect.NormalizedPosition.Y, 3);
    }
}
