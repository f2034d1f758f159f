namespace Morvantic.Tests;

public sealed class HuskPlayTests : GameTest
{
    /// <summary>
    /// Seconds per step, so that the loops' limits read as seconds of play.
    /// </summary>
    const float Frame = 1f / 60f;

    public static TheoryData<string> Kinds => [EnemyTemplates.Filth, EnemyTemplates.Stray, EnemyTemplates.Schism, EnemyTemplates.Soldier];

    /// <summary>Plays until the husk commits a blow or the time is up.</summary>
    static bool AttacksWithin(World world, Zombie body, float seconds)
    {
        // Steps first and looks after, so it plays at least one frame, and it stops in the frame
        // where the attack shows. The caller gets the husk in mid-blow.
        for (var t = 0f; t < seconds; t += Frame)
        {
            world.Frame(Frame);
            if (body.attacking) return true;
        }
        return false;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_husk_finds_the_player_and_attacks(string kind)
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var husk = pen.Spawn(kind, 14f);
        var body = husk.GetComponent<Zombie>()!;
        Assert.True(AttacksWithin(world, body, 10f), $"{kind} never attacked");
        Assert.Same(pen.player.Transform, body.target);
    }

    /// <summary>
    /// The husk is switched off in the middle of a blow, as the wait before it ends in the first
    /// frame of an attack. It must be attacking again within ten seconds, counted from 2.5 s after
    /// it is switched on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_husk_switched_off_and_on_again_goes_on_fighting(string kind)
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var husk = pen.Spawn(kind, 14f);
        var body = husk.GetComponent<Zombie>()!;
        Assert.True(AttacksWithin(world, body, 10f));
        husk.SetActive(false);
        world.Run(1f);
        husk.SetActive(true);
        world.Run(2.5f);
        Assert.True(AttacksWithin(world, body, 10f), $"{kind} froze after it was enabled again");
    }

    /// <summary>
    /// Four kinds by six deaths, 24 cases. The names of the deaths must match those in Kill's
    /// switch: one it does not know kills nothing, and the test then fails when it looks for a limp
    /// body.
    /// </summary>
    public static TheoryData<string, string> KindsAndDeaths()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in (string[])[EnemyTemplates.Filth, EnemyTemplates.Stray, EnemyTemplates.Schism, EnemyTemplates.Soldier])
            foreach (var death in (string[])["head shot", "body shots", "limb shots", "explosion", "instant kill", "fall"])
                data.Add(kind, death);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndDeaths))]
    public void A_husk_counts_once_for_its_wave_however_it_dies(string kind, string death)
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var husk = pen.Spawn(kind, 16f);
        world.Run(0.5f);
        var eid = husk.GetComponent<EnemyIdentifier>()!;
        var body = husk.GetComponent<Zombie>()!;
        Kill(eid, body, death);
        world.Run(0.5f);
        Assert.True(body.limp);
        // Hits and blasts on the corpse do not count it again.
        Shoot(eid, body.chest!, HitTypes.Revolver);
        eid.Explode();
        eid.InstaKill();
        world.Run(0.5f);
        Assert.Equal(1, pen.wave.deadEnemies);
    }

    /// <summary>
    /// Both parts are looked up before the switch, so a husk needs a head and a limb with their
    /// tags for any death, even one that uses neither. The fall is dealt as a splatter, with no
    /// drop.
    /// </summary>
    static void Kill(EnemyIdentifier eid, Zombie body, string death)
    {
        var head = eid.GetComponentsInChildren<Transform>().First(t => t.CompareTag(Tags.Head)).GameObject;
        var arm = eid.GetComponentsInChildren<Transform>().First(t => t.CompareTag(Tags.Limb)).GameObject;
        switch (death)
        {
            case "head shot": Shoot(eid, head, HitTypes.Revolver); break;
            case "body shots": for (var k = 0; k < 2; k++) Shoot(eid, body.chest!, HitTypes.Revolver); break;
            case "limb shots": for (var k = 0; k < 2; k++) Shoot(eid, arm, HitTypes.Revolver); break;
            case "explosion": eid.Explode(); break;
            case "instant kill": eid.InstaKill(); break;
            case "fall": eid.Splatter(); break;
        }
    }

    /// <summary>
    /// One hit of damage 1 at the part's own position. The hitter is set first, because the damage
    /// is delivered in its name.
    /// </summary>
    static void Shoot(EnemyIdentifier eid, GameObject part, string hitter, float crit = 1f)
    {
        eid.hitter = hitter;
        eid.DeliverDamage(part, Vector3.Zero, part.Transform.Position, 1f, false, crit);
    }

    [Theory]
    [InlineData(EnemyTemplates.Filth, 1, 2)]
    [InlineData(EnemyTemplates.Stray, 1, 2)]
    [InlineData(EnemyTemplates.Schism, 1, 2)]
    [InlineData(EnemyTemplates.Soldier, 1, 2)]
    public void Fodder_falls_to_one_head_shot_or_two_body_shots(string kind, int headShots, int bodyShots)
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        // A fresh husk for each zone, so that the head shot leaves no damage behind for the body's
        // count.
        foreach (var (zone, shots) in (ValueTuple<string, int>[])[(Tags.Head, headShots), (Tags.Body, bodyShots)])
        {
            var husk = pen.Spawn(kind, 16f);
            world.Run(0.3f);
            var eid = husk.GetComponent<EnemyIdentifier>()!;
            var part = zone == Tags.Head
                ? eid.GetComponentsInChildren<Transform>().First(t => t.CompareTag(Tags.Head)).GameObject
                : husk.GetComponent<Zombie>()!.chest!;
            // Deals all the shots but the last. For two it fires one, finds the husk alive and
            // kills it with the second; for one it fires none, and the check shows the husk was
            // alive to begin with.
            for (var k = 1; k < shots; k++) Shoot(eid, part, HitTypes.Revolver);
            Assert.False(eid.dead, $"{kind} died too soon to {zone} shots");
            Shoot(eid, part, HitTypes.Revolver);
            Assert.True(eid.dead, $"{kind} stood {shots} {zone} shots");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_husk_dropped_into_a_small_pen_lands_where_it_fell(string kind)
    {
        var pen = new HuskPen(size: 12f);
        world.Run(0.1f);
        var husk = pen.Spawn(kind, 3f);
        // Six units above where it was spawned. This point is kept to measure the drift from.
        var drop = husk.Transform.Position + new Vector3(0f, 6f, 0f);
        husk.Transform.Position = drop;
        var gc = husk.GetComponentInChildren<GroundCheckEnemy>()!;
        for (var t = 0f; t < 1.5f && !gc.onGround; t += Frame) world.Frame(Frame);
        Assert.True(gc.onGround, $"{kind} never landed");
        var drift = husk.Transform.Position - drop;
        // Only the sideways part counts, as the height changes with the fall itself.
        Assert.True(new Vector2(drift.X, drift.Z).Length() < 0.5f, $"{kind} was thrown {drift} on the way down");
    }

    [Theory]
    [InlineData(EnemyTemplates.Filth, 50f, true)]
    [InlineData(EnemyTemplates.Soldier, 50f, true)]
    [InlineData(EnemyTemplates.Filth, 6f, false)]
    public void A_husk_screams_as_it_falls_from_high_up_but_not_from_a_short_drop(string kind, float height, bool screams)
    {
        var pen = new HuskPen(size: 12f);
        world.Run(0.1f);
        var husk = pen.Spawn(kind, 3f);
        husk.Transform.Position += new Vector3(0f, height, 0f);
        var body = husk.GetComponent<Zombie>()!;
        var heard = false;
        // Runs the full second without stopping early, so that the short drop is listened to for
        // as long as the high one.
        for (var t = 0f; t < 1f; t += Frame)
        {
            world.Frame(Frame);
            // The source may play other sounds, so the clip must be the scream as well. Once
            // heard, it stays heard.
            heard |= body.aud!.IsPlaying && body.aud.clip == body.scream;
        }
        // Without this the short drop would pass for a husk that has no scream at all.
        Assert.NotNull(body.scream);
        Assert.Equal(screams, heard);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_husk_dragged_through_the_air_keeps_its_speed(string kind)
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var husk = pen.Spawn(kind, 10f);
        world.Run(0.5f);
        var eid = husk.GetComponent<EnemyIdentifier>()!;
        var rb = husk.GetComponent<Rigidbody>()!;
        // The ground sensor is forced off before the husk is lifted, and the body is made free to
        // move but without gravity, so that the velocity written each frame is what carries it.
        eid.gce!.ForceOff();
        var start = husk.Transform.Position + new Vector3(0f, 4f, 0f);
        husk.Transform.Position = start;
        rb.IsKinematic = false;
        rb.UseGravity = false;
        for (var t = 0f; t < 0.5f; t += Frame)
        {
            rb.Velocity = new Vector3(12f, 0f, 0f);
            world.Frame(Frame);
        }
        // 12 units a second for half a second is 6 units, give or take one.
        Assert.InRange(husk.Transform.Position.X - start.X, 5f, 7f);
    }

    [Theory]
    // Its feet just over the edge, the body comes to rest, and its knock-back ends on the mesh nearest the
    // ground below them: that was the floor the bake left inside the hollow block.
    [InlineData(0.1f)]
    // Further over, friction holds it on the corner out of its ground sensor's reach, where it fell asleep.
    [InlineData(0.3f)]
    public void A_stray_knocked_to_a_blocks_edge_stands_on_the_mesh_again_and_never_inside_the_block(float over)
    {
        // A block taller than the agent, as the reliquary's shrines and ledges are.
        var pen = new HuskPen();
        // The block is 3 high with its centre at 1.5, so its top is at 3 and its edge at x = 3.
        // The stray starts on top at x = 2.
        var block = new GameObject("Block") { tag = Tags.Floor, Layer = Layers.Environment };
        block.Transform.Position = new Vector3(0f, 1.5f, 10f);
        block.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 6f);
        world.Run(0.1f);
        var stray = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Stray), new Vector3(2f, 3f, 10f), Quaternion.Identity, pen.wave.Transform);
        stray.GetComponent<ZombieProjectiles>()!.wanderer = false;
        world.Run(0.5f);
        var body = stray.GetComponent<Zombie>()!;
        // Knocked back first, then set down past the edge with its speed taken away, so that it
        // starts from an exact spot, x = 3.1 or 3.3, and not from wherever the knock would have
        // thrown it.
        body.KnockBack(Vector3.UnitX);
        stray.Transform.Position = new Vector3(3f + over, 3f, 10f);
        stray.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        // Ends as soon as it is neither knocked back nor falling, or after three seconds, which
        // the next check reports.
        for (var t = 0f; t < 3f && (body.knockedBack || body.falling); t += Frame) world.Frame(Frame);

        Assert.False(body.knockedBack || body.falling, $"still down at {stray.Transform.Position}");
        Assert.True(stray.GetComponent<NavMeshAgent>()!.IsOnNavMesh);
        // Standing on the mesh is not enough, as mesh could lie inside the block. A small sphere
        // at the middle of its capsule must touch nothing solid on the environment layer.
        var centre = stray.GetComponent<CapsuleCollider>()!.Bounds.center;
        Assert.Empty(Physics.OverlapSphere(centre, 0.1f, 1 << Layers.Environment, QueryTriggerInteraction.Ignore));
    }
}
