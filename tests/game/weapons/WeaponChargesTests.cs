/*
 * Advances WeaponCharges by calling Charge with a number of seconds and compares the meters with
 * exact values. No frames are run, so the time given is the only time that passes.
 */
namespace Morvantic.Tests;

public sealed class WeaponChargesTests : GameTest
{
    readonly WeaponCharges charges;

    public WeaponChargesTests()
    {
        var holder = new GameObject("Holder");
        charges = holder.AddComponent<WeaponCharges>();
    }

    [Theory]
    [InlineData(true, 16f)]
    [InlineData(false, 20f)]
    public void An_empty_railcannon_fills_in_sixteen_seconds_with_a_full_sound_and_twenty_without(bool sound, float seconds)
    {
        if (sound) charges.railCannonFullChargeSound = GameObject.Template("Full");
        charges.raicharge = 0f;
        // Stops 0.01 seconds short of full, and the next call goes 0.01 past it, so the fill time
        // is pinned from both sides.
        charges.Charge(seconds - 0.01f);
        Assert.True(charges.raicharge < 5f);
        charges.Charge(0.02f);
        Assert.Equal(5f, charges.raicharge);
        Assert.Equal(sound, charges.railChargePlayed);
    }

    [Fact]
    public void Skipping_seven_seconds_refills_the_revolvers_by_their_rates()
    {
        (charges.rev0charge, charges.rev1charge, charges.rev2charge) = (0f, 0f, 0f);
        charges.rev2alt = true;
        charges.Charge(7f);
        // Over 7 seconds, 175 is 25 a second and 245 is 35 a second.
        Assert.Equal(new[] { 100f, 175f, 245f }, new[] { charges.rev0charge, charges.rev1charge, charges.rev2charge });
    }

    [Fact]
    public void Two_live_magnets_hold_the_magnet_charge_at_one()
    {
        charges.naiMagnetCharge = 0f;
        // The same live object added twice counts as two magnets.
        charges.magnets.AddRange([charges, charges]);
        charges.Charge(10f);
        Assert.Equal(1f, charges.naiMagnetCharge);
    }
}
