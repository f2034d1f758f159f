/*
 * A spawner creates a falling ball from its own FixedUpdate and attaches a recorder to it, then
 * the test reads the order of the recorder's calls. The same spawn runs against a trigger box and
 * a solid one.
 */
namespace Morvantic.Engine.Tests;

/// <summary>Something made in the middle of a step starts before its first trigger or contact event.</summary>
public class StartTests : PhysicsTest
{
    sealed class Arrival : Behaviour
    {
        public readonly List<string> calls = [];
        protected override void Start() => calls.Add("start");
        protected override void OnTriggerEnter(Collider other) => calls.Add("trigger");
        protected override void OnCollisionEnter(Collision collision) => calls.Add("contact");
    }

    sealed class Spawner : Behaviour
    {
        public Func<Collider>? spawn;
        public Arrival? made;

        protected override void FixedUpdate()
        {
            // The delegate is assigned after the component is added, so null is tolerated; `made`
            // limits the spawner to one ball.
            if (spawn is null || made is not null) return;
            made = spawn().GameObject.AddComponent<Arrival>();
        }
    }

    [Theory]
    [InlineData(true, "trigger")]
    [InlineData(false, "contact")]
    public void A_spawn_made_inside_a_step_starts_before_its_first_event(bool zoneIsTrigger, string firstEvent)
    {
        Box(Vector3.Zero, new Vector3(4f, 1f, 4f), trigger: zoneIsTrigger);
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        spawner.spawn = () =>
        {
            // The ball's bottom is at 0.4 and the box's top at 0.5, so they overlap from the
            // moment of the spawn.
            var ball = Ball(new Vector3(0f, 0.9f, 0f));
            ball.AttachedRigidbody!.Velocity = new Vector3(0f, -5f, 0f);
            return ball;
        };

        Steps(4);

        var calls = spawner.made!.calls;
        Assert.Equal("start", calls[0]);
        Assert.Equal(firstEvent, calls[1]);
    }
}
