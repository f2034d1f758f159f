namespace Morvantic.Tests;

[Collection(SingletonScenes.Name)]
public sealed class ShotgunPlayTests
{
    [Fact]
    public void Scratch()
    {
        using var game = FistRange.Start(static () => GameProgressSaver.AddGear("sho0"));
        var enemy = FistRange.Spawn(EnemyTemplates.Soldier, 6f);
        game.Press(Key.Digit2).Run(1f);
        var gun = Obj.FindFirst<Shotgun>()!;
        Assert.NotNull(gun);
        Assert.True(gun.gunReady, "ready");
        var body = enemy.GetComponent<EnemyBody>()!;
        var before = body.health;
        game.Click(MouseButton.Left).Run(0.3f);
        Assert.True(body.health < before || enemy.GetComponent<EnemyIdentifier>()!.dead, $"{before} -> {body.health}");
    }
}
