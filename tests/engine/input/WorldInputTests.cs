/*
 * Checks that a component's Update sees a tap queued between world frames, and that disposing the
 * world leaves no input devices behind.
 */
namespace Morvantic.Engine.Tests;

public sealed class WorldInputTests : InputTest
{
    sealed class Jumper : Behaviour
    {
        public InputAction jump = null!;
        public int jumps;

        protected override void Update()
        {
            if (jump.WasPerformedThisFrame()) jumps++;
        }
    }

    [Fact]
    public void A_tap_queued_between_frames_is_seen_by_the_next_frames_updates_and_dropped_with_the_world()
    {
        Jumper jumper;
        using (var world = new World())
        {
            var jump = new InputAction("Jump", binding: "<Keyboard>/space");
            jump.Enable();
            jumper = new GameObject("Player").AddComponent<Jumper>();
            jumper.jump = jump;
            world.Frame(1 / 60f);

            input.Tap(Key.Space);
            world.Frame(1 / 60f);
            // A second frame without input shows that the tap is counted once, not again on the
            // next update.
            world.Frame(1 / 60f);
        }

        Assert.Equal(1, jumper.jumps);
        Assert.Empty(InputSystem.Devices);
    }
}
