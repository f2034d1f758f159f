namespace Morvantic.Tests;

/// <summary>Nails fired fast at a husk's chest: every nail that meets a hit box counts.</summary>
public sealed class NailHitRateTests
{
    const int Volley = 45;

    [Theory]
    [InlineData(4f)]
    [InlineData(10f)]
    public void Every_nail_held_on_a_husks_chest_lands(float distance)
    {
        using var game = FistRange.Start(static () => GameProgressSaver.AddGear("nai0"));
        var (eid, chest) = ToughHusk(distance, "Hips");
        game.Press(Key.Digit3).Run(0.6f);
        var fired = HoldOn(game, chest);
        Assert.Equal(fired, eid.nailsAmount);
    }

    /// <summary>
    /// A chest two units deep, deeper than a nail's step at any speed the gun gives it: a nail that ends a step
    /// inside the box and leaves it in the next must still count, at the gun's own rate and at a nail a step.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f)]
    [InlineData(10f, 0f)]
    [InlineData(4f, 1.6f)]
    [InlineData(10f, 0.8f)]
    [InlineData(4f, 0.01f)]
    public void Every_nail_held_on_a_chest_two_units_deep_lands(float distance, float fireRate)
    {
        using var game = FistRange.Start(static () => GameProgressSaver.AddGear("nai0"));
        var (eid, chest) = ToughHusk(distance, "Chest");
        var box = (BoxCollider)chest;
        var scale = box.Transform.LossyScale;
        box.Size = new Vector3(1.6f / scale.X, 1.6f / scale.Y, 2f / scale.Z);
        game.Press(Key.Digit3).Run(0.6f);
        var gun = GunControl.Instance!.currentWeapon!.GetComponent<Nailgun>()!;
        // 0 keeps the gun's own rate, which slows as the barrels heat; anything else is a faster gun.
        if (fireRate > 0f) gun.fireRate = fireRate;
        var fired = HoldOn(game, chest);
        Assert.Equal(fired, eid.nailsAmount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void Nails_sent_at_a_husks_chest_at_any_rate_all_stick(int framesApart)
    {
        using var game = FistRange.Start();
        var (eid, chest) = ToughHusk(10f, "Hips");
        game.Run(0.5f);
        for (var i = 0; i < Volley; i++)
        {
            var at = chest.Bounds.center;
            var from = at + new Vector3(0f, 0f, -10f);
            var nail = Obj.Instantiate(TemplateCatalog.Get(NailTemplates.Nail), from, MathX.LookRotation(at - from));
            nail.GetComponent<Rigidbody>()!.Velocity = (at - from).Normalized() * 200f;
            game.Run(framesApart * Playtest.FrameSeconds);
        }
        game.Run(0.5f);
        Assert.Equal(Volley, eid.nailsAmount);
    }

    /// <summary>
    /// An enemy's nail is spent by the first enemy part it meets: one of the kind it spares lets it fly on
    /// harmless, any other kind takes it, and only with no one in the way does it reach the player.
    /// </summary>
    [Theory]
    [InlineData(true, EnemyType.Filth, 0, 0)]
    [InlineData(true, EnemyType.Stray, 1, 0)]
    [InlineData(false, EnemyType.Filth, 0, 8)]
    public void An_enemy_nail_is_spent_on_the_first_enemy_part_it_crosses(bool huskInTheWay, EnemyType spared, int stuck, int hurt)
    {
        using var game = FistRange.Start();
        var eid = huskInTheWay ? ToughHusk(6f, "Chest").eid : null;
        game.Run(0.3f);
        var chestHeight = eid.Exists() ? eid.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(c => c.name == "Chest").GetComponent<Collider>()!.Bounds.center.Y : 2f;
        var player = NewMovement.Instance!;
        var before = player.hp;
        var from = new Vector3(0f, chestHeight, 14f);
        var to = player.Transform.Position with { Y = chestHeight };
        var nail = Obj.Instantiate(TemplateCatalog.Get(NailTemplates.Nail), from, MathX.LookRotation(to - from)).GetComponent<Nail>()!;
        (nail.enemy, nail.safeEnemyType) = (true, spared);
        nail.GetComponent<Rigidbody>()!.Velocity = (to - from).Normalized() * 100f;
        game.Run(0.5f);
        Assert.Equal((stuck, hurt), (eid.Exists() ? eid.nailsAmount : 0, before - player.hp));
    }

    // Tough enough to take every nail, so that none passes through a corpse.
    static (EnemyIdentifier eid, Collider chest) ToughHusk(float distance, string part)
    {
        var eid = FistRange.Spawn(EnemyTemplates.Filth, distance).GetComponent<EnemyIdentifier>()!;
        eid.health = 1000f;
        if (eid.GetComponent<EnemyBody>() is { } body) body.health = 1000f;
        var chest = eid.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(c => c.name == part).GetComponent<Collider>()!;
        return (eid, chest);
    }

    /// <summary>
    /// Holds the trigger with the view kept on the hit box until a volley has left the gun, then lets the last
    /// nails land; returns every nail the gun fired, each seen in the frame it was fired.
    /// </summary>
    static int HoldOn(Playtest game, Collider target)
    {
        var fired = new HashSet<Nail>();
        game.AimAt(target.Bounds.center).Run(0.05f);
        game.Input.Set(game.Input.Mouse[MouseButton.Left], 1f, InputSystem.Time + 1e-6);
        for (var i = 0; i < 600 && fired.Count < Volley; i++)
        {
            game.AimAt(target.Bounds.center);
            fired.UnionWith(Obj.FindAll<Nail>());
        }
        game.Input.Set(game.Input.Mouse[MouseButton.Left], 0f, InputSystem.Time + 1e-6);
        for (var i = 0; i < 60; i++)
        {
            game.Run(Playtest.FrameSeconds);
            fired.UnionWith(Obj.FindAll<Nail>());
        }
        Assert.InRange(fired.Count, Volley, 2 * Volley);
        return fired.Count;
    }
}
