/*
 * Opens the weapon wheel by holding its key, steers it with mouse movement and checks which slot
 * the release selects. Segments stand for the slots that hold weapons, in slot order, so a
 * segment's index and its slot number differ. The wheel slows time while open, and letting go of
 * the key must restore it.
 */
namespace Morvantic.Tests;

public sealed class WeaponWheelTests
{
    static Playtest StartOwning(params string[] gear)
    {
        // The gear is added in the callback given to Start, and the weapons are brought out only
        // afterwards, followed by half a second for the draw.
        var game = FistRange.Start(() =>
        {
            foreach (var id in gear) GameProgressSaver.AddGear(id);
        });
        MonoSingleton<GunControl>.Instance!.YesWeapon();
        return game.Run(0.5f);
    }

    static WeaponWheel Wheel => WeaponWheel.Instance!;

    static GunControl Guns => MonoSingleton<GunControl>.Instance!;

    [Fact]
    public void Holding_the_last_weapon_key_opens_the_wheel_in_slow_motion_and_letting_go_without_a_pick_closes_it()
    {
        using var game = StartOwning("rev0", "rai0");
        var slot = Guns.currentSlot;
        game.KeyDown(Key.Q).Run(0.35f);
        Assert.True(Wheel.IsOpen);
        Assert.Equal(0.25f, Time.TimeScale);
        Assert.Equal(2, Wheel.segmentCount);
        game.KeyUp(Key.Q).Run(Playtest.FrameSeconds);
        Assert.False(Wheel.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        // Nothing was pointed at, so the release must leave the slot as it was.
        Assert.Equal(slot, Guns.currentSlot);
    }

    [Theory]
    [InlineData(-40f, 0f, 1)]
    [InlineData(40f, 0f, 4)]
    public void The_pointer_picks_the_segment_it_points_into_and_the_release_switches_to_its_slot(float dx, float dy, int slot)
    {
        // Two segments: the left half is the revolver's, the right half the railcannon's.
        using var game = StartOwning("rev0", "rai0");
        game.KeyDown(Key.Q).Run(0.35f).Look(dx, dy).Run(Playtest.FrameSeconds);
        // Slot 1 is segment 0, and slot 4 is segment 1 because the empty slots between them get no
        // segment.
        Assert.Equal(slot == 1 ? 0 : 1, Wheel.selectedSegment);
        game.KeyUp(Key.Q).Run(Playtest.FrameSeconds);
        Assert.Equal(slot, Guns.currentSlot);
    }

    [Fact]
    public void With_slot_three_empty_the_third_segment_is_slot_four_and_up_picks_the_second_of_four()
    {
        using var game = StartOwning("rev0", "rai0");
        var guns = Guns;
        // Stand-in weapons for slots 2 and 5, with icons, so that four slots are owned.
        foreach (var list in new[] { guns.slot2, guns.slot5 })
        {
            var stand = new GameObject("Stand-in");
            stand.Transform.SetParent(guns.Transform, worldPositionStays: false);
            stand.AddComponent<WeaponIdentifier>();
            stand.AddComponent<WeaponIcon>().weaponDescriptor = new WeaponDescriptor { weaponName = "Stand-in" };
            stand.SetActive(false);
            list.Add(stand);
        }
        // The lists were changed directly, so the weapon list has to be updated before the wheel
        // shows four segments, for slots 1, 2, 4 and 5.
        guns.UpdateWeaponList(false);
        Assert.Equal(4, Wheel.segmentCount);
        game.KeyDown(Key.Q).Run(0.35f).Look(0f, 40f).Run(Playtest.FrameSeconds);
        Assert.Equal(1, Wheel.selectedSegment);
        // Together with the earlier move this comes to (40, -40), down and to the right, which is
        // segment 2. Slot 3 is empty, so that segment stands for slot 4.
        game.Look(40f, -80f).Run(Playtest.FrameSeconds);
        Assert.Equal(2, Wheel.selectedSegment);
        game.KeyUp(Key.Q).Run(Playtest.FrameSeconds);
        Assert.Equal(4, Guns.currentSlot);
    }
}
