namespace Morvantic.Tests;

/// <summary>
/// The armoury's page for the heavy arm, in "Level 1-2" where the arm is found: not offered before the foundry,
/// and once the arm is taken off its plinth shown as owned, never for sale, and switched off and on like a
/// variation, the choice kept when the game is started again.
/// </summary>
public sealed class ArmPageTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level1_2.SceneName);

    public void Dispose() => game.Dispose();

    static bool RedArmInHand() => FistControl.Instance!.spawnedArmNums.Contains(FistControl.RedArm);

    ShopZone WalkUp()
    {
        var shop = game.Find<ShopZone>(ShopScreen.ObjectName);
        game.AimAt(shop.Transform.Position).Hold(Key.W, 0.25f).Run(0.5f);
        Assert.True(shop.inZone && shop.inUse);
        return shop;
    }

    UIRect Element(string path)
    {
        var names = path.Split('/');
        var at = game.Find<ShopZone>(ShopScreen.ObjectName).GetComponentsInChildren<UIRect>(includeInactive: true).First(r => r.GameObject.name == names[0]).Transform;
        foreach (var name in names.Skip(1))
            at = Enumerable.Range(0, at.ChildCount).Select(at.GetChild).First(c => c.GameObject.name == name);
        return at.GetComponent<UIRect>()!;
    }

    [Fact]
    public void The_heavy_arm_is_offered_only_once_found_then_owned_and_switched_off_and_on_for_good()
    {
        game.Run(1f);
        WalkUp();
        Assert.False(game.Find<ShopCategory>("ARMS").GameObject.ActiveInHierarchy);
        Assert.False(RedArmInHand());
        Assert.Equal(Balance.Shop.NotForSale, Balance.Shop.Price(Layer1.HeavyArm));

        // Taken off its plinth in the foundry: kept in the save and put in hand at once.
        var plinth = Obj.FindAll<WeaponPickUp>().Single(p => p.Transform.Parent?.name == "Heavy arm");
        game.PlacePlayer(plinth.Transform.Position + new Vector3(0f, 1.5f, -6f)).AimAt(plinth.Transform.Position).Run(0.2f);
        game.KeyDown(Key.W);
        for (var i = 0; i < 180 && !plinth.activated; i++) game.Run(1f / 60f);
        game.KeyUp(Key.W).Run(0.5f);
        Assert.True(plinth.activated);
        Assert.Equal(1, GameProgressSaver.CheckGear(Layer1.HeavyArm));
        Assert.True(RedArmInHand());

        game.Restart().Run(1f);
        Assert.True(RedArmInHand());
        WalkUp();
        Assert.True(game.Find<ShopCategory>("ARMS").GameObject.ActiveInHierarchy);
        game.Press(Element("ARMS"));
        var page = game.Find<VariationInfo>("HEAVY ARM");
        Assert.Equal(VariationInfo.AlreadyOwned, page.buttonText!.text);
        Assert.Null(page.orderButtons);
        Assert.Equal(VariationInfo.Equipped, page.equipStatus);

        // Off, then on: there is no alternate arm to pass through.
        game.Press(Element("HEAVY ARM/" + ShopScreen.EquipName));
        Assert.Equal(VariationInfo.NotEquipped, page.equipStatus);
        Assert.False(RedArmInHand());
        game.Press(Element("HEAVY ARM/" + ShopScreen.EquipName));
        Assert.Equal(VariationInfo.Equipped, page.equipStatus);
        Assert.True(RedArmInHand());
        game.Press(Element("HEAVY ARM/" + ShopScreen.EquipName));

        // Switched off, it stays off in the next game, and the page still shows it owned.
        game.Restart().Run(1f);
        Assert.False(RedArmInHand());
        Assert.Equal(1, GameProgressSaver.CheckGear(Layer1.HeavyArm));
        WalkUp();
        game.Press(Element("ARMS"));
        Assert.Equal(VariationInfo.NotEquipped, game.Find<VariationInfo>("HEAVY ARM").equipStatus);
    }
}
