/*
 * Welds two bodies with a ball socket for position and a fixed angle for orientation, and reports
 * their impulses for the base joint's break check.
 */
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JConstraint = Jitter2.Dynamics.Constraints.Constraint;

namespace Morvantic.Engine;

/// <summary>Holds two bodies at their present offset, as if welded.</summary>
public sealed class FixedJoint : Joint
{
    internal override void Create(Jitter2.World world, RigidBody a, RigidBody b, Vector3 worldAnchor, List<JConstraint> into)
    {
        var weld = new WeldJoint(world, a, b, worldAnchor);
        // Impulses casts by index, so the socket must stay first and the angle second.
        into.Add(weld.BallSocket);
        into.Add(weld.FixedAngle);
    }

    internal override (float linear, float angular) Impulses()
    {
        var c = Constraints;
        if (c.Count < 2) return (0f, 0f);
        return (((Vector3)((BallSocket)c[0]).Impulse).Length(), ((Vector3)((FixedAngle)c[1]).Impulse).Length());
    }
}
