/*
 * Checks swinging leaves (BigDoor) and sliding or animated parts (SubDoor) by the state they reach
 * after a stretch of simulated time. MakeDoor builds a Door with a light and one part while the
 * whole tree is switched off, lets the test fill in the part's fields, and only then wakes
 * everything together. MakeLeaf is the shortcut for a quarter-turn leaf at 90 degrees a second.
 * The tests then open or close, run the world for longer or shorter than the travel takes, and
 * read back rotation, position, events, light and sound.
 */
namespace Morvantic.Tests;

/// <summary>Leaves that swing and parts that slide, under the door that they report their arrivals to.</summary>
public sealed class DoorLeafTests : GameTest
{
    static readonly Vector3 QuarterTurn = new(0f, 90f, 0f);
    static readonly AudioClip Creak = AudioClip.Create("creak", new float[4800], 1, 48000);
    /// <summary>
    /// Two seconds long (96000 samples at 48000 a second), so a thud begun during the shutter
    /// test's one-second run is still playing when that test looks.
    /// </summary>
    static readonly AudioClip Thud = AudioClip.Create("thud", new float[96000], 1, 48000);

    /// <summary>A door of a kind with its light and one leaf or part under it, all woken together.</summary>
    static (Door door, T part) MakeDoor<T>(DoorType kind, Action<T> set) where T : Behaviour, new()
    {
        var go = new GameObject("Door");
        // Switched off until the part is attached and set, so that no component wakes with its
        // fields still at their defaults.
        go.SetActive(false);
        var door = go.AddComponent<Door>();
        door.doorType = kind;
        door.openLight = new GameObject("Light").AddComponent<Light>();
        var child = new GameObject("Part");
        child.Transform.SetParent(go.Transform, false);
        // Waking must not start the source, or a sound heard later would not show that the part
        // itself played it.
        child.AddComponent<AudioSource>().playOnAwake = false;
        var part = child.AddComponent<T>();
        set(part);
        go.SetActive(true);
        return (door, part);
    }

    static BigDoor MakeLeaf() =>
        MakeDoor<BigDoor>(DoorType.BigDoorController, l => (l.openRotation, l.speed, l.openSound, l.closeSound) = (QuarterTurn, 90f, Creak, Creak)).part;

    [Theory]
    [InlineData(0.4f, 270f)]
    [InlineData(0.1f, 90f)]
    public void A_leaf_reopened_near_closed_swings_the_doors_way_and_one_caught_mid_swing_keeps_its_own(float closingSeconds, float openYaw)
    {
        var leaf = MakeLeaf();
        leaf.Open();
        world.Run(0.5f);
        leaf.Close();
        // From 45 degrees open, 0.4 s brings it back within 20 degrees of closed; 0.1 s leaves it at 36.
        world.Run(closingSeconds);
        // At 36 degrees closed, 9 remain of the 45 and the new direction is taken up, so the
        // target is -90, read back as 270. With 36 degrees still open the flag is not applied and
        // the target stays at 90.
        leaf.reverseDirection = true;
        leaf.Open();
        Assert.Equal(openYaw, MathX.ToEuler(leaf.targetRotation).Y, 0.5f);
    }

    [Fact]
    public void A_leaf_that_is_open_neither_moves_nor_sounds_when_opened_again_and_tells_its_door_once()
    {
        var leaf = MakeLeaf();
        // The test never assigns the controller; it is there once door and leaf have woken
        // together.
        var door = leaf.controller!;
        var opened = 0;
        door.onFullyOpened.AddListener(() => opened++);
        leaf.Open();
        // A quarter turn at 90 degrees a second takes one second; the rest is margin for the
        // arrival to be reported.
        world.Run(1.2f);
        Assert.Equal(1, opened);

        var aud = leaf.aud!;
        // Silences whatever the first opening left playing, so that a sound heard below can only
        // come from the second Open.
        aud.Stop();
        leaf.Open();
        world.Run(0.2f);
        Assert.False(aud.IsPlaying);
        Assert.Equal(1, opened);
        Assert.True(leaf.Transform.LocalRotation.ApproxEquals(leaf.targetRotation));
    }

    [Fact]
    public void A_sliding_part_fires_the_doors_opened_event_at_its_offset_and_puts_the_doors_light_out_back_home()
    {
        var (door, part) = MakeDoor<SubDoor>(DoorType.SubDoorController, p => (p.openPos, p.speed) = (new Vector3(0f, 4f, 0f), 8f));
        var opened = 0;
        door.onFullyOpened.AddListener(() => opened++);
        door.Open();
        // Four units at 8 a second take half a second, so the part has arrived well before the
        // check.
        world.Run(1f);
        Assert.Equal((1, new Vector3(0f, 4f, 0f)), (opened, part.Transform.LocalPosition));
        Assert.True(door.openLight!.Enabled);

        door.Close();
        world.Run(1f);
        // The count is still 1: coming home must not raise the opened event a second time.
        Assert.Equal((1, Vector3.Zero), (opened, part.Transform.LocalPosition));
        Assert.False(door.openLight.Enabled);
        Assert.False(part.aud!.IsPlaying);
    }

    [Fact]
    public void An_opener_switched_on_with_its_leaves_opens_them_though_they_wake_after_it()
    {
        var root = new GameObject("Gate");
        root.SetActive(false);
        var opener = root.AddComponent<BigDoorOpener>();
        var leafObject = new GameObject("Leaf");
        leafObject.Transform.SetParent(root.Transform, false);
        var leaf = leafObject.AddComponent<BigDoor>();
        (leaf.openRotation, leaf.speed) = (QuarterTurn, 180f);
        opener.bigDoors = [leaf];
        // Nothing here calls Open, so switching the root on has to be enough, and the order to
        // open must survive reaching a leaf that has not woken yet. At 180 degrees a second the
        // turn needs half a second.
        root.SetActive(true);
        world.Run(1f);
        Assert.Equal(90f, leaf.Transform.LocalEulerAngles.Y, 0.5f);
    }

    /// <summary>
    /// The leaf's own speed is 45 degrees a second. Covering 45 degrees in half a second means 90 a
    /// second, twice its own, for the player at 30; covering 22.5 means exactly its own speed, the
    /// lower limit that the player at 10 falls back to.
    /// </summary>
    [Theory]
    [InlineData(30f, 45f)]
    [InlineData(10f, 22.5f)]
    public void A_leaf_that_follows_the_player_swings_faster_for_a_fast_player_and_never_slower_than_its_own_speed(float playerSpeed, float degreesInHalfASecond)
    {
        var body = new GameObject("Player body");
        body.SetActive(false);
        var rb = body.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        body.AddComponent<NewMovement>();
        body.SetActive(true);
        // Woken first, then disabled, so that the player component exists for the leaf but its own
        // updates do not alter the velocity set next.
        body.GetComponent<NewMovement>()!.Enabled = false;
        rb.Velocity = new Vector3(playerSpeed, 0f, 0f);
        var leaf = MakeDoor<BigDoor>(DoorType.BigDoorController, l => (l.openRotation, l.speed, l.playerSpeedMultiplier) = (QuarterTurn, 45f, true)).part;

        leaf.Open();
        world.Run(0.5f);

        Assert.Equal(degreesInHalfASecond, leaf.Transform.LocalEulerAngles.Y, 1f);
    }

    [Fact]
    public void An_animated_part_that_runs_past_its_end_is_pinned_there_and_stopped_with_its_stop_sound()
    {
        var controller = new AnimatorController("Shutter");
        var speed = controller.AddFloat("Speed");
        controller.Base.DefaultState = controller.Base.AddState("Roll", new AnimationClip("Roll", 1f)
            .Move("", (0f, Vector3.Zero), (1f, new Vector3(0f, 4f, 0f)))).Speed(1f, speed);
        var (door, part) = MakeDoor<SubDoor>(DoorType.SubDoorController, p =>
        {
            (p.type, p.speed, p.stopSound) = (SubDoorType.Animation, 2f, Thud);
            p.GameObject.AddComponent<Animator>().Controller = controller;
        });

        door.Open();
        world.Run(1f);

        Assert.Equal(0f, part.anim!.GetFloat("Speed"));
        // A one-second clip played at 2 for one second would stand near 2, so a value of 1 shows
        // that the part put the animation back to its end.
        Assert.Equal(1f, part.anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.001f);
        Assert.Equal(4f, part.Transform.LocalPosition.Y, 0.01f);
        Assert.True(part.aud!.IsPlaying && part.aud.clip == Thud, "the stop sound plays");
    }
}
