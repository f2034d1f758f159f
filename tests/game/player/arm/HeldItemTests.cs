/*
 * Follows items from the world into the player's hand and out again, by punching, by throwing,
 * through sockets and through spin zones. The helpers build a bare item, a socket with a door that
 * reports success, and a spin trigger, and the tests put them on the punch's path or far from it.
 * What is held is read from the slot's heldObject, and the item's parent, layer and body show
 * where it went. Most punches are preceded by one frame for the newly made objects and followed by
 * 0.3 s for the strike to finish.
 */
namespace Morvantic.Tests;

public sealed class HeldItemTests
{
    /// <summary>
    /// The body is made kinematic so that the item hangs where it is put until something takes it.
    /// With body false it gets a collider but no Rigidbody, which is the case a throw treats
    /// differently.
    /// </summary>
    static ItemIdentifier Item(Vector3 at, bool body = true, ItemType type = ItemType.SkullBlue)
    {
        var go = new GameObject("Skull") { Layer = Layers.Item };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
        if (body) go.AddComponent<Rigidbody>().IsKinematic = true;
        var item = go.AddComponent<ItemIdentifier>();
        item.itemType = type;
        return item;
    }

    /// <summary>
    /// The door starts inactive and is listed in activateOnSuccess, so its active state tells
    /// whether the socket holds an accepted item.
    /// </summary>
    static (ItemPlaceZone zone, GameObject door) Socket(Vector3 at)
    {
        var go = new GameObject("Altar") { Layer = Layers.Item };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        var zone = go.AddComponent<ItemPlaceZone>();
        zone.acceptedItemType = ItemType.SkullBlue;
        var door = new GameObject("Opened");
        door.SetActive(false);
        zone.activateOnSuccess = [door];
        return (zone, door);
    }

    /// <summary>
    /// Straight in front of the player at the height of the eye, 2 m away, so a punch without any
    /// aiming meets it.
    /// </summary>
    static readonly Vector3 Ahead = new(0f, 2.89f, 2f);

    [Fact]
    public void A_punch_takes_an_item_into_the_hand_and_the_next_punch_throws_it()
    {
        using var game = FistRange.Start();
        var item = Item(Ahead);
        game.Run(Playtest.FrameSeconds).Press(Key.F).Run(0.3f);
        Assert.Same(item, FistRange.Fists.heldObject);
        Assert.True(item.pickedUp);
        // While carried, the item is drawn on the first person layer and its collider is off. The
        // throw has to undo this, as the later asserts on layer and body check.
        Assert.Equal(Layers.FirstPerson, item.GameObject.Layer);
        Assert.False(item.GetComponent<Collider>()!.Enabled);
        game.Press(Key.F).Run(0.3f);
        Assert.Null(FistRange.Fists.heldObject);
        Assert.Equal(Layers.Item, item.GameObject.Layer);
        // Item made the body kinematic, so false here shows that the throw set it free to move.
        Assert.False(item.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(item.Transform.Position.Z > 2f, "the item was not thrown forward");
    }

    [Fact]
    public void Punching_an_endless_source_carries_a_copy_and_leaves_the_source()
    {
        using var game = FistRange.Start();
        var source = Item(Ahead);
        source.infiniteSource = true;
        game.Run(Playtest.FrameSeconds).Press(Key.F).Run(0.3f);
        var held = FistRange.Fists.heldObject;
        Assert.NotNull(held);
        Assert.NotSame(source, held);
        // The copy must not be a source itself, or the carried item would count as endless in
        // turn.
        Assert.False(held.infiniteSource);
        Assert.Equal(Ahead, source.Transform.Position);
        Assert.False(source.pickedUp);
    }

    [Fact]
    public void An_item_without_a_body_of_its_own_stays_in_the_hand_when_thrown()
    {
        using var game = FistRange.Start();
        // Without a Rigidbody there is nothing to throw, so the second punch must leave the item
        // held and not drop it.
        var item = Item(Ahead, body: false);
        game.Run(Playtest.FrameSeconds).Press(Key.F).Run(0.3f);
        game.Press(Key.F).Run(0.3f);
        Assert.Same(item, FistRange.Fists.heldObject);
    }

    [Fact]
    public void Punching_a_socket_places_the_item_and_taking_it_out_again_closes_the_socket()
    {
        using var game = FistRange.Start();
        var item = Item(Ahead);
        game.Run(Playtest.FrameSeconds).Press(Key.F).Run(0.3f);
        // The socket is made only once the item is in the hand, because both stand at the same
        // point and the first punch has to meet the item alone.
        var (zone, door) = Socket(Ahead);
        game.Run(Playtest.FrameSeconds).Press(Key.F).Run(0.3f);
        Assert.Same(zone.Transform, item.Transform.Parent);
        Assert.True(door.ActiveSelf);
        Assert.Null(FistRange.Fists.heldObject);
        // Taking the item straight from the socket, with no punch, must also undo what placing it
        // switched on.
        FistRange.Fists.currentPunch!.ForceHold(item);
        Assert.False(door.ActiveSelf);
    }

    [Fact]
    public void A_held_item_moves_to_the_newly_shown_fist()
    {
        using var game = FistRange.Start(static () => GameProgressSaver.AddGear("arm1"));
        var item = Item(Ahead);
        game.Run(Playtest.FrameSeconds).Press(Key.F).Run(0.3f);
        game.Press(Key.G).Run(0.1f);
        var heavy = FistRange.Fists.currentPunch!;
        Assert.Equal(FistType.Heavy, heavy.type);
        Assert.True(heavy.holding);
        // The item is parented to the new fist's holder at local zero, so it sits exactly in that
        // hand and keeps no offset from the old one.
        Assert.Same(heavy.holder, item.Transform.Parent);
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
    }

    /// <summary>
    /// Built and returned inactive, so the caller decides when the spin begins. The box reaches 1.5
    /// m to each side of its centre, which covers both items of the test, at 0 and 0.8 m.
    /// </summary>
    static SpinZone Spin(Vector3 at)
    {
        var go = new GameObject("Spin");
        go.SetActive(false);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(3f, 3f, 3f));
        go.AddComponent<Rigidbody>().IsKinematic = true;
        return go.AddComponent<SpinZone>();
    }

    [Fact]
    public void A_spin_takes_one_loose_item_into_empty_hands_and_puts_a_held_one_into_a_socket()
    {
        using var game = FistRange.Start();
        var far = new Vector3(8f, 0.5f, 8f);
        var first = Item(far);
        var second = Item(far + new Vector3(0.8f, 0f, 0f));
        var spin = Spin(far);
        spin.GameObject.SetActive(true);
        game.Run(0.2f);
        var held = FistRange.Fists.heldObject;
        // Which of the two is met first is not fixed, so either may be held, but the other must
        // stay loose.
        Assert.True(held == first || held == second, "the spin took neither item");
        Assert.False((held == first ? second : first).pickedUp, "a second item in the same spin was taken too");
        // The zone is switched off before the throw so that it cannot take the item again while
        // the hand is being emptied.
        spin.GameObject.SetActive(false);
        FistRange.Fists.currentPunch!.ForceThrow();
        game.Run(0.1f);

        // This item has no body and so cannot be thrown, yet the spin must still be able to place
        // it in the socket.
        var stays = Item(Ahead, body: false);
        FistRange.Fists.currentPunch!.ForceHold(stays);
        var (zone, door) = Socket(new Vector3(-8f, 0.5f, 8f));
        var again = Spin(zone.Transform.Position);
        again.GameObject.SetActive(true);
        game.Run(0.2f);

        Assert.Same(zone.Transform, stays.Transform.Parent);
        Assert.True(door.ActiveSelf);
        Assert.Null(FistRange.Fists.heldObject);
    }
}
