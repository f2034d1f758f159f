/*
 * Checks what a beam passes on to the explosion inside its impact effect: the weapon to credit,
 * whose side the blast is on, and its size at difficulty 1. The test builds an impact template
 * holding a blast of size 10, fires a beam into the wall and inspects the copy that the impact
 * made.
 */
namespace Morvantic.Tests;

public sealed class BeamImpactTests
{
    /// <summary>
    /// The malicious face's blasts shrink to 10 * 0.65 = 6.5, deflected or not, but a deflected one
    /// no longer counts as the enemy's.
    /// </summary>
    [Theory]
    [InlineData(BeamType.Railgun, false, true, false, 10f)]
    [InlineData(BeamType.MaliciousFace, false, false, true, 6.5f)]
    [InlineData(BeamType.MaliciousFace, true, false, false, 6.5f)]
    [InlineData(BeamType.Revolver, false, false, false, 10f)]
    public void The_blasts_of_a_beams_impact_take_its_weapon_its_side_and_the_easy_size(BeamType type, bool deflected, bool countsForWeapon, bool hurtsPlayer, float size)
    {
        using var game = WeaponsBay.Start().Run(Playtest.FrameSeconds);
        var impact = new GameObject("Impact");
        impact.SetActive(false);
        var blast = new GameObject("Blast");
        blast.Transform.SetParent(impact.Transform, worldPositionStays: false);
        blast.AddComponent<Explosion>().maxSize = 10f;
        var weapon = new GameObject("Weapon");

        PrefsManager.Instance!.SetInt(ConfigProperties.Difficulty, 1);
        // Above the target, straight at the wall.
        var shot = new GameObject("Beam");
        shot.SetActive(false);
        shot.Transform.Position = new Vector3(0f, 6f, 0f);
        var beam = shot.AddComponent<RevolverBeam>();
        beam.beamType = type;
        beam.deflected = deflected;
        beam.hitParticle = impact;
        beam.sourceWeapon = weapon;
        shot.SetActive(true);
        game.Run(Playtest.FrameSeconds);

        // The template's own blast is found too, so it is left out by its parent.
        var made = Assert.Single(Obj.FindAll<Explosion>(includeInactive: true), e => e.GameObject.Transform.Parent?.GameObject != impact);
        Assert.Equal(countsForWeapon, made.sourceWeapon == weapon);
        Assert.Equal(hurtsPlayer, made.enemy);
        Assert.Equal(size, made.maxSize, 3);
    }
}
