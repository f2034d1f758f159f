/*
 * Buys, equips and reorders weapon variations at the armoury's screen, checking the screen, the
 * save, the prefs and the weapons in hand against each other. The constructor puts the weapons in
 * hand and finds the shop. Apart from the one about checkpoints, the tests then set up money or
 * gear, call WalkUp, open a family's page with Press and work on its rows. Money and gear go in
 * before the walk, so that the screen opens with them already in the save. Where a step of the
 * equip switch is what matters, ChangeEquipment is called directly instead of clicked.
 */
namespace Morvantic.Tests;

/// <summary>The armoury in the first room of a level, walked up to and worked by looking and clicking.</summary>
public sealed class ShopTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);
    readonly ShopZone shop;
    readonly Canvas canvas;

    public ShopTests()
    {
        game.Run(1f);
        // The weapons in hand, as the gatehouse's plinth gives them, so that what is bought reaches the slots.
        Obj.FindFirst<TitleScreen>()!.RevolverPickedUp();
        game.Run(0.5f);
        shop = game.Find<ShopZone>(ShopScreen.ObjectName);
        // The canvas is off until the shop is in use, so the search has to take in inactive
        // objects.
        canvas = shop.GetComponentInChildren<Canvas>(includeInactive: true)!;
    }

    public void Dispose() => game.Dispose();

    /// <summary>Walks from where the level starts to the screen, as a player would.</summary>
    void WalkUp()
    {
        // The walk is timed from the level's starting point: the key is held for 0.15 seconds,
        // then half a second lets the shop react. inZone says that the player is near enough,
        // inUse that the screen has opened; both are checked, as pressing elements needs an open
        // screen.
        game.AimAt(shop.Transform.Position).Hold(Key.W, 0.15f).Run(0.5f);
        Assert.True(shop.inZone && shop.inUse);
    }

    UIRect Element(string path) => ArmouryScreen.Element(game, path);

    /// <summary>
    /// Hidden elements are found too, so a family's page has to be opened before something in its
    /// rows is pressed.
    /// </summary>
    Playtest Press(string element) => game.Press(Element(element));

    static string EquipKey(string gear) => WeaponPrefs.Equipped(gear);

    [Fact]
    public void Buying_a_variation_with_just_enough_money_equips_and_stores_it_and_the_next_one_is_refused()
    {
        // Read from Balance, so that a change of price does not break the test; exactly this much
        // leaves 0 after the purchase.
        var price = Balance.Shop.Price("rev1");
        GameProgressSaver.AddMoney(price);
        WalkUp();
        // The save holds no shotgun, and a family whose gear is missing is not offered.
        Assert.False(game.Find<ShopCategory>("SHOTGUN").GameObject.ActiveSelf);
        Press("REVOLVER");
        Assert.True(game.Find<Image>("REVOLVER page").GameObject.ActiveInHierarchy);

        Press("TWIRLER/" + ShopScreen.BuyName);
        Assert.Equal(0, GameProgressSaver.GetMoney());
        Assert.Equal(1, GameProgressSaver.CheckGear("rev1"));
        // Buying also equips: the stored status is 1 without a press on the equip switch.
        Assert.Equal(1, PrefsManager.Required.GetInt(EquipKey("rev1")));
        // The weapons are clones whose names carry a suffix, hence the match on the beginning of
        // the name.
        Assert.Contains(GunControl.Instance!.allWeapons, w => w.name.StartsWith(RevolverTemplates.TwirlGun, StringComparison.Ordinal));
        Assert.Equal(VariationInfo.AlreadyOwned, game.Find<VariationInfo>("TWIRLER").buttonText!.text);
        // The weapons stay put away while the player stands at the screen.
        Assert.False(GunControl.Instance!.activated);

        Press("COIN GUN/" + ShopScreen.BuyName);
        Assert.Equal(0, GameProgressSaver.CheckGear("rev2"));
        // With no money left the purchase is refused, and the button keeps showing the price, in
        // red.
        Assert.Equal("<color=red>" + MoneyText.DivideMoney(Balance.Shop.Price("rev2")) + "P</color>", game.Find<VariationInfo>("COIN GUN").buttonText!.text);
    }

    [Fact]
    public void The_hint_after_a_first_purchase_comes_on_leaving_and_only_once()
    {
        GameProgressSaver.AddMoney(Balance.Shop.Price("rev1"));
        WalkUp();
        Press("REVOLVER");
        Press("TWIRLER/" + ShopScreen.BuyName);
        // The purchase just raises this flag; the message has to hold off until the player walks
        // away from the screen.
        Assert.True(shop.firstVariationBuy);
        Assert.DoesNotContain("EQUIPPED", HudMessageReceiver.Instance!.text!.text);
        game.Hold(Key.S, 0.8f).Run(0.2f);
        Assert.False(shop.inUse);
        Assert.Contains("EQUIPPED", HudMessageReceiver.Instance!.text!.text);
        // The message has been given, so none is owed for a later visit.
        Assert.False(ShopZone.HintPending);
        Assert.True(GunControl.Instance!.activated);
    }

    [Fact]
    public void A_shop_held_off_by_the_checkpoints_opens_when_the_hold_ends_with_the_player_inside()
    {
        var checkpoints = CheckPointsController.Required;
        checkpoints.DisableCheckpoints();
        // WalkUp is not used here because it insists on inUse, which has to stay false while the
        // hold lasts.
        game.AimAt(shop.Transform.Position).Hold(Key.W, 0.15f).Run(0.5f);
        Assert.True(shop.inZone);
        Assert.False(shop.inUse || canvas.GameObject.ActiveSelf);
        checkpoints.EnableCheckpoints();
        // No frame runs in between, so EnableCheckpoints itself has to open the shop for a player
        // already standing there.
        Assert.True(shop.inUse && canvas.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Status 0 is off, 1 equipped and 2 the alternate. From 1, direction 1 counts up and direction
    /// 0 counts down, both wrapping round: with the alternate owned, up gives 2, 0, 1 and down
    /// gives 0, 2, 1. Without it 2 is passed over, so both directions swing between 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1, new[] { 0, 1, 0 })]
    [InlineData(true, 1, new[] { 2, 0, 1 })]
    [InlineData(false, 0, new[] { 0, 1, 0 })]
    [InlineData(true, 0, new[] { 0, 2, 1 })]
    public void The_equip_switch_cycles_through_the_alternate_only_when_it_is_owned(bool alternate, int direction, int[] expected)
    {
        GameProgressSaver.AddGear("rev1");
        if (alternate) GameProgressSaver.AddGear("revalt");
        // Stored before the screen reads it, since the expected statuses are counted from 1.
        PrefsManager.Required.SetInt(EquipKey("rev1"), 1);
        WalkUp();
        Press("REVOLVER");
        var page = game.Find<VariationInfo>("TWIRLER");
        Assert.Equal(1, page.equipStatus);
        foreach (var status in expected)
        {
            page.ChangeEquipment(direction);
            Assert.Equal(status, page.equipStatus);
            Assert.Equal(status, PrefsManager.Required.GetInt(EquipKey("rev1")));
            // The sprites are indexed by status, and Same asks for that very object, not an equal
            // one.
            Assert.Same(page.equipSprites[status], page.equipImage!.texture);
        }
    }

    [Fact]
    public void A_stored_alternate_without_the_alternate_gear_shows_as_plainly_equipped()
    {
        GameProgressSaver.AddGear("rev1");
        // 2 stands for the alternate, which this save does not own; the page falls back to 1
        // instead of showing it or switching the weapon off.
        PrefsManager.Required.SetInt(EquipKey("rev1"), 2);
        WalkUp();
        Press("REVOLVER");
        Assert.Equal(1, game.Find<VariationInfo>("TWIRLER").equipStatus);
    }
    [Fact]
    public void The_order_arrows_swap_a_variation_with_its_neighbour_and_the_slot_follows_the_new_ranks()
    {
        GameProgressSaver.AddGear("rev1");
        GameProgressSaver.AddGear("rev2");
        WalkUp();
        Press("REVOLVER");
        string[] rows = ["PIERCER", "TWIRLER", "COIN GUN"];
        // Ranks are joined in the order of rows, so 132 means PIERCER first, COIN GUN second and
        // TWIRLER third.
        string Ranks() => string.Concat(rows.Select(r => Element($"{r}/{ShopScreen.OrderName}/Rank").GetComponent<Label>()!.text));
        // Cuts the clone suffix so that the names compare with the templates', in the order the
        // slot holds the weapons.
        string[] Slot() => [.. GunControl.Instance!.slot1.Select(w => w!.name[..^"(Clone)".Length])];
        Assert.Equal("132", Ranks());

        Press($"TWIRLER/{ShopScreen.OrderName}/{ShopScreen.EarlierName}");
        // TWIRLER at 3 changes places with COIN GUN at 2, which turns 132 into 123. The stored
        // order has a fourth digit, which none of these three rows shows.
        Assert.Equal(("123", "1234"), (Ranks(), PrefsManager.Required.GetString(WeaponPrefs.Order("rev"), "")));
        Assert.Equal([RevolverTemplates.Piercer, RevolverTemplates.TwirlGun, RevolverTemplates.CoinGun], Slot());

        Press($"PIERCER/{ShopScreen.OrderName}/{ShopScreen.LaterName}");
        // PIERCER goes from 1 to 2 and TWIRLER takes 1, while COIN GUN keeps 3.
        Assert.Equal("213", Ranks());
        Assert.Equal([RevolverTemplates.TwirlGun, RevolverTemplates.Piercer, RevolverTemplates.CoinGun], Slot());
        // Past the last rank there is nowhere to go.
        Press($"COIN GUN/{ShopScreen.OrderName}/{ShopScreen.LaterName}");
        Assert.Equal("213", Ranks());

        var coinGun = game.Find<VariationInfo>("COIN GUN");
        // Direction 0 takes the switch from 1 to 0, and a variation that is off loses its order
        // arrows.
        coinGun.ChangeEquipment(0);
        Assert.False(coinGun.orderButtons!.ActiveSelf);
    }

    [Fact]
    public void Every_word_on_the_screen_is_of_a_readable_size_and_fits_its_box_inside_its_row_and_the_screen()
    {
        // A family is offered once its own gear is owned, so this makes the pages pressed further
        // down available.
        foreach (var family in ShopScreen.Families) GameProgressSaver.AddGear(family.gearId);
        WalkUp();
        var face = Element("Face");
        // Checks a label in three ways: its text fits its own box, it stays readable when shrunk
        // as far as it may be, and the box lies inside the given element on all four sides, with
        // half a pixel of tolerance.
        void Check(Label label, UIRect within)
        {
            TextFit.Fits(label);
            Assert.True(TextFit.LeastSize(label) >= ShopScreen.LeastTextSize, $"\"{label.text}\" may be drawn at {TextFit.LeastSize(label):0}");
            var (box, room) = (label.GetComponent<UIRect>()!.ScreenRect, within.ScreenRect);
            Assert.True(box.x >= room.x - 0.5f && box.XMax <= room.XMax + 0.5f && box.y >= room.y - 0.5f && box.YMax <= room.YMax + 0.5f,
                $"\"{label.text}\" at {box} runs out of {within.GameObject.name} at {room}");
        }
        foreach (var label in face.GetComponentsInChildren<Label>()) Check(label, face);
        // What the face shows on other days and saves: every tip, the most money, and the fire key by its longest name.
        var longestKey = Enum.GetValues<LegacyKeyCode>().Select(c => TextBinds.KeyName((int)c)).MaxBy(n => n.Length);
        // Two amounts are tried because either may be the wider: 999,999,999 repeats one digit
        // nine times, while int.MaxValue, 2,147,483,647, has ten digits.
        var others = new (string element, string[] texts)[]
        {
            (ShopScreen.TipName, ShopScreen.Tips),
            ("Money", [.. new[] { 999_999_999, int.MaxValue }.Select(m => MoneyText.DivideMoney(m) + "<color=orange>P</color>")]),
            ("Hint", [$"AIM AND PRESS [{longestKey}]"]),
        };
        foreach (var (element, texts) in others)
        {
            var label = Element(element).GetComponent<Label>()!;
            foreach (var words in texts)
            {
                label.text = words;
                // The changed text gets a moment to be laid out before its box is measured.
                game.Run(0.05f);
                Check(label, face);
            }
        }
        // Each page with the longest words its buy buttons say: a refusal, the dearest price, or owned.
        var dearest = "<color=red>" + MoneyText.DivideMoney(ShopScreen.Families.SelectMany(f => f.variations).Max(v => Balance.Shop.Price(v.gearId))) + "P</color>";
        foreach (var family in ShopScreen.Families)
        {
            // Opens the page that the rows looked up below belong to, so that they are measured
            // while shown.
            Press(family.name);
            foreach (var variation in family.variations)
            {
                var row = Element(variation.name);
                var caption = game.Find<VariationInfo>(variation.name).buttonText!;
                foreach (var words in new[] { VariationInfo.AlreadyOwned, VariationInfo.Unavailable, dearest })
                {
                    caption.text = words;
                    game.Run(0.05f);
                    Check(caption, Element($"{variation.name}/{ShopScreen.BuyName}"));
                }
                // The buy caption still holds the dearest price, the last of the three, so the row
                // is checked with that in place; the limit is now the row, not the button.
                foreach (var label in row.GetComponentsInChildren<Label>()) Check(label, row);
            }
        }
    }
}
