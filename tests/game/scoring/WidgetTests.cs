/*
 * Checks small pieces of the interface: money and countdown text, the clock's hour hand, the crate
 * and coin counter, and the one-time flash. The text and clock cases call static functions and
 * compare the result. The counter and flash cases build a component on an inactive object, set its
 * fields, activate it and then follow its state through saves, rollbacks and repeated activation.
 */
namespace Morvantic.Tests;

public sealed class WidgetTests : GameTest
{
    /// <summary>
    /// Grouping stops at the millions, so a full billion reads 1000,000,000, and one more gives
    /// words in place of digits.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(1000000000, "1000,000,000")]
    [InlineData(1000000001, "LIKE, A LOT OF ")]
    public void Money_reads_in_groups_of_three(int money, string expected) => Assert.Equal(expected, MoneyText.DivideMoney(money));

    /// <summary>
    /// The seconds are exact in binary, so rounding cannot blur the digits. A size of 0 leaves out
    /// the size tag.
    /// </summary>
    [Theory]
    [InlineData(2.0625f, 40f, "2<size=40>.06")]
    [InlineData(3.25f, 40f, "3<size=40>.25")]
    [InlineData(3.25f, 0f, "3.25")]
    public void A_countdown_shows_its_hundredths_smaller(float seconds, float size, string expected) => Assert.Equal(expected, Countdown.Format(seconds, size));

    /// <summary>
    /// Three hours of 30 degrees plus half an hour at 30 degrees an hour give 90 + 15 = 105.
    /// </summary>
    [Fact]
    public void At_half_past_three_the_hour_hand_stands_at_105_degrees() =>
        Assert.Equal(105f, Clock.HourAngle(new DateTime(2026, 12, 28, 3, 30, 0)), 3);

    static CrateCounter Counter(int crates = 0)
    {
        var go = new GameObject("Crates");
        go.SetActive(false);
        var counter = go.AddComponent<CrateCounter>();
        (counter.crateAmount, counter.onAllCratesGet) = (crates, new MorvanticEvent());
        go.SetActive(true);
        return counter;
    }

    [Fact]
    public void Coins_kept_at_a_checkpoint_and_gathered_after_it_are_paid_at_the_exit()
    {
        var hints = new GameObject("Hints").AddComponent<HudMessageReceiver>();
        var counter = Counter();
        var money = GameProgressSaver.GetMoney();
        counter.currentCoins = 3;
        counter.SaveStuff();
        counter.currentCoins = 2;

        // A second save adds to the first, so 3 + 2 = 5 coins are paid at 100 each, and paying
        // empties the saved count.
        counter.SaveStuff();
        counter.CoinsToPoints();

        Assert.Equal(money + 500, GameProgressSaver.GetMoney());
        Assert.Equal("<color=grey>TRANSACTION COMPLETE:</color> 5 COINS <color=orange>=></color> 500<color=orange>P</color>", hints.message);
        Assert.Equal(0, counter.savedCoins);
    }

    [Fact]
    public void The_last_crate_fires_the_event_a_rollback_reverts_it_and_breaking_it_again_fires_it_again()
    {
        var counter = Counter(crates: 5);
        var fired = 0;
        var reverted = 0;
        counter.onAllCratesGet!.onActivate.AddListener(() => fired++);
        counter.onAllCratesGet.onDisActivate.AddListener(() => reverted++);
        for (var i = 0; i < 4; i++) counter.AddCrate();
        // Four crates are kept here, so the rollback takes back just the fifth and fires the
        // event's reverse once.
        counter.SaveStuff();
        counter.AddCrate();
        Assert.Equal(1, fired);

        counter.ResetUnsavedStuff();
        Assert.Equal((4, 1), (counter.currentCrates, reverted));
        counter.AddCrate();

        Assert.Equal(2, fired);
    }

    [Fact]
    public void A_one_time_flash_enabled_twice_flashes_once()
    {
        var go = new GameObject("Flash");
        go.SetActive(false);
        var image = go.AddComponent<Image>();
        var flash = go.AddComponent<FlashImage>();
        (flash.oneTime, flash.flashAlpha, flash.speed) = (true, 0.8f, 100f);
        // At speed 100 the single 0.05 second frame is enough to fade 0.8 to nothing.
        go.SetActive(true);
        Assert.Equal(0.8f, image.color.a, 3);
        world.Frame(0.05f);
        Assert.Equal(0f, image.color.a);

        go.SetActive(false);
        go.SetActive(true);

        Assert.Equal(0f, image.color.a);
    }
}
