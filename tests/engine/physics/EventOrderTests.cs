namespace Morvantic.Engine.Tests;

/// <summary>
/// What a step tells of overlaps and contacts, and what a query finds, comes in the colliders' order wherever
/// they lie (overlaps newest first, contacts and query results oldest first): the order the tree meets them in
/// follows its layout, which differs from run to run, and a listener that hears of a wall before a magnet must
/// do so in every run.
/// </summary>
public class EventOrderTests : PhysicsTest
{
    sealed class Listener : Behaviour
    {
        public readonly List<int> heard = [];
        protected override void OnTriggerEnter(Collider other) => heard.Add(other.InstanceId);
        protected override void OnTriggerExit(Collider other) => heard.Add(-other.InstanceId);
        protected override void OnCollisionEnter(Collision c) => heard.Add(c.collider.InstanceId);
    }

    /// <summary>Zones (or blocks) made in the order of their ids but laid about at random, all met by one ball at once.</summary>
    List<Collider> Scatter(int seed, bool triggers)
    {
        var random = new Random(seed);
        var made = new List<Collider>();
        for (var i = 0; i < 12; i++)
        {
            var at = triggers ? RandomPoint(random, 1.2f) : new Vector3((random.NextSingle() - 0.5f) * 6f, -0.5f, (random.NextSingle() - 0.5f) * 6f);
            made.Add(Box(at, triggers ? new Vector3(2f) : new Vector3(1.2f, 1f, 1.2f), trigger: triggers));
        }
        return made;
    }

    static List<int> Ids(IEnumerable<Collider> colliders) => [.. colliders.Select(c => c.InstanceId).Order()];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_ball_that_enters_and_leaves_many_zones_in_one_step_hears_of_them_newest_first(int seed)
    {
        var zones = Scatter(seed, triggers: true);
        var ball = Ball(new Vector3(40f, 0f, 0f));
        ball.AttachedRigidbody!.UseGravity = false;
        var ears = ball.GameObject.AddComponent<Listener>();
        Steps(2);
        ball.AttachedRigidbody.Position = Vector3.Zero;
        Steps(1);
        Assert.Equal(Ids(zones).AsEnumerable().Reverse(), ears.heard);
        ears.heard.Clear();
        ball.AttachedRigidbody.Position = new Vector3(-40f, 0f, 0f);
        Steps(1);
        Assert.Equal(Ids(zones).AsEnumerable().Reverse().Select(id => -id), ears.heard);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    public void An_overlap_query_finds_colliders_oldest_first_however_the_tree_has_filed_them(int seed)
    {
        var random = new Random(seed);
        var blocks = new List<Collider>();
        for (var i = 0; i < 24; i++) blocks.Add(Box(RandomPoint(random, 3f), Vector3.One));
        Steps(1);
        // Filed again in another order, so that the tree's layout is not the one their making gave it.
        foreach (var block in blocks.OrderBy(_ => random.Next()))
        {
            var at = block.Transform.Position;
            block.Transform.Position = at + new Vector3(500f, 0f, 0f);
            Steps(1);
            block.Transform.Position = at;
        }
        Steps(1);
        Assert.Equal(blocks, Physics.OverlapSphere(Vector3.Zero, 12f));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_slab_that_lands_on_many_blocks_at_once_hears_of_them_oldest_first(int seed)
    {
        var blocks = Scatter(seed, triggers: false);
        var slab = Box(new Vector3(0f, 0.6f, 0f), new Vector3(8f, 0.2f, 8f));
        var body = slab.GameObject.AddComponent<Rigidbody>();
        body.Velocity = new Vector3(0f, -5f, 0f);
        var ears = slab.GameObject.AddComponent<Listener>();
        var most = 0;
        for (var step = 0; step < 20; step++)
        {
            var before = ears.heard.Count;
            Steps(1);
            var now = ears.heard[before..];
            Assert.Equal(now.Order(), now);
            most = Math.Max(most, now.Count);
        }
        Assert.True(most > 3, $"at most {most} blocks were met in one step");
    }

    /// <summary>
    /// Stacks of slabs flush with each other, their tops all at one height, filed again one by one in a random order;
    /// a ray, a sphere and a box cast straight down on each stack strike every slab of it at the same distance.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void A_cast_that_strikes_flush_faces_at_one_distance_takes_the_oldest_however_the_tree_has_filed_them(int seed)
    {
        var random = new Random(seed);
        var stacks = new List<List<Collider>>();
        for (var i = 0; i < 6; i++)
        {
            var at = new Vector3(i * 6f, 0f, 0f);
            stacks.Add([.. Enumerable.Range(0, 5).Select(k => (Collider)Box(at + new Vector3(0f, -0.5f - k * 0.5f, 0f), new Vector3(2f, 1f + k, 2f)))]);
        }
        Steps(1);
        foreach (var slab in stacks.SelectMany(s => s).OrderBy(_ => random.Next()))
        {
            var at = slab.Transform.Position;
            slab.Transform.Position = at + new Vector3(0f, 0f, 300f);
            Steps(1);
            slab.Transform.Position = at;
        }
        Steps(1);
        foreach (var stack in stacks)
        {
            var above = stack[0].Transform.Position with { Y = 5f };
            Assert.True(Physics.Raycast(above, Vector3.UnitY * -1f, out var ray, 20f));
            Assert.True(Physics.SphereCast(above, 0.3f, Vector3.UnitY * -1f, out var ball, 20f));
            Assert.True(Physics.BoxCast(above, new Vector3(0.3f), Vector3.UnitY * -1f, out var block, Quaternion.Identity, 20f));
            Assert.Equal([stack[0], stack[0], stack[0]], [ray.collider, ball.collider, block.collider]);
            Assert.Equal(stack, Physics.RaycastAll(above, Vector3.UnitY * -1f, 20f).Select(h => h.collider));
        }
    }
}
