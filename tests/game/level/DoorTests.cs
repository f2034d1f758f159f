/*
 * Checks how a Door answers to those who open it: direct requests, locks, child locks and a
 * controller whose volume holds the player. MakeDoor builds an inactive doorway with the door
 * plate, its lights, a blocker and any controllers or locks, then wakes it whole. Tests that need
 * a player go through DoorOpenedForAPlayerInside, which gives the controller a trigger volume with
 * WithVolume and waits until the door has opened by itself. The checks read the request count and
 * open flag at once, and the plate's position only after time to travel.
 */
namespace Morvantic.Tests;

public sealed class DoorTests : GameTest
{
    static readonly Color Teal = new(0.2f, 1f, 0.9f);

    /// <summary>A normal door in a doorway, its lights glowing teal, with <paramref name="controllers"/> beside it.</summary>
    Door MakeDoor(int controllers = 1, bool openOnUnlock = false, int childLocks = 0)
    {
        var doorway = new GameObject("Doorway");
        doorway.SetActive(false);
        var plate = new GameObject("Door");
        // The plate is what moves, so the controllers and the blocker hang on the doorway beside
        // it and stay put, while lights and locks ride on the plate.
        plate.Transform.SetParent(doorway.Transform, false);
        var lights = new GameObject("Lights");
        lights.Transform.SetParent(plate.Transform, false);
        // The door takes its normal light colour from this emission, which is why the lock test
        // expects teal again after unlocking.
        lights.AddComponent<MeshRenderer>().sharedMaterials = [new Material("Lit", Color.White) { emission = Teal }];
        var blocker = new GameObject("No pass");
        blocker.Transform.SetParent(doorway.Transform, false);
        blocker.SetActive(false);
        for (var k = 0; k < controllers; k++)
        {
            var c = new GameObject("Controller");
            c.Transform.SetParent(doorway.Transform, false);
            c.AddComponent<DoorController>();
        }
        for (var k = 0; k < childLocks; k++)
        {
            var child = new GameObject("Lock " + k);
            child.Transform.SetParent(plate.Transform, false);
            child.AddComponent<DoorLock>();
        }
        var door = plate.AddComponent<Door>();
        // An offset from the closed position, not a place: fully open is closedPos + openPos, ten
        // units up.
        door.openPos = new Vector3(0f, 10f, 0f);
        door.noPass = blocker;
        door.openOnUnlock = openOnUnlock;
        doorway.SetActive(true);
        return door;
    }

    [Fact]
    public void A_door_held_by_two_openers_closes_only_when_both_have_let_go()
    {
        // Each Open adds a request and each Close takes one away: 2, then 1 with the door still
        // open, then 0 and it shuts.
        var door = MakeDoor();
        door.Open();
        door.Open();
        world.Run(1f);
        door.Close();
        Assert.True(door.open);
        Assert.Equal(1, door.requests);
        door.Close();
        Assert.False(door.open);
        world.Run(1.5f);
        Assert.Equal(door.closedPos, door.Transform.LocalPosition);
        Assert.Equal(0, door.requests);
    }

    [Fact]
    public void A_lock_shuts_an_open_door_drops_its_requests_and_turns_it_red_and_unlocking_restores_it()
    {
        var door = MakeDoor(openOnUnlock: true);
        door.Open();
        // Opened twice so that a count of 0 after the lock shows every request dropped, not just
        // one taken off.
        door.Open();
        world.Run(1f);
        door.Lock();
        Assert.True(door.noPass!.ActiveSelf);
        Assert.Equal(0, door.requests);
        Assert.Equal(Color.Red, door.currentLightsColor);
        world.Run(1.5f);
        Assert.Equal(door.closedPos, door.Transform.LocalPosition);

        door.Unlock();
        Assert.False(door.noPass.ActiveSelf);
        Assert.Equal(Teal, door.currentLightsColor);
        // The lock wiped the requests and there is no further Open, so it is openOnUnlock that
        // opens the door here.
        Assert.True(door.open, "a door that opens on unlock opens");
    }

    [Fact]
    public void An_altar_open_while_a_controller_is_active_opens_the_door_without_a_request()
    {
        var door = MakeDoor();
        // The door opens but the count stays at 0, so an altar's opening is not one that a
        // controller's Close could count down.
        door.Open(false, skull: true);
        Assert.True(door.open);
        Assert.Equal(0, door.requests);
    }

    [Fact]
    public void A_door_chained_to_three_child_locks_opens_with_the_third_and_closes_when_any_closes_again()
    {
        // Built without controllers, so only the locks can move the master. The door collects the
        // locks under its plate itself.
        var master = MakeDoor(controllers: 0, childLocks: 3);
        var children = master.locks;
        Assert.Equal(3, children.Count);
        children[0].Open();
        children[1].Open();
        Assert.False(master.open);
        children[2].Open();
        Assert.True(master.open);
        world.Run(1f);
        children[1].Close();
        Assert.False(master.open);
    }

    /// <summary>A door whose controller's volume holds a player standing still in it, and the door opened for them.</summary>
    (Door door, DoorController controller) DoorOpenedForAPlayerInside()
    {
        var door = WithVolume(MakeDoor());
        var player = new GameObject("Player") { tag = Tags.Player, Layer = Layers.Player };
        // Kinematic, so gravity cannot pull the player out of the volume while the world runs.
        player.AddComponent<Rigidbody>().IsKinematic = true;
        player.AddComponent<CapsuleCollider>();
        world.Run(0.5f);
        Assert.True(door.open);
        return (door, door.Transform.Parent!.GetComponentInChildren<DoorController>()!);
    }

    /// <summary>
    /// Needs a door built with at least one controller. The cube reaches 4 units each way from it,
    /// which takes in a player standing at the origin.
    /// </summary>
    static Door WithVolume(Door door)
    {
        var volume = door.Transform.Parent!.GetComponentInChildren<DoorController>()!.GameObject.AddComponent<BoxCollider>();
        volume.Size = new Vector3(8f, 8f, 8f);
        volume.isTrigger = true;
        return door;
    }

    [Fact]
    public void A_door_the_player_stands_at_stays_open_when_another_opens_for_them_and_one_shut_behind_their_back_opens_again()
    {
        var (first, _) = DoorOpenedForAPlayerInside();
        // This doorway is also at the origin, so the same standing player is inside both volumes
        // and opens the second door without leaving the first.
        var second = WithVolume(MakeDoor());
        world.Run(1.5f);
        Assert.True(first.open && second.open, $"first open {first.open}, second open {second.open}");
        // Shut by something else while its controller still held it, the door opens again for the player in it.
        first.Close(force: true);
        world.Run(1.5f);
        Assert.True(first.open, "the door stayed shut before the player standing at it");
        Assert.Equal(first.closedPos + first.openPos, first.Transform.LocalPosition);
    }

    [Fact]
    public void A_door_locked_and_unlocked_while_the_player_stands_at_it_opens_for_them_again()
    {
        var (door, _) = DoorOpenedForAPlayerInside();
        // An arena locks the way on while the player waits beside it, and its fight's end unlocks it.
        door.Lock();
        world.Run(1f);
        Assert.Equal(door.closedPos, door.Transform.LocalPosition);
        // The door was built without openOnUnlock and its requests went with the lock, so the
        // opening has to come from the controller that still holds the player. The final count of
        // 1 shows that it asked once, not again on each step.
        door.Unlock();
        world.Run(1.5f);
        Assert.True(door.open, "the door stayed shut before a player standing at it");
        Assert.Equal(door.closedPos + door.openPos, door.Transform.LocalPosition);
        Assert.Equal(1, door.requests);
    }

    [Fact]
    public void A_player_put_back_inside_a_controller_by_a_restart_opens_the_door_again()
    {
        var (door, controller) = DoorOpenedForAPlayerInside();

        // A restart forgets who was inside and puts the player back within the same step.
        controller.ForcePlayerOut();
        // The player's collider never left the volume, so the controller has to notice someone
        // already inside rather than wait for a fresh entry.
        world.Run(0.1f);
        Assert.True(controller.playerIn);
        Assert.True(door.open);
    }
}
