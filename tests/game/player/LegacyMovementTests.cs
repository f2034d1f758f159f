/*
 * Builds a Movement body by hand, hangs it in open air or beside the range's wall, and checks its
 * fall sound, look point and wall jumps after setting a speed or pressing keys. Body puts the
 * object together with Child and Tone, and the tests then reach its parts through the fields of
 * the returned component. The scene is started and run briefly before a body is added.
 */
namespace Morvantic.Tests;

/// <summary>The older axis-driven body, built beside the range's player and played with real keys.</summary>
public sealed class LegacyMovementTests : IDisposable
{
    readonly Playtest game;

    public LegacyMovementTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
        game.Run(0.2f);
    }

    public void Dispose() => game.Dispose();

    /// <summary>A body with its model, look point, sensors and three sound sources, held still in the air.</summary>
    static Movement Body(Vector3 at)
    {
        var root = new GameObject("Legacy body");
        // Kept inactive until the children, tags and fields are in place, so that the components
        // start up with all of them present.
        root.SetActive(false);
        root.Transform.Position = at;
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = 1000f;
        rb.UseGravity = false;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        root.AddComponent<CapsuleCollider>();
        var model = Child(root, "Model", Tags.Body);
        model.AddComponent<AudioSource>().playOnAwake = false;
        Child(root, "Forward point", Tags.Forward);
        var ground = Child(root, "Ground sensor", GameObject.Untagged);
        ground.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        ground.AddComponent<GroundCheck>();
        ground.AddComponent<AudioSource>().playOnAwake = false;
        var wall = Child(root, "Wall sensor", GameObject.Untagged);
        var box = wall.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Reaches 0.8 from the centre, so a body standing 0.6 from the wall overlaps it by 0.2 and
        // the sensor reports contact.
        box.Size = new Vector3(1.6f, 1.6f, 1.6f);
        wall.AddComponent<WallCheck>();
        wall.AddComponent<AudioSource>().playOnAwake = false;
        var body = root.AddComponent<Movement>();
        body.walkSpeed = 600f;
        body.jumpPower = 20f;
        body.jumpSounds = [Tone(), Tone()];
        body.finalWallJump = Tone();
        root.SetActive(true);
        return body;
    }

    static GameObject Child(GameObject parent, string name, string tag)
    {
        var go = new GameObject(name) { tag = tag };
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }

    static AudioClip Tone() => AudioClip.Create("Tone", new float[441], 1, 44100);

    /// <summary>
    /// The first two cases fit speed / 80: 40 gives 0.5 for both values, and 160 gives a volume of
    /// 2 while the pitch is held at 1.5. A fall at 10 is silent instead of giving 0.125.
    /// </summary>
    [Theory]
    [InlineData(-40f, 0.5f, 0.5f)]
    [InlineData(-160f, 1.5f, 2f)]
    [InlineData(-10f, 0f, 0f)]
    public void A_fall_whistles_louder_and_higher_with_its_speed_up_to_a_held_pitch(float speed, float pitch, float volume)
    {
        var body = Body(new Vector3(100f, 300f, 0f));
        body.rb!.Velocity = new Vector3(0f, speed, 0f);
        game.Run(Playtest.FrameSeconds);

        Assert.Equal(pitch, body.aud3!.pitch, 0.01f);
        Assert.Equal(volume, body.aud3.volume, 0.01f);
    }

    [Fact]
    public void Walking_backward_mirrors_the_look_point_so_the_model_still_faces_ahead()
    {
        var body = Body(new Vector3(100f, 300f, 0f));
        game.Hold(Key.S, 0.1f);
        game.KeyDown(Key.S).Run(Playtest.FrameSeconds);

        // S is still down here, yet the point lies ahead on positive Z; unmirrored, it would be
        // behind and turn the model round.
        Assert.Equal(new Vector3(0f, 0f, 1f), body.forwardPoint!.Transform.LocalPosition);
        Assert.True(Vector3.Dot(body.body!.Transform.Forward, body.Transform.Forward) > 0.99f);
        game.KeyUp(Key.S);
    }

    [Fact]
    public void At_most_three_wall_jumps_each_higher_in_pitch_come_between_two_ground_contacts()
    {
        var body = Body(new Vector3(0f, 20f, PlayerRange.WallZ - 0.6f));
        game.Run(0.05f);
        Assert.True(body.wc!.onWall);

        // One press more than the limit, with no ground contact between, so the fourth must leave
        // the count at 3.
        for (var i = 0; i < 4; i++) game.Press(Key.Space).Run(0.15f);

        Assert.Equal(3, body.currentWallJumps);
        Assert.Equal(1.75f, body.aud!.pitch, 0.001f);
        Assert.True(body.rb!.Velocity.Z < 0f, "pushed off the wall");
    }
}
