namespace Morvantic.Tests;

/// <summary>Both fires of every revolver, through real input, against the machine target on the fist range.</summary>
public sealed class RevolverFamilyDamageTests
{
    public enum Fire { Primary, Alternate }

    static Playtest StartWith(string gear)
    {
        var game = FistRange.Start(() => GameProgressSaver.AddGear(gear));
        MonoSingleton<GunControl>.Instance!.YesWeapon();
        return game.Run(0.5f);
    }

    static Vector3 Middle(GameObject enemy) => enemy.GetComponentsInChildren<EnemyIdentifierIdentifier>().First().GetComponent<Collider>()!.Bounds.center;

    [Theory]
    [InlineData("rev0", Fire.Primary)]
    [InlineData("rev0", Fire.Alternate)]
    [InlineData("rev1", Fire.Primary)]
    [InlineData("rev1", Fire.Alternate)]
    [InlineData("rev2", Fire.Primary)]
    [InlineData("rev2", Fire.Alternate)]
    public void Each_fire_of_each_revolver_hurts_the_machine_target(string gear, Fire fire)
    {
        using var game = StartWith(gear);
        var target = FistRange.Spawn(EnemyTemplates.Target, 12f);
        game.Run(0.1f);
        var body = target.GetComponent<EnemyBody>()!;
        var before = body.health;
        game.AimAt(Middle(target));
        if (fire == Fire.Primary) game.Click(MouseButton.Left).Run(0.2f);
        else if (gear == "rev2")
        {
            // The coin gun's alternate fire is the coin: thrown up, shot, and sent on to the target.
            game.Aim(0f, 45f).Click(MouseButton.Right).Run(0.45f);
            var coin = Obj.FindFirst<Coin>()!;
            game.AimAt(coin.Transform.Position).Click(MouseButton.Left).Run(0.4f);
        }
        else game.Hold(MouseButton.Right, 0.8f).Run(0.3f);
        Assert.True(body.health < before, $"{gear} {fire}: {before} -> {body.health}");
    }
}
