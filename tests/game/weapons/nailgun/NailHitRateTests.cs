namespace Morvantic.Tests;

/// <summary>Nails fired fast at a husk's chest: every nail that meets a hit box counts.</summary>
public sealed class NailHitRateTests
{
    [Theory]
    [InlineData(4f)]
    [InlineData(10f)]
    public void Every_nail_held_on_a_husks_chest_lands(float distance)
    {
        using var game = FistRange.Start(static () => GameProgressSaver.AddGear("nai0"));
        var eid = FistRange.Spawn(EnemyTemplates.Filth, distance).GetComponent<EnemyIdentifier>()!;
        game.Press(Key.Digit3).Run(0.6f);
        // Tough enough to take every nail, so that none passes through a corpse.
        eid.health = 1000f;
        if (eid.GetComponent<EnemyBody>() is { } body) body.health = 1000f;
        var chest = eid.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(c => c.CompareTag(Tags.Body)).GetComponent<Collider>()!;
        var fired = new HashSet<Nail>();
        game.AimAt(chest.Bounds.center).Run(0.05f);
        game.Input.Set(game.Input.Mouse[MouseButton.Left], 1f, InputSystem.Time + 1e-6);
        for (var i = 0; i < 600 && fired.Count < 45; i++)
        {
            game.AimAt(chest.Bounds.center);
            foreach (var n in Obj.FindAll<Nail>()) if (fired.Count < 45 || fired.Contains(n)) fired.Add(n);
        }
        game.Input.Set(game.Input.Mouse[MouseButton.Left], 0f, InputSystem.Time + 1e-6);
        game.Run(1f);
        Assert.Equal((45, 45), (fired.Count, eid.nailsAmount));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void Nails_sent_at_a_husks_chest_at_any_rate_all_stick(int framesApart)
    {
        using var game = FistRange.Start();
        var eid = FistRange.Spawn(EnemyTemplates.Filth, 10f).GetComponent<EnemyIdentifier>()!;
        game.Run(0.5f);
        eid.health = 1000f;
        if (eid.GetComponent<EnemyBody>() is { } body) body.health = 1000f;
        var chest = eid.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(c => c.CompareTag(Tags.Body)).GetComponent<Collider>()!;
        const int count = 45;
        for (var i = 0; i < count; i++)
        {
            var at = chest.Bounds.center;
            var from = at + new Vector3(0f, 0f, -10f);
            var nail = Obj.Instantiate(TemplateCatalog.Get(NailTemplates.Nail), from, MathX.LookRotation(at - from));
            nail.GetComponent<Rigidbody>()!.Velocity = (at - from).Normalized() * 200f;
            game.Run(framesApart * Playtest.FrameSeconds);
        }
        game.Run(0.5f);
        Assert.Equal(count, eid.nailsAmount);
    }
}
