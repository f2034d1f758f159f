/*
 * Checks altars that take an item (ItemPlaceZone), the skull's flare and the item trigger.
 * MakeAltar wires one zone to a normal and a reverse door, a normal and a reverse arena counter,
 * and a success and a failure object, so that a single placement shows in all of them. Place and
 * Take change the item's parent and then call CheckItem, which makes the zone look again at what
 * it holds. The hook line test uses the same altar but asks only about the door's bounds.
 */
namespace Morvantic.Tests;

public sealed class ItemSocketTests : GameTest
{
    /// <summary>A sliding door whose plate has a solid box, two units wide, at <paramref name="at"/>.</summary>
    static Door SlidingDoor(Vector3 at, bool startOpen = false)
    {
        var plate = new GameObject("Door");
        plate.SetActive(false);
        plate.Transform.Position = at;
        plate.AddComponent<BoxCollider>().Size = new Vector3(2f, 4f, 0.5f);
        var door = plate.AddComponent<Door>();
        (door.openPos, door.startOpen) = (new Vector3(0f, 5f, 0f), startOpen);
        plate.SetActive(true);
        return door;
    }

    static ItemIdentifier Item(ItemType type)
    {
        var go = new GameObject(type.ToString()) { Layer = Layers.Item };
        go.AddComponent<SphereCollider>().Radius = 0.4f;
        var item = go.AddComponent<ItemIdentifier>();
        item.itemType = type;
        return item;
    }

    sealed record Altar(ItemPlaceZone zone, Door door, Door reverse, ArenaStatus status, ArenaStatus reverseStatus, GameObject success, GameObject failure);

    Altar MakeAltar(ItemIdentifier? placed = null)
    {
        var go = new GameObject("Altar") { Layer = Layers.Item };
        go.SetActive(false);
        go.AddComponent<BoxCollider>().Size = Vector3.One;
        var zone = go.AddComponent<ItemPlaceZone>();
        zone.acceptedItemType = ItemType.SkullBlue;
        var success = new GameObject("Lit");
        var failure = new GameObject("Wrong");
        success.SetActive(false);
        failure.SetActive(false);
        zone.activateOnSuccess = [success];
        zone.activateOnFailure = [failure];
        var door = SlidingDoor(new Vector3(0f, 0f, 10f));
        // Starts open, as its state is the opposite of the normal door's, and stands 10 units
        // aside so that it is clear of the line tested along Z.
        var reverse = SlidingDoor(new Vector3(10f, 0f, 10f), startOpen: true);
        var status = new GameObject("Status").AddComponent<ArenaStatus>();
        var reverseStatus = new GameObject("Reverse status").AddComponent<ArenaStatus>();
        (zone.doors, zone.reverseDoors) = ([door], [reverse]);
        (zone.arenaStatuses, zone.reverseArenaStatuses) = ([status], [reverseStatus]);
        // Parented before the altar wakes, so that the zone meets the item as already in place and
        // not as newly put there.
        if (placed is not null) placed.Transform.SetParent(go.Transform, false);
        go.SetActive(true);
        world.Frame(0.02f);
        return new Altar(zone, door, reverse, status, reverseStatus, success, failure);
    }

    /// <summary>
    /// The zone goes by its children, so the item must be under it before CheckItem runs.
    /// </summary>
    static void Place(ItemPlaceZone zone, ItemIdentifier item)
    {
        item.Transform.SetParent(zone.Transform, false);
        zone.CheckItem(false);
    }

    static void Take(ItemPlaceZone zone, ItemIdentifier item)
    {
        // Detached before the check, or the zone would still find the item; it keeps its place in
        // the world.
        item.Transform.SetParent(null, true);
        zone.CheckItem(false);
    }

    [Fact]
    public void The_right_skull_opens_and_shuts_the_doors_and_moves_the_arena_counters_and_taking_it_undoes_that()
    {
        var altar = MakeAltar();
        var skull = Item(ItemType.SkullBlue);
        // The altar gives its door the colour of the skull it accepts, even while the socket is
        // empty.
        Assert.Equal(new Color(0f, 0.75f, 1f, 1f), altar.door.defaultLightsColor);

        Place(altar.zone, skull);
        Assert.True(altar.door.open);
        Assert.False(altar.reverse.open);
        // The reverse counter moves by the same step the other way, and both return to 0 when the
        // skull is taken.
        Assert.Equal((1, -1), (altar.status.currentStatus, altar.reverseStatus.currentStatus));
        Assert.True(altar.success.ActiveSelf);
        Assert.Same(altar.zone, skull.ipz);
        // The socket's collider is off while an item sits in it, right or wrong, and comes back
        // once the item is taken.
        Assert.False(altar.zone.col!.Enabled);
        // One and a half seconds, in which the doors can travel before the skull is taken.
        for (var i = 0; i < 30; i++) world.Frame(0.05f);

        Take(altar.zone, skull);
        Assert.False(altar.door.open);
        Assert.True(altar.reverse.open);
        Assert.Equal((0, 0), (altar.status.currentStatus, altar.reverseStatus.currentStatus));
        Assert.False(altar.success.ActiveSelf);
        Assert.True(altar.zone.col!.Enabled);
    }

    [Fact]
    public void A_wrong_skull_opens_nothing_blocks_the_socket_and_leaves_the_failure_lit_after_it_goes()
    {
        var altar = MakeAltar();
        var red = Item(ItemType.SkullRed);

        Place(altar.zone, red);
        Assert.False(altar.door.open);
        Assert.True(altar.failure.ActiveSelf);
        Assert.False(altar.zone.col!.Enabled);

        Take(altar.zone, red);
        Assert.True(altar.zone.col!.Enabled);
        // Taking the wrong item frees the socket but does not clear the failure object, unlike the
        // success object, which goes out with the right skull.
        Assert.True(altar.failure.ActiveSelf);
        Assert.Equal(0, altar.status.currentStatus);
    }

    [Fact]
    public void A_skull_in_place_from_the_start_moves_no_counter_until_it_is_taken()
    {
        var skull = Item(ItemType.SkullBlue);
        var altar = MakeAltar(placed: skull);
        Assert.True(altar.door.open);
        Assert.Equal(0, altar.status.currentStatus);

        Take(altar.zone, skull);

        // The placement at the start was never counted, yet taking the skull still subtracts one,
        // so the counter goes from 0 to -1. A level that starts with a filled altar has to allow
        // for this.
        Assert.Equal(-1, altar.status.currentStatus);
    }

    [Fact]
    public void A_door_across_the_hook_line_shows_a_marker_scaled_over_it_and_refuses()
    {
        var altar = MakeAltar();
        var marker = GameObject.Template("Marker");
        altar.zone.boundsError = marker;

        Assert.False(altar.zone.CheckDoorBounds(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 20f), reverseBounds: false));
        // The door's face is at 9.75: a line that ends at 8 falls short of it even with the extra unit of reach.
        Assert.True(altar.zone.CheckDoorBounds(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 8f), reverseBounds: false));
        // The extra unit carries a line ending at 9 on to 10, past the face at 9.75, so the door
        // refuses it.
        Assert.False(altar.zone.CheckDoorBounds(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 9f), reverseBounds: false));

        var shown = Obj.FindAll<Transform>().Where(t => t.GameObject.name.StartsWith("Marker", StringComparison.Ordinal)).ToList();
        // Two of the three lines were refused, the ones ending at 20 and at 9.
        Assert.Equal(2, shown.Count);
        // The marker is the door's box of 2 by 4 by 0.5 made a tenth larger, so that it covers the
        // door.
        Assert.True(shown[0].LocalScale.ApproxEquals(new Vector3(2.2f, 4.4f, 0.55f)) || (shown[0].LocalScale - new Vector3(2.2f, 4.4f, 0.55f)).Length() < 1e-4f, $"scale {shown[0].LocalScale}");
    }

    [Fact]
    public void A_skull_flares_on_a_punch_only_once_its_light_is_back_to_rest()
    {
        var go = new GameObject("Skull");
        var light = go.AddComponent<Light>();
        light.range = 4f;
        var skull = go.AddComponent<Skull>();
        world.Frame(0.02f);

        skull.PunchWith();
        Assert.Equal(10f, light.range);
        for (var i = 0; i < 10; i++) world.Frame(0.05f);
        skull.PunchWith();
        // The first punch set the time to 1 and ten frames of 0.05 s used up half. A second punch
        // that took effect would have put it back to 1.
        Assert.Equal(0.5f, skull.litTime, 3);
        // Two seconds, well over the half second of light still left, so the range is back at its
        // resting 4.
        for (var i = 0; i < 40; i++) world.Frame(0.05f);

        Assert.Equal(4f, light.range);
        skull.PunchWith();
        Assert.Equal(1f, skull.litTime);
    }

    [Fact]
    public void An_item_trigger_fires_once_for_the_first_matching_item()
    {
        var volume = new GameObject("Basin");
        var box = volume.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(4f, 4f, 4f));
        var trigger = volume.AddComponent<ItemTrigger>();
        (trigger.targetType, trigger.oneTime, trigger.onEvent) = (ItemType.Soap, true, new MorvanticEvent());
        var fired = 0;
        trigger.onEvent.onActivate.AddListener(() => fired++);
        var held = Item(ItemType.Soap);
        // The right type, but on the layer of things held in the hand, so it must not count.
        held.GameObject.Layer = Layers.FirstPerson;
        var wrong = Item(ItemType.Torch);
        foreach (var item in new[] { held, wrong, Item(ItemType.Soap), Item(ItemType.Soap) })
        {
            // The volume has no body of its own, so each item needs one for the trigger contact to
            // be reported.
            item.GameObject.AddComponent<Rigidbody>();
            item.Transform.Position = new Vector3(0f, 0.5f, 0f);
            world.Frame(0.02f);
        }

        // Four items pass through: the held soap and the torch are turned away, the first loose
        // soap fires the event, and oneTime keeps the last from firing it again.
        Assert.Equal(1, fired);
        Assert.True(trigger.activated);
    }
}
