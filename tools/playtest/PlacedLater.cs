namespace Morvantic.Playtesting;

/// <summary>
/// Component classes that are built but that only a later level or mode of the game will place, each with the
/// level or mode that will. The wiring check names the reason beside each, and fails on any class that no scene
/// or template places and that this table does not excuse. A class leaves the table in the change that
/// places it.
/// </summary>
public static class PlacedLater
{
    public static readonly IReadOnlyDictionary<Type, string> reasons = new Dictionary<Type, string>
    {
        // Keep the entries sorted by class name, one to a line.
        [typeof(AdditionalMapDetails)] = "Online custom maps",
        [typeof(AltPickUp)] = "Level 1-1",
        [typeof(AttackTrail)] = "Level P-1",
        [typeof(BattleDimmingLights)] = "Level 7-1",
        [typeof(BulletCheck)] = "Level 1-4",
        [typeof(CannonballExtraCollider)] = "Level 4-2",
        [typeof(ChallengeDoneByDefault)] = "the first later level whose challenge only a slip can fail",
        [typeof(ContinuousBeam)] = "Level 2-3",
        [typeof(CrateCoin)] = "Platformer mode",
        [typeof(CrateCounter)] = "the platformer",
        [typeof(CrowdReactions)] = "Endless",
        [typeof(CustomMusicButton)] = "Endless",
        [typeof(DisablePowerUp)] = "Level 1-1",
        [typeof(DisabledEnemiesChecker)] = "Cheats",
        [typeof(DroneFlesh)] = "Level P-1",
        [typeof(DualWield)] = "Level 1-1",
        [typeof(FakeMassActivator)] = "Level 1-2",
        [typeof(FinalEndlessRank)] = "Endless",
        [typeof(FireZone)] = "Level 1-1",
        [typeof(GreedDoorTorch)] = "Level 4-1",
        [typeof(LeaderboardController)] = "online",
        [typeof(PreviousMissionSaver)] = "a secret level that returns the player where they came from",
#if DEBUG
        [typeof(vrel.ObjectSync)] = "the remote inspection client, which a developer starts from the console in a debug build",
        [typeof(vrel.VrelClient)] = "the console's vrel connect, or the vrel.autostart preference, in a debug build",
#endif
    };
}
