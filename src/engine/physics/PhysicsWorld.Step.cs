using System.Diagnostics;
using System.Reflection;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Morvantic.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>A body moving more than this share of its thinnest size in one step is swept, so that it cannot tunnel.</summary>
    const float SweepShare = 0.25f;

    static readonly Comparison<PhysicsBody> ByDepth = static (a, b) =>
        a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.component!.InstanceId.CompareTo(b.component!.InstanceId);

    readonly List<PhysicsBody> interpolatedBodies = [];

    /// <summary>
    /// Jitter asks one filter for the pairs of its discrete pass and of its sweeps, and tells them apart by a
    /// flag of its own alone. Without the flag every pair of a fast body is swept, as Jitter would.
    /// </summary>
    static readonly Func<JWorld, bool>? Sweeping = typeof(JWorld)
        .GetProperty("IsDiscoveringCcdContacts", BindingFlags.Instance | BindingFlags.NonPublic)?.GetMethod?.CreateDelegate<Func<JWorld, bool>>();

    /// <summary>Whether slow pairs are left out of the sweeps: false when Jitter no longer shows its flag.</summary>
    internal static bool SkipsSlowSweeps => Sweeping is not null;

    float stepLength;

    public void Step(World world, float step)
    {
        var timings = world.Timings;
        var start = timings is null ? 0 : Stopwatch.GetTimestamp();
        SyncTransforms();
        BuildJoints();
        PollTriggerFlags();
        if (bodiesUnsorted)
        {
            bodies.Sort(ByDepth);
            bodiesUnsorted = false;
        }
        BeforeStep(step);
        DampJoints(step);
        Lap(timings, "physics: before the solver", ref start);
        stepLength = step;
        jitter.Step(step, multiThread: false);
        Lap(timings, "physics: solver", ref start);
        KeepPressedBodiesOut();
        StopSweptBodiesAtStatic();
        AfterStep();
        UpdateGroups();
        Lap(timings, "physics: after the solver", ref start);
        UpdateTriggers(world);
        Lap(timings, "physics: triggers", ref start);
        DispatchContacts(world);
        BreakJoints(step);
        Lap(timings, "physics: contacts", ref start);
    }

    /// <summary>Charges the time since <paramref name="start"/> to a stage of the step, and starts the next.</summary>
    static void Lap(FrameTimings? timings, string stage, ref long start)
    {
        if (timings is null) return;
        var now = Stopwatch.GetTimestamp();
        timings.Charge(stage, now - start);
        start = now;
    }

    void BeforeStep(float step)
    {
        foreach (var b in bodies)
        {
            var rb = b.component!;
            var j = b.body;
            rb.ApplyForces(step);
            if (rb.IsKinematic) StartKinematicMove(rb, j, step);
            else
            {
                var damping = (Drag(rb.Drag, step), Drag(rb.AngularDrag, step));
                if (damping != j.Damping) j.Damping = damping;
                if (rb.UseGravity && j.IsActive) Fall(b, rb, j, gravity * step);
                if (rb.MaxAngularVelocity < float.PositiveInfinity) j.AngularVelocity = rb.LimitSpin((Vector3)j.AngularVelocity);
                // Sweeps find contacts, which a body of triggers alone never has; its crossings are swept by the triggers' own pass.
                var fast = rb.collisionDetectionMode != CollisionDetectionMode.Discrete && ((Vector3)j.Velocity).Length() * step > SweepShare * b.thinnest && HasSolid(b);
                if (fast != j.EnableCcd) j.EnableCcd = fast;
            }
            b.previousPosition = j.Position;
            b.previousRotation = j.Orientation;
            b.velocityBeforeStep = j.Velocity;
            b.angularBeforeStep = j.AngularVelocity;
        }
    }

    /// <summary>
    /// Whether a pair that Jitter means to sweep is worth it: a fast body is swept against static geometry
    /// always, since a wall may be thin, but against another body only when the two close on each other by more
    /// than the share of their thinnest sizes together in the step. Slower, neither goes far enough into the
    /// other for the contacts to miss it or push it out the far side; and a ragdoll flung through a crowd,
    /// swept limb against limb and against every hit box near it, cost more than the rest of the step's contacts.
    /// </summary>
    bool MaySweep(Collider a, Collider b)
    {
        if (a.host is not { IsStatic: false } ha || b.host is not { IsStatic: false } hb || Sweeping?.Invoke(jitter) != true) return true;
        var closing = ((Vector3)(ha.body.Velocity - hb.body.Velocity)).Length() * stepLength;
        return closing > SweepShare * (ha.thinnest + hb.thinnest);
    }

    static bool HasSolid(PhysicsBody b)
    {
        foreach (var c in b.colliders)
            if (!c.isTrigger) return true;
        return false;
    }

    static void Fall(PhysicsBody b, Rigidbody rb, RigidBody j, Vector3 change)
    {
        j.Data.Velocity += OnFreeAxes(rb, change);
        // A limb turns about the socket its joint holds it at, so its weight, off the socket, swings it down.
        // A free body keeps falling without a turn, as its weight would pull at the centre it turns about.
        if (b.centreOfMass.LengthSquared() < 1e-12f || !b.HangsOnAJoint) return;
        var arm = JVector.Transform(b.centreOfMass, j.Data.Orientation);
        j.Data.AngularVelocity += JVector.Transform(JVector.Cross(arm, (JVector)change * rb.Mass), j.Data.InverseInertiaWorld);
    }

    /// <summary>A move or a change of speed without its parts along the body's frozen position axes.</summary>
    static Vector3 OnFreeAxes(Rigidbody rb, Vector3 v)
    {
        var frozen = rb.Constraints;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    /// <summary>The share of velocity lost per step for a drag given per second.</summary>
    static float Drag(float perSecond, float step) => perSecond <= 0f ? 0f : Math.Clamp(1f - 1f / (1f + perSecond * step), 0f, 1f);

    static void StartKinematicMove(Rigidbody rb, RigidBody j, float step)
    {
        if (rb.hasMoveTarget) j.Velocity = (rb.moveTarget - (Vector3)j.Position) / step;
        if (!rb.hasTurnTarget) return;
        var delta = Quaternion.Normalize(rb.turnTarget * Quaternion.Inverse(j.Orientation));
        if (delta.W < 0f) delta = -delta;
        var angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        j.AngularVelocity = axis.LengthSquared() < 1e-12f ? Vector3.Zero : axis.Normalized() * (angle / step);
    }

    void AfterStep()
    {
        sweptBodies.Clear();
        foreach (var b in bodies)
        {
            var rb = b.component!;
            var j = b.body;
            var toTarget = rb.hasMoveTarget || rb.hasTurnTarget;
            if (toTarget) EndKinematicMove(rb, j);
            Vector3 position = j.Position;
            Quaternion rotation = j.Orientation;
            if (!position.IsFinite() || !Guard.Finite(rotation, "a body rotation from the solver"))
            {
                // A broken solve must not spread: the body goes back to where it was, at rest.
                Log.Error($"Physics lost \"{b.transform.name}\"; it is put back at rest.");
                position = b.previousPosition;
                rotation = b.previousRotation;
                b.Teleport(position, rotation);
                if (!rb.IsKinematic)
                {
                    j.Velocity = JVector.Zero;
                    j.AngularVelocity = JVector.Zero;
                }
            }
            // Contacts in the solve may spin a body past its limit; the next step starts from the limit.
            if (!rb.IsKinematic && rb.MaxAngularVelocity < float.PositiveInfinity) j.AngularVelocity = rb.LimitSpin((Vector3)j.AngularVelocity);
            b.position = position;
            b.rotation = rotation;
            // A kinematic body goes only where code sends it. When it had no target and its transform has moved
            // since the sync (carried on by a parent written back earlier in this pass, say), the transform is
            // newer than the body, whose older pose must not overwrite it: the body follows the transform.
            if (rb.IsKinematic && !toTarget && b.transform.physicsLink is { } link && b.transform.Version != link.seenVersion)
            {
                b.Follow(b.transform.Position, b.transform.Rotation);
                continue;
            }
            if (position == b.previousPosition && rotation == b.previousRotation) continue;
            b.MarkGroupsMoved();
            WritePose(b, position, rotation);
            if (Vector3.Distance(b.previousPosition, position) > SweepShare * b.thinnest) sweptBodies.Add(b);
        }
    }

    static void EndKinematicMove(Rigidbody rb, RigidBody j)
    {
        if (rb.hasMoveTarget && !((Vector3)j.Position).ApproxEquals(rb.moveTarget)) j.Position = rb.moveTarget;
        if (rb.hasTurnTarget && !((Quaternion)j.Orientation).ApproxEquals(rb.turnTarget)) j.Orientation = rb.turnTarget;
        rb.hasMoveTarget = rb.hasTurnTarget = false;
        j.Velocity = JVector.Zero;
        j.AngularVelocity = JVector.Zero;
    }

    /// <summary>Before the frame's steps, interpolated bodies go back to their physics pose.</summary>
    public void FrameStart(World world)
    {
        foreach (var b in interpolatedBodies)
        {
            b.interpolated = false;
            var link = b.transform.physicsLink;
            if (link is null || b.transform.Version != link.seenVersion || b.component?.physics != b) continue;
            WritePose(b, b.position, b.rotation);
        }
        interpolatedBodies.Clear();
    }

    /// <summary>For drawing, interpolated bodies stand between their last two steps.</summary>
    public void FrameEnd(World world)
    {
        var t = world.Clock.StepFraction;
        foreach (var b in bodies)
        {
            if (b.component!.interpolation != RigidbodyInterpolation.Interpolate) continue;
            if (b.position == b.previousPosition && b.rotation == b.previousRotation) continue;
            var link = b.transform.physicsLink;
            if (link is null || b.transform.Version != link.seenVersion) continue;
            WritePose(b, Vector3.Lerp(b.previousPosition, b.position, t), Quaternion.Slerp(b.previousRotation, b.rotation, t));
            b.interpolated = true;
            interpolatedBodies.Add(b);
        }
    }
}
