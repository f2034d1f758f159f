/*
 * Walks a player up to the bestiary terminal and checks how the page follows BestiaryData. The
 * constructor lets the level settle and finds the page, and each test then marks enemies as seen
 * or killed and reads the page again. A change of that data rebuilds the button list, and the old
 * buttons last until the frame ends, so a frame has to run before Buttons is read again. Pressing
 * a button also needs the player close by and looking, which WalkUp arranges.
 */
namespace Morvantic.Tests;

/// <summary>The bestiary terminal in the first room of a level, walked up to and worked by looking and clicking.</summary>
public sealed class BestiaryPageTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);
    readonly EnemyInfoPage page;

    public BestiaryPageTests()
    {
        // The level plays for a moment before the terminal is looked up by name.
        game.Run(1.5f);
        page = game.Find<EnemyInfoPage>(BestiaryScreen.ObjectName);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads the list afresh on each call, so it picks up rebuilt buttons. Child 0 is left out
    /// because it is not an enemy's entry, and the first button is therefore child 1.
    /// </summary>
    UIRect[] Buttons => [.. Enumerable.Range(1, page.enemyList!.ChildCount - 1).Select(i => page.enemyList.GetChild(i).GetComponent<UIRect>()!)];

    /// <summary>
    /// The result is also used as an index into Buttons, which holds only while the buttons stand
    /// in the order of the enemies array. An enemy that is not in the array gives -1, and indexing
    /// with that throws.
    /// </summary>
    int IndexOf(EnemyType enemy) => Array.FindIndex(page.objects!.enemies, e => e!.enemyType == enemy);

    /// <summary>
    /// Aims before walking, since W moves the player the way they face, then gives the movement
    /// half a second to settle.
    /// </summary>
    void WalkUp() => game.AimAt(page.Transform.Position).Hold(Key.W, 0.15f).Run(0.5f);

    [Fact]
    public void Every_enemy_has_an_entry_with_a_model_and_met_ones_open_with_their_data_hidden_until_killed()
    {
        var enemies = page.objects!.enemies;
        Assert.Equal(BestiaryEntries.All.Length, Buttons.Length);
        Assert.All(enemies, e => Assert.True(e!.description.Length > 0 && e.strategy.Length > 0));
        Assert.All(Buttons, b => Assert.True(b.GetComponent<ShopButton>()!.deactivated));

        BestiaryData.Required.SetEnemy(EnemyType.Filth, BestiaryData.Seen);
        // The old buttons go at the end of the frame.
        game.Run(Playtest.FrameSeconds);
        var filth = Buttons[IndexOf(EnemyType.Filth)];
        Assert.False(filth.GetComponent<ShopButton>()!.deactivated);
        // The icon is the last Image under the button, so a further image added after it would
        // break this check.
        Assert.Equal(page.objects.enemies[IndexOf(EnemyType.Filth)]!.gridIcon, filth.GetComponentsInChildren<Image>()[^1].texture);

        WalkUp();
        // A locked button does nothing.
        game.Press(Buttons[IndexOf(EnemyType.Stray)]);
        Assert.Null(page.currentSpawnable);
        game.Press(Buttons[IndexOf(EnemyType.Filth)]);
        Assert.Equal("FILTH", page.enemyPageTitle!.text);
        Assert.Contains("DATA:</color>\n" + EnemyInfoPage.UnknownData, page.enemyPageContent!.text);
        Assert.Equal(1, page.enemyPreviewWrapper!.ChildCount);
        // Models are made as their entries are first shown, not with the terminal.
        Assert.True(enemies[IndexOf(EnemyType.Filth)]!.PreviewMade);
        Assert.False(enemies[IndexOf(EnemyType.Stray)]!.PreviewMade);
        var model = page.enemyPreviewWrapper.GetChild(0);
        Assert.NotNull(model.GetComponent<Spin>());
        Assert.Equal(enemies[IndexOf(EnemyType.Filth)]!.preview!.GetComponentsInChildren<MeshRenderer>().Count, model.GetComponentsInChildren<MeshRenderer>().Count);

        // Killing one while its page is open shows its data at once.
        BestiaryData.Required.SetEnemy(EnemyType.Filth, BestiaryData.Killed);
        // No frame runs between the kill and this check, so the open page has to refresh within
        // SetEnemy itself.
        Assert.Contains(enemies[IndexOf(EnemyType.Filth)]!.description, page.enemyPageContent.text);
        game.Run(Playtest.FrameSeconds);
        Assert.Equal(enemies.Length, Buttons.Length);
        // Covers entries that were never opened too, such as Stray, whose model was not made a
        // moment ago.
        Assert.All(enemies, e => Assert.True(e!.preview.Exists() && e.preview.GetComponentsInChildren<MeshRenderer>().Count > 0));
    }

    [Fact]
    public void Every_entry_fits_its_panel_even_at_its_smallest_size()
    {
        var text = page.enemyPageContent!;
        var box = text.GetComponent<UIRect>()!.sizeDelta;
        Assert.True(text.bestFitMinSize >= ScreenTheme.SmallSize, "the entry's words stay large enough to read across the room");
        foreach (var enemy in page.objects!.enemies)
        {
            // A killed enemy shows its data as well, so the text measured is the full entry.
            BestiaryData.Required.SetEnemy(enemy!.enemyType, BestiaryData.Killed);
            page.DisplayInfo(enemy);
            var shown = text.fontSize;
            // Measures the text at the smallest size best fit may choose, wrapped to the box's
            // width. The size shown before is put back afterwards, so one entry's measurement does
            // not carry over into the next.
            text.fontSize = text.bestFitMinSize;
            var size = text.PreferredSize(box.X);
            text.fontSize = shown;
            Assert.True(size.X <= box.X && size.Y <= box.Y, $"{enemy.objectName}'s entry takes {size.X:0} by {size.Y:0}, its box {box.X:0} by {box.Y:0}");
        }
    }
}
