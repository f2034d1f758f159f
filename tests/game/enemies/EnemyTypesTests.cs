/*
 * Checks the static lookups on enemy kinds and difficulty, which need no scene or world. Each test
 * passes a value in and compares the answer, including values outside the usual range.
 */
namespace Morvantic.Tests;

public sealed class EnemyTypesTests
{
    /// <summary>
    /// True means the attacker is barred from hurting the receiver. Stalker is paired with
    /// Swordsmachine and with Filth in both directions, because the argument order could matter.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Stalker, EnemyType.Swordsmachine, false)]
    [InlineData(EnemyType.Swordsmachine, EnemyType.Stalker, false)]
    [InlineData(EnemyType.Stalker, EnemyType.Filth, true)]
    [InlineData(EnemyType.Filth, EnemyType.Stalker, true)]
    [InlineData(EnemyType.Stalker, EnemyType.Stalker, true)]
    [InlineData(EnemyType.Filth, EnemyType.Soldier, true)]
    [InlineData(EnemyType.Filth, EnemyType.Virazore, false)]
    [InlineData(EnemyType.Virazore, EnemyType.Rezoridu, true)]
    [InlineData(EnemyType.Drone, EnemyType.Ferryman, true)]
    [InlineData(EnemyType.FleshPrison, EnemyType.Virtue, true)]
    [InlineData(EnemyType.Vivovar, EnemyType.Drone, false)]
    [InlineData(EnemyType.VivovarSecond, EnemyType.Vivovar, true)]
    public void Some_kinds_may_not_hurt_others(EnemyType attacker, EnemyType receiver, bool exempt) =>
        Assert.Equal(exempt, EnemyTypes.CheckHurtException(attacker, receiver));

    /// <summary>
    /// V2Second shares the name of another kind and Turret shows as Sentry, while the other two
    /// rows match their enum names.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.V2Second, "V2")]
    [InlineData(EnemyType.Filth, "Filth")]
    [InlineData(EnemyType.HideousMass, "HideousMass")]
    [InlineData(EnemyType.Turret, "Sentry")]
    public void Kinds_have_display_names(EnemyType type, string name) => Assert.Equal(name, EnemyTypes.GetEnemyName(type));

    /// <summary>
    /// A kind without a rank gives -1, and so does the cast value 99, so callers must not use the
    /// result as an index unchecked.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Filth, 0)]
    [InlineData(EnemyType.HideousMass, 6)]
    [InlineData(EnemyType.FleshPrison, -1)]
    [InlineData(EnemyType.RudEvuruzav, -1)]
    [InlineData((EnemyType)99, -1)]
    public void Kinds_have_threat_ranks(EnemyType type, int rank) => Assert.Equal(rank, EnemyTypes.GetRank(type));

    /// <summary>
    /// Four entries cover difficulties 0 to 3: -3 is held to the first, 0.5, while 5 and 40 are
    /// held to the last, 1.35.
    /// </summary>
    [Theory]
    [InlineData(-3, 0.5f)]
    [InlineData(0, 0.5f)]
    [InlineData(3, 1.35f)]
    [InlineData(5, 1.35f)]
    [InlineData(40, 1.35f)]
    public void A_difficulty_out_of_range_picks_the_nearest_entry(int difficulty, float factor) =>
        Assert.Equal(factor, EnemyDifficulty.Pick<float>([0.5f, 0.75f, 1f, 1.35f], difficulty));
}
