namespace Morvantic.Tests;

/// <summary>The Guttertank of the Proving Grounds' tank pit, met by the level's own player with the level's own gear.</summary>
public sealed class GuttertankPitTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    /// <summary>The pit's tank, woken: the player is put at the pit's mouth, inside its wake.</summary>
    (Guttertank tank, EnemyIdentifier eid) Wake()
    {
        var tank = Obj.FindAll<Guttertank>(includeInactive: true).Single();
        var eid = tank.GetComponent<EnemyIdentifier>()!;
        game.PlacePlayer(tank.Transform.Position + new Vector3(0f, PlayerRange.StandingY, -52f)).Run(0.5f);
        Assert.True(tank.GameObject.ActiveInHierarchy, "the pit's tank never woke");
        return (tank, eid);
    }

    public static TheoryData<string> Zones() => ["Head", "Chest", "Fist"];

    /// <summary>Its plates, tracks and fist take the player's shots: none of its dress stands between a shot and its hit boxes.</summary>
    [Theory]
    [MemberData(nameof(Zones))]
    public void A_revolver_shot_at_its_head_body_or_fist_hurts_it(string zone)
    {
        var (tank, eid) = Wake();
        tank.GetComponent<NavMeshAgent>()!.Enabled = false;
        tank.Enabled = false;
        var body = tank.GetComponent<Machine>()!;
        game.PlacePlayer(tank.Transform.Position + tank.Transform.Forward * 12f + Vector3.UnitY * PlayerRange.StandingY).Run(0.3f);
        var part = tank.GetComponentsInChildren<EnemyIdentifierIdentifier>().Single(p => p.GameObject.name == zone);
        var health = body.health;
        game.AimAt(part.Transform.TransformPoint(part.GetComponent<BoxCollider>()!.Center)).Run(0.1f).Click(MouseButton.Left).Run(0.2f);
        var eye = Camera.Main!.Transform.Position;
        var aim = part.Transform.TransformPoint(part.GetComponent<BoxCollider>()!.Center);
        var hits = Physics.RaycastAll(eye, aim - eye, 100f, ~0, QueryTriggerInteraction.Ignore).OrderBy(h => h.distance).Select(h => $"{h.collider.GameObject.name}@{h.distance:0.0}/L{h.collider.GameObject.Layer}");
        Assert.True(body.health < health, $"a shot at its {zone} took nothing: {string.Join(", ", hits)}; aim {aim}, eye {eye}, root {tank.Transform.Position}, shoulder {tank.GetComponentsInChildren<Transform>().First(t => t.GameObject.name == "ArmR").Position}, state {tank.anim!.GetCurrentAnimatorStateInfo(0)}");
        Assert.False(eid.dead);
        Assert.Empty(game.Faults);
    }
}
