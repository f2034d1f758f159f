/*
 * Puts colliders on new objects, draws random poses and advances the world for the physics tests.
 * The builders run no step, so a test places its objects first and then calls Steps or queries at
 * once. Random poses come from the caller's generator, which keeps a seeded test repeatable.
 */
namespace Morvantic.Engine.Tests;

/// <summary>A fresh world with helpers that build bodies and colliders in one line.</summary>
public abstract class PhysicsTest : WorldTest
{
    /// <summary>
    /// In seconds: 125 steps make one second.
    /// </summary>
    protected const float Step = 0.008f;

    protected static BoxCollider Box(Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject("box") { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.isTrigger = trigger;
        return box;
    }

    protected static SphereCollider Ball(Vector3 position, float radius = 0.5f, bool body = true, bool trigger = false)
    {
        var go = new GameObject("ball");
        go.Transform.Position = position;
        var ball = go.AddComponent<SphereCollider>();
        ball.Radius = radius;
        ball.isTrigger = trigger;
        if (body) go.AddComponent<Rigidbody>();
        return ball;
    }

    /// <summary>A point in the cube of the reach about the origin.</summary>
    protected static Vector3 RandomPoint(Random random, float reach) =>
        new((random.NextSingle() * 2f - 1f) * reach, (random.NextSingle() * 2f - 1f) * reach, (random.NextSingle() * 2f - 1f) * reach);

    /// <summary>
    /// Centring the components on zero lets each take either sign before the quaternion is brought
    /// to unit length.
    /// </summary>
    protected static Quaternion RandomTurn(Random random) =>
        Quaternion.Normalize(new Quaternion(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));

    /// <summary>Runs whole physics steps.</summary>
    protected void Steps(int count)
    {
        for (var i = 0; i < count; i++) world.Frame(Step);
    }
}
