/*
 * Steps TimeBomb objects through a bare world at 120 frames a second and counts the blasts they
 * leave. Bomb builds a configured bomb, the tests advance world.Frame or destroy objects, and
 * Blasts counts clones of the template made in the constructor.
 */
namespace Morvantic.Tests;

public sealed class TimeBombTests : GameTest
{
    const float Frame = 1f / 120f;

    readonly GameObject blast;

    public TimeBombTests()
    {
        new GameObject("guns").AddComponent<GunControl>();
        blast = GameObject.Template("Blast");
    }

    TimeBomb Bomb(float fuse, bool waits = false, Transform? parent = null)
    {
        var go = new GameObject("bomb");
        // Kept inactive while the component is added and filled in, so the bomb first becomes
        // active with its fuse, blast and light already set.
        go.SetActive(false);
        if (parent is not null) go.Transform.SetParent(parent, false);
        var bomb = go.AddComponent<TimeBomb>();
        (bomb.timer, bomb.dontStartOnAwake, bomb.explosion) = (fuse, waits, blast);
        bomb.beepLight = GameObject.Template("Beep");
        go.SetActive(true);
        return bomb;
    }

    int Blasts => Obj.FindAll<Transform>().Count(t => t.GameObject.name == "Blast(Clone)");

    [Fact]
    public void A_six_second_fuse_beeps_faster_and_faster_and_bursts_at_six()
    {
        var bomb = Bomb(6f);
        var beeps = new List<float>();
        var last = -1f;
        var elapsed = 0f;
        while (bomb.Exists() && elapsed < 7f)
        {
            world.Frame(Frame);
            elapsed += Frame;
            // A rise in beeptimer marks a beep, since it otherwise counts down. Starting last at
            // -1 makes the first frame count, and subtracting a frame gives the time at which the
            // beep's frame began.
            if (bomb.Exists() && bomb.beeptimer > last + 1e-4f) beeps.Add(elapsed - Frame);
            if (bomb.Exists()) last = bomb.beeptimer;
        }
        // Each gap is a sixth of the fuse left: 6/6 = 1, then 5/6, then (25/6)/6 = 25/36.
        float[] expected = [0f, 1f, 11f / 6f, 11f / 6f + 25f / 36f];
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], beeps[i], 0.03f);
        Assert.InRange(elapsed, 6f - 0.02f, 6f + 0.03f);
        Assert.Equal(1, Blasts);
    }

    [Fact]
    public void A_bomb_destroyed_while_active_bursts_at_once_and_one_switched_off_first_never_does()
    {
        var live = Bomb(60f, waits: true);
        var room = new GameObject("room");
        var boxed = Bomb(60f, waits: true, parent: room.Transform);
        world.Frame(Frame);
        Obj.Destroy(live.GameObject);
        // Switching off the parent deactivates the boxed bomb before it is destroyed, which must
        // silence it. Only the live bomb may add a blast in the next frame.
        room.SetActive(false);
        world.Frame(Frame);
        Assert.Equal(1, Blasts);
        Obj.Destroy(room);
        world.Frame(Frame);
        Assert.False(boxed.Exists());
        Assert.Equal(1, Blasts);
    }

    [Fact]
    public void A_defused_bomb_goes_quietly()
    {
        var bomb = Bomb(60f);
        world.Frame(Frame);
        // Must be set before Destroy, because destroying an active bomb otherwise sets it off.
        bomb.dontExplode = true;
        Obj.Destroy(bomb.GameObject);
        world.Frame(Frame);
        Assert.Equal(0, Blasts);
    }
}
