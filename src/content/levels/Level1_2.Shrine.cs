namespace Morvantic.Content;

public static partial class Level1_2
{
    public const string ShrineName = "Wayside shrine";
    public const string ShrineLampsName = "Shrine lamps";
    public const string OfferingName = "Offering";
    public const string CakeName = "Sun-cake";
    public const string GateReadyName = "Gate ready";
    public const string SluiceWheelName = "Sluice wheel";
    public const string ChallengeName = "Watergate challenge";

    /// <summary>What the shrine offers and the gate's socket takes.</summary>
    public const ItemType CakeType = ItemType.CustomKey1;

    /// <summary>Square-local: the shrine's foot, in front of the Beacon's plinth, and where the fresh sun-cake lies on its altar.</summary>
    static Vector3 ShrineFoot => BeaconAt + new Vector3(0f, 0f, 7f + 1.5f);
    public static Vector3 OfferingAt => ShrineFoot + new Vector3(0f, 1.55f, 0.6f);

    /// <summary>Watergate-local: where its socket stands.</summary>
    public static readonly Vector3 SocketAt = new(0f, 0f, 1f);

    /// <summary>Room-local to the sluice: the middle of the exit pit.</summary>
    public static readonly Vector2 PitCentre = new(0f, 4f);

    static readonly Color Gilt = new(1f, 0.78f, 0.32f);
    static readonly Color LampFlame = new(1f, 0.58f, 0.22f);

    /// <summary>
    /// The wayside shrine at the Beacon's foot: while any of the square's fire-bearers lives its lamps burn and it
    /// is shut; when the last of them dies the lamps go out and the shrine switches on, setting a fresh sun-cake on
    /// its altar. Each time a cake falls into the square's canal the shrine is switched on again and sets another,
    /// so the offering is never lost.
    /// </summary>
    static RefCountedEvent Shrine(Room square, EnemyIdentifier[] bearers)
    {
        var foot = ShrineFoot;
        square.Solid(foot + new Vector3(0f, 3f, -0.5f), new Vector3(6f, 6f, 1f), ThemeSlot.Trim, Tags.Wall, "Shrine back")
            .Platform(foot + new Vector3(0f, 0.7f, 0.6f), new Vector3(3.4f, 1.4f, 1.8f), ThemeSlot.Pillar)
            .Shape(ThemeSlot.Trim, m => m.TaperedBox(new Vector2(7.4f, 3.6f), new Vector2(0.6f, 3.6f), 2.2f, at: MeshBuilder.At(foot + new Vector3(0f, 7.1f, 0.4f))))
            .Detail(foot + new Vector3(0f, 3.6f, 0.05f), new Vector3(2.6f, 3.4f, 0.1f), ThemeSlot.Glow);
        foreach (var x in (ReadOnlySpan<float>)[-2.7f, 2.7f])
            square.Solid(foot + new Vector3(x, 3f, 1.2f), new Vector3(0.7f, 6f, 0.7f), ThemeSlot.Pillar, Tags.Wall, "Shrine post");

        var shrine = KitObjects.Child(square.root.Transform, ShrineName, foot).AddComponent<RefCountedEvent>();
        var lamps = ShrineLamps(shrine.Transform);
        var offering = KitObjects.Child(square.root.Transform, OfferingName, OfferingAt);
        offering.SetActive(false);
        var cake = SunCake(offering.Transform);
        var place = offering.AddComponent<InstantiateObject>();
        (place.source, place.mode, place.instantiateOnEnable) = (cake, InstantiateObjectMode.ForceEnable, true);
        shrine.m_Activate.Add(lamps, static g => g.SetActive(true));
        shrine.m_Deactivate.Add(lamps, static g => g.SetActive(false));
        shrine.m_Deactivate.Add(offering, static g => g.SetActive(true));
        foreach (var bearer in bearers)
        {
            bearer.GameObject.AddComponent<ComponentEvents>().onEnable.Add(shrine, static s => s.AddRef());
            bearer.onDeath.Add(shrine, static s => s.Release());
        }

        // A cake that falls into the canal sets the shrine going again: a fresh one lies on the altar.
        var canal = KitObjects.Trigger(square.root.Transform, "Canal drop", SquareCanalCentre - new Vector3(0f, 2.5f, 0f), new Vector3(SquareCanalSpan.X, 5f, SquareCanalSpan.Y));
        var drop = canal.AddComponent<ItemTrigger>();
        drop.targetType = CakeType;
        drop.onEvent = new MorvanticEvent { toDisActivateObjects = [offering], toActivateObjects = [offering] };
        return shrine;
    }

    /// <summary>Three oil lamps on the shrine's cornice, burning while its bearers live.</summary>
    static GameObject ShrineLamps(Transform shrine)
    {
        var lamps = KitObjects.Child(shrine, ShrineLampsName, Vector3.Zero);
        // Hung under the front of the shrine's gable, between its posts.
        lamps.Transform.LocalPosition = new Vector3(0f, -1.3f, 3.8f);
        var look = lamps.AddComponent<MeshRenderer>();
        var b = new MeshBuilder();
        foreach (var x in (ReadOnlySpan<float>)[-2f, 0f, 2f])
            b.Sphere(0.35f, 8, 6, at: MeshBuilder.At(new Vector3(x, 6.7f, -1.2f)))
                .TaperedBox(new Vector2(0.3f, 0.3f), new Vector2(0.05f, 0.05f), 0.7f, at: MeshBuilder.At(new Vector3(x, 7.3f, -1.2f)));
        look.mesh = b.Build(ShrineLampsName);
        look.sharedMaterials = [new Material("Lit", LampFlame) { name = ShrineLampsName, unlit = true, emission = LampFlame * 1.3f }];
        var light = KitObjects.Child(lamps.Transform, "Lamp light", new Vector3(0f, 7.5f, 0.5f)).AddComponent<Light>();
        (light.color, light.range, light.intensity) = (LampFlame, 14f, 2.4f);
        return lamps;
    }

    /// <summary>The offering: a round gilt cake stamped with a sun, held in the free hand and set in the watergate's socket.</summary>
    static GameObject SunCake(Transform offering)
    {
        var cake = KitObjects.Child(offering, CakeName, Vector3.Zero);
        cake.SetActive(false);
        cake.Layer = Layers.Item;
        var b = new MeshBuilder().Cylinder(0.42f, 0.18f, 14, smooth: false).Cylinder(0.24f, 0.06f, 12, at: MeshBuilder.At(new Vector3(0f, 0.11f, 0f)));
        for (var k = 0; k < 8; k++)
            b.Box(new Vector3(0.07f, 0.05f, 0.16f), MeshBuilder.At(new Vector3(MathF.Sin(k * MathF.Tau / 8f), 0f, MathF.Cos(k * MathF.Tau / 8f)) * 0.33f + Vector3.UnitY * 0.1f, MathX.Euler(0f, k * 45f, 0f)));
        var look = cake.AddComponent<MeshRenderer>();
        look.mesh = b.Build(CakeName);
        look.sharedMaterials = [new Material("Lit", Gilt) { name = CakeName, emission = Gilt * 0.35f }];
        cake.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.3f, 0.9f);
        cake.AddComponent<Rigidbody>().IsKinematic = true;
        var item = cake.AddComponent<ItemIdentifier>();
        item.itemType = CakeType;
        item.pickUpSound = TemplateCatalog.Get(ArmTemplates.SpecialHit);
        var glow = KitObjects.Child(cake.Transform, "Cake glow", new Vector3(0f, 0.6f, 0f)).AddComponent<Light>();
        (glow.color, glow.range, glow.intensity) = (Gilt, 5f, 1.4f);
        return cake;
    }

    /// <summary>
    /// The watergate and its sluice: the socket where the sun-cake is set, and the sluice wheel before the gate,
    /// which turns only once the cake is in place; then the gate lifts on the sluice with the challenge's goal
    /// just past it and the exit pit beyond. Gives back the socket.
    /// </summary>
    static ItemPlaceZone Watergate(Level level, Room watergate, Room sluice)
    {
        watergate.Pilasters(8f).GlowBands(12f).Roof()
            .Lamp(new Vector3(0f, 11f, 0f), Works.keyLight, 26f, 1.8f);
        sluice.Pilasters(8f).GlowBands(12f).Roof();
        var socket = ItemKit.Altar(watergate, SocketAt, CakeType);

        level.Connect(watergate, Side.North, sluice, door: false);
        var at = sluice.WallPoint(Side.South) - Side.North.Outward() * (Room.WallThickness / 2f);
        var gate = DoorKit.Build("Sluice gate", at, Side.North, Level.DoorWidth, Level.DoorHeight, Works, watergate.root.Transform, withController: false);

        // The gate's wheel waits for the cake: the socket declares it ready while the cake sits in it.
        var ready = KitObjects.Child(watergate.root.Transform, GateReadyName, Vector3.Zero);
        ready.SetActive(false);
        var check = KitObjects.Child(watergate.root.Transform, "Sluice check", Vector3.Zero).AddComponent<ObjectActivationCheck>();
        var events = ready.AddComponent<ComponentEvents>();
        events.onEnable.Add(check, static c => c.StateChange(true));
        events.onDisable.Add(check, static c => c.StateChange(false));
        socket.activateOnSuccess = [.. socket.activateOnSuccess, ready];
        var wheelAt = new Vector3(0f, 0f, WatergateSize.Z / 2f - 3f);
        SluiceWheel(watergate, wheelAt + new Vector3(WatergateSize.X / 2f - 1.2f, 5f, 0f));
        var wheel = KitObjects.Trigger(watergate.root.Transform, SluiceWheelName, wheelAt + new Vector3(0f, 2f, 0f), new Vector3(WatergateSize.X - 4f, 4f, 4f));
        wheel.Layer = Layers.PlayerZone;
        var turn = wheel.AddComponent<ObjectActivator>();
        (turn.obac, turn.oneTime) = (check, true);
        turn.events.onActivate.Add(gate, static d => d.Open());

        var challenge = KitObjects.Child(level.root.Transform, ChallengeName, Vector3.Zero).AddComponent<TimeChallenge>();
        challenge.time = ChallengeSeconds;
        var flag = LogicKit.Flag(sluice, new Vector3(-6f, 0f, -6f), Gilt);
        var goal = KitObjects.Trigger(sluice.root.Transform, "Challenge goal", new Vector3(0f, 4f, -SluiceSize.Z / 2f + 3f), new Vector3(SluiceSize.X, 8f, 4f));
        goal.Layer = Layers.PlayerZone;
        var reach = goal.AddComponent<ObjectActivator>();
        reach.oneTime = true;
        reach.events.onActivate.Add(challenge, static c => c.ReachedGoal());
        reach.events.onActivate.Add(flag, static r => r.Rotate());
        level.ExitPit(sluice, PitCentre, 10f);
        return socket;
    }

    /// <summary>An iron wheel on the watergate's east wall, geared to the sluice gate.</summary>
    static void SluiceWheel(Room room, Vector3 at)
    {
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        room.Shape(ThemeSlot.Dark, m => m.Torus(2f, 0.25f, 16, 4, smooth: false, at: MeshBuilder.At(at, facing))
            .Cylinder(0.5f, 0.8f, 8, at: MeshBuilder.At(at, facing)));
        for (var k = 0; k < 3; k++)
            room.Shape(ThemeSlot.Dark, m => m.Box(new Vector3(0.3f, 4f, 0.2f), MeshBuilder.At(at, MathX.Euler(k * 60f, 0f, 0f))));
    }
}
