namespace Morvantic.Tests;

/// <summary>
/// The armoury's railcannon page in a level of layer 1: the arc cannon is found, never bought; the drill cannon
/// and the grudge cannon are bought with what the layer's levels pay, and what is bought is kept.
/// </summary>
public sealed class RailcannonShopTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level1_3.SceneName);

    public void Dispose() => game.Dispose();

    /// <summary>What a good run of a level of the layer pays at the results, as the shop's prices reckon it.</summary>
    const int LevelPay = 10_000;

    UIRect Element(string path) => ArmouryScreen.Element(game, path);

    [Fact]
    public void The_drill_cannon_bought_with_three_levels_pay_is_kept_after_a_restart_and_the_arc_cannon_is_never_for_sale()
    {
        Assert.Equal(Balance.Shop.NotForSale, Balance.Shop.Price(Layer1.ArcCannon));
        Assert.Equal((20_000, 25_000), (Balance.Shop.Price("rai1"), Balance.Shop.Price("rai2")));
        GameProgressSaver.AddGear(Layer1.ArcCannon);
        GameProgressSaver.AddMoney(3 * LevelPay);
        game.Run(1f);
        var shop = game.Find<ShopZone>(ShopScreen.ObjectName);
        game.AimAt(shop.Transform.Position).Hold(Key.W, 0.3f).Run(0.5f);
        Assert.True(shop.inUse);

        game.Press(Element("RAILCANNON"));
        Assert.Equal(VariationInfo.AlreadyOwned, game.Find<VariationInfo>("ARC CANNON").buttonText!.text);
        game.Press(Element("DRILL CANNON/" + ShopScreen.BuyName));
        Assert.Equal(1, GameProgressSaver.CheckGear("rai1"));
        Assert.Equal(3 * LevelPay - 20_000, GameProgressSaver.GetMoney());
        // What is left does not reach the grudge cannon.
        game.Press(Element("GRUDGE CANNON/" + ShopScreen.BuyName));
        Assert.Equal(0, GameProgressSaver.CheckGear("rai2"));

        game.Restart().Run(1f);
        Assert.Equal((1, 1, 0), (GameProgressSaver.CheckGear(Layer1.ArcCannon), GameProgressSaver.CheckGear("rai1"), GameProgressSaver.CheckGear("rai2")));
        Assert.Equal(3 * LevelPay - 20_000, GameProgressSaver.GetMoney());
        Assert.Contains(GunControl.Instance!.slots[3], w => w.Exists() && w.name.StartsWith(RailcannonTemplates.Screwdriver, StringComparison.Ordinal));
    }
}
