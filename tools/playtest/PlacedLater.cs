namespace Morvantic.Playtesting;

/// <summary>
/// Component classes that are built but that only a later level or mode of the game will place, each with the
/// level or mode that will. The wiring check names the reason beside each, and fails on any class that no scene
/// or template places and that this table does not excuse. A class leaves the table in the change that
/// places it. An entry whose reason starts with <see cref="NoJobYet"/> only notes what the class is for: no later
/// level claims it, so the check still counts it as unused.
/// </summary>
public static class PlacedLater
{
    public const string NoJobYet = "not placed yet, no prelude job:";

    public static readonly IReadOnlyDictionary<Type, string> reasons = new Dictionary<Type, string>
    {
        // Keep the entries sorted by class name, one to a line.
        [typeof(AdditionalMapDetails)] = "a custom map's extra details, placed in the map by its maker",
        [typeof(AltPickUp)] = "a later level's alternate-weapon pick-up, which swaps a weapon for its alternate version; the prelude hands out standard variants only",
        [typeof(ArenaStatus)] = "a later level's arena that waits until its sockets hold their skulls; the prelude's one socket opens a door, and holding its fight on it could shut a player in",
        [typeof(AttackTrail)] = "the prime bosses' swings, each with a trail kept beyond the swinging limb; no prime boss fights in the prelude",
        [typeof(BattleDimmingLights)] = "Level 7-1, whose lights go dark while its fights' music plays (the \"always dark\" preference it reads is that level's)",
        [typeof(BigDoorOpener)] = "a later level's gate held open by a switch; the prelude's doors slide, and only the developers' scene has a gate",
        [typeof(BombDoorCloseRelay)] = "a later level's door that shuts behind a timed escape; the prelude has no escape",
        [typeof(CannonballExtraCollider)] = "the Rezoridu's boulder, whose second trigger reports what it strikes while swung; the rocket launcher's cannonball has one trigger",
        [typeof(CheckForOtherObject)] = "a later level that steps aside for what an earlier scene kept across the load",
        [typeof(CheckpointsDisabler)] = "a later level whose fight runs past its checkpoints; every prelude checkpoint stands outside the fights",
        [typeof(ControllerBandaidFor2S)] = "a later secret level's choice screen, whose answers a pad's face buttons press",
        [typeof(ConvertPaletteToLUT)] = "the palette conversion, which nothing starts while unsupported visual effects stay off",
        [typeof(Countdown)] = "a later level's timed escape, its time shown on the wall; the prelude has no escape",
        [typeof(CrateCoin)] = "the platformer sections, whose broken crates throw coins that fly to the player",
        [typeof(CrateCounter)] = "a level with a platformer section, which counts its crates broken and the coins kept at each checkpoint",
        [typeof(CrowdReactions)] = "the endless arena's crowd, which its grid looks up when it starts (silent, as its rules ask)",
        [typeof(CustomMusicButton)] = "the endless arena's custom music playlist, whose songs are dragged into order",
        [typeof(DeletePlayerPref)] = "Endless (clearing its custom pool)",
        [typeof(DisablePowerUp)] = "a later level that ends a running power-up where the player comes to it; no prelude level hands out a power-up",
        [typeof(DiscChange)] = "a later layer's level that a record player changes to",
        [typeof(DoorBlocker)] = "a later level's gate that a loose crate can jam; the prelude's doors slide up clear of whatever stands in them",
        [typeof(DoorlessChecker)] = "the later level whose challenge is to leave a door shut",
        [typeof(Enemy)] = "a later layer's older enemy that keeps its plain state in it; no prelude enemy does",
        [typeof(FakeRoomActivator)] = "a later level that switches off the rooms behind its doors; the prelude keeps every room on",
        [typeof(FollowNavMesh)] = "a later level's companion that walks after the player; the prelude has none",
        [typeof(GetPlayerPref)] = "the level a record player changes to, which asks whether it was reached that way",
        [typeof(GunColorLock)] = "the weapon-colour page of the options, which stays shut in this game (its unlocks)",
        [typeof(GunColorSetter)] = "the weapon-colour page of the options, which stays shut in this game (its sliders)",
        [typeof(GunColorTypeGetter)] = "the weapon-colour page of the options, which stays shut in this game",
        [typeof(LeaderboardController)] = "the online leaderboards, not built yet: scores sent at a level's end and the boards on the level select",
        [typeof(MapInfo)] = "a custom map's own details, which the custom-map browser reads",
        [typeof(MarkedForDeath)] = "Endless, whose marked waves turn every enemy on the player",
        [typeof(MasterOptions)] = "a scene that keeps its options across loads; the prelude's options screen builds its own",
        [typeof(MixingTransformTest)] = "debug builds (an aid for layered animation)",
        [typeof(Movement)] = "the sandbox, whose spare bodies walk on the older third-person controller",
        [typeof(NextRoomInfo)] = "levels built of room scenes (a marker no code reads)",
        [typeof(ParryHelper)] = "an enemy part on the parry layer that stands for its owner, so that a punch or a punched landmine on it counts on the enemy; no prelude enemy has such a part",
        [typeof(PhysicsSounds)] = "the sandbox (its props' knocks)",
        [typeof(PlaceholderPrefab)] = "scenes that hold placeholders for templates; these levels place templates directly",
        [typeof(PlatformerJoystick)] = "the platformer mode on touch",
        [typeof(PlatformerMovement)] = "the platformer mode",
        [typeof(PlayerFollowTest)] = "debug builds (a trigger probe on the player)",
        [typeof(PlayerLoadoutTarget)] = "scenes that hold placeholders for templates; these levels place templates directly",
        [typeof(PrefabReplacer)] = "scenes that hold placeholders for templates; these levels place templates directly",
        [typeof(PreviousMissionSaver)] = "a secret level that returns the player where they came from",
        [typeof(RandomInstantiate)] = "Endless, whose rooms are dressed with props picked at random",
        [typeof(RandomizeWind)] = "swaying rigs, once the engine's spring bones sway",
        [typeof(Rezoridu)] = "the Rezoridu boss fight",
        [typeof(RoomArea)] = "the endless walk through rooms",
        [typeof(RoomManager)] = "the endless walk through rooms",
        [typeof(SandboxHud)] = "the sandbox",
        [typeof(SandboxProp)] = "the sandbox",
        [typeof(SecretMissionChecker)] = "a later layer's secret mission; the prelude has none",
        [typeof(SecretMissionPanel)] = "the level select's later layers; the prelude has no secret mission",
        [typeof(SecretMissionPit)] = "a later layer's secret mission; the prelude has none",
        [typeof(SelectionRedirector)] = "Endless (its menu hands the pad's selection on to the first open wave button)",
        [typeof(SetPlayerPref)] = "Endless (its starting wave, stored as it begins)",
        [typeof(ShopMother)] = "Endless (the shop menu between its waves)",
        [typeof(SliderGetPlayerPref)] = "Endless (its starting-wave slider)",
        [typeof(SpeedWeed)] = "debug builds (a speed probe)",
        [typeof(SpinZone)] = "the platformer mode (the spin's hit volume)",
        [typeof(TeleportFinalPit)] = "Level 3-2, whose final pit throws the player on into the next layer",
        [typeof(UniversalTouch)] = "the platformer mode on touch, whose view turns by dragging anywhere",
        [typeof(UnlockMouse)] = "online (the leaderboard panel frees the cursor while it is open)",
        [typeof(WorldOptions)] = "the sandbox (its world border)",
        [typeof(test)] = "debug builds (a physics-step counter)",
#if DEBUG
        [typeof(vrel.ObjectSync)] = "the remote inspection client, which a developer starts from the console in a debug build",
        [typeof(vrel.VrelClient)] = "the console's vrel connect, or the vrel.autostart preference, in a debug build",
#endif
    };

    /// <summary>
    /// Component classes that stand in the Proving Grounds alone today, each with the later level or mode that
    /// will place them where a player meets them. The wiring check names the reason beside each, and finds a
    /// fault in an entry whose class a scene a player reaches now places: it leaves the table in that change.
    /// </summary>
    public static readonly IReadOnlyDictionary<Type, string> provingUntil = new Dictionary<Type, string>
    {
        // Keep the entries sorted by class name, one to a line.
        [typeof(Beamgun)] = "the sandbox (the prototype beam gun its stand hands out, which no weapon slot holds)",
        [typeof(BeamgunBeam)] = "the sandbox (the prototype beam gun's beam)",
        [typeof(BakeVertexLights)] = "a later level whose lamps are baked into its meshes' vertices; these levels are lit by their lamps as they play, and the renderer reads no baked channel",
        [typeof(BeatInfo)] = "a later layer's level whose music changes track on the beat (the tracks' tempo and measures)",
        [typeof(CheatsEnabler)] = "the sandbox, which switches the cheats on as it starts",
        [typeof(CheckForScroller)] = "a later level's moving belts, which carry what lands on them",
        [typeof(CoinActivated)] = "a later level's switch that a thrown coin strikes; no prelude door waits on a coin",
        [typeof(ComponentsDatabase)] = "a later level's moving belts (the register of scrolling surfaces)",
        [typeof(DoubleRender)] = "Endless and the later layers' radiant enemies, whose glow draws them twice; no prelude enemy is buffed",
        [typeof(DualWieldPickup)] = "a later layer's power-up; no prelude level hands out a power-up",
        [typeof(Quillfen.IK.FabrikSolver3D)] = "a later layer's rigged figure whose limbs reach for their targets",
        [typeof(GameEnd)] = "the endless walk through rooms, whose ending song plays out before the game closes",
        [typeof(GunDrill)] = "debug builds (the Proving Grounds' drill that works held guns at the player)",
        [typeof(Quillfen.IK.IKManager3D)] = "a later layer's rigged figure whose limbs reach for their targets",
        [typeof(InvertCorrection)] = "a later level that builds a wing as the mirror image of another; the kit builds every piece of these levels the right way round",
        [typeof(JiggleRigBuilder)] = "swaying rigs, once the engine's spring bones sway",
        [typeof(MorphTarget)] = "a later layer's figure that blends between its shapes",
        [typeof(QuadTransformFixer)] = "the platformer mode (its camera's presentation quad)",
        [typeof(RevolverBeamParticle)] = "the sandbox (the off-hand revolver's tracer sparks)",
        [typeof(SecondaryRevolver)] = "the sandbox (the off-hand revolver its stand hands out, which no weapon slot holds)",
        [typeof(Soap)] = "a later layer's secret bar of soap, which kills what it is thrown hard at",
        [typeof(SwitchOnBeat)] = "a later layer's level whose music changes track on the beat",
        [typeof(Torch)] = "a later layer's dark level, whose held torch lights what the player punches with it",
        [typeof(TrialGunStand)] = "the sandbox (the stand that hands out the prototype guns)",
        [typeof(UnlockableFound)] = "the sandbox's spawn menu, whose extras a later layer's secrets unlock",
        [typeof(VudavFillLevel)] = "a later layer's blood vessel, filled by the fights around it to open the way",
        [typeof(VudavFiller)] = "a later layer's blood vessel, filled by the fights around it to open the way",
        [typeof(WeaponStalenessLocker)] = "a later level's challenge that holds a weapon's style freshness within bounds",
        [typeof(WeaponStateZone)] = "a later level's quiet room where the guns are holstered",
    };
}
