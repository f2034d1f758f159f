/*
 * Fires hand-built RevolverBeams from above the target and checks what they set off on a loose
 * limb, an attribute switch and the point of impact. Fire makes each beam while its object is
 * inactive, lets the case set its fields, then activates it; the case runs frames and reads the
 * outcome. Inactive objects serve as templates for sounds and impacts, so counts and searches must
 * tell them from their copies.
 */
namespace Morvantic.Tests;

public sealed class RevolverBeamTests
{
    [Fact]
    public void A_limb_that_lost_its_enemy_still_sounds_and_ends_the_head_shot_run()
    {
        using var game = WeaponsBay.Start().Run(Playtest.FrameSeconds);
        var limb = new GameObject("Loose limb") { tag = Tags.Body, Layer = Layers.EnemyHitBox };
        // At height 6 and depth 5 the limb lies on the path of the beam, which starts at (0, 6,
        // 0).
        limb.Transform.Position = new Vector3(0f, 6f, 5f);
        limb.AddComponent<BoxCollider>();
        limb.AddComponent<EnemyIdentifierIdentifier>();
        var thud = new GameObject("Thud");
        thud.SetActive(false);
        // The run starts at 2, so that a reset to zero can be seen.
        WeaponsBay.Holder.headshots = 2;

        Fire(BeamType.Revolver, beam => beam.enemyHitSound = thud);
        game.Run(Playtest.FrameSeconds);

        Assert.Equal(0, WeaponsBay.Holder.headshots);
        // Two are expected: the inactive template itself and the one copy made for the hit.
        Assert.Equal(2, Obj.FindAll<Transform>(includeInactive: true).Count(t => t.GameObject.name.StartsWith("Thud", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(HitterAttribute.Electricity, true)]
    [InlineData(HitterAttribute.Fire, false)]
    public void A_piercing_beam_of_the_switchs_attribute_sets_it_off_half_a_second_later(HitterAttribute carried, bool fires)
    {
        using var game = WeaponsBay.Start().Run(Playtest.FrameSeconds);
        var box = new GameObject("Switch") { Layer = Layers.EnemyHitBox };
        box.Transform.Position = new Vector3(0f, 6f, 5f);
        box.AddComponent<BoxCollider>();
        var lit = new GameObject("Lit");
        lit.SetActive(false);
        var checker = box.AddComponent<AttributeChecker>();
        (checker.targetAttribute, checker.toActivate) = (HitterAttribute.Electricity, lit);

        Fire(BeamType.Revolver, beam => (beam.hitAmount, beam.attributes) = (3, [carried]));
        // At 0.3 seconds even a matching beam must not have lit the target yet; at 0.7 the
        // half-second delay is over. A matching hit also turns the switch's own object off.
        game.Run(0.3f);
        Assert.False(lit.ActiveSelf);
        game.Run(0.4f);
        Assert.Equal(fires, lit.ActiveSelf);
        Assert.Equal(!fires, box.ActiveSelf);
    }

    // A beam above the target, straight at the wall.
    static RevolverBeam Fire(BeamType type, Action<RevolverBeam> set)
    {
        var shot = new GameObject("Beam");
        // Kept inactive so that the beam does not start before its type and the case's settings
        // are in place.
        shot.SetActive(false);
        shot.Transform.Position = new Vector3(0f, 6f, 0f);
        var beam = shot.AddComponent<RevolverBeam>();
        beam.beamType = type;
        set(beam);
        shot.SetActive(true);
        return beam;
    }

    /// <summary>
    /// On difficulty 1 the MaliciousFace blast shrinks from 10 to 6.5, deflected or not, while the
    /// others keep 10. Deflecting that beam only stops its blast from counting as an enemy's. Of
    /// these rows only the Railgun passes its source weapon on.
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

        Fire(type, beam =>
        {
            beam.deflected = deflected;
            beam.hitParticle = impact;
            beam.sourceWeapon = weapon;
        });
        game.Run(Playtest.FrameSeconds);

        // The template's own blast is a child of impact and is found too, so it is left out by its
        // parent.
        var made = Assert.Single(Obj.FindAll<Explosion>(includeInactive: true), e => e.GameObject.Transform.Parent?.GameObject != impact);
        Assert.Equal(countsForWeapon, made.sourceWeapon == weapon);
        Assert.Equal(hurtsPlayer, made.enemy);
        Assert.Equal(size, made.maxSize, 3);
    }
}
