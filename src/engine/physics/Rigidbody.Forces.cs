namespace Morvantic.Engine;

public sealed partial class Rigidbody
{
    // Kept here and given to the body just before the step, so that a force added from a frame callback
    // acts in the next step and a velocity set meanwhile does not swallow it.
    Vector3 force, acceleration, impulse, velocityChange;
    Vector3 torque, angularAcceleration, angularImpulse, angularVelocityChange;
    bool hasForces;

    internal bool hasMoveTarget, hasTurnTarget;
    internal Vector3 moveTarget;
    internal Quaternion turnTarget = Quaternion.Identity;

    /// <summary>The world point forces turn about: the body's origin.</summary>
    public Vector3 WorldCenterOfMass => Position;

    public void AddForce(Vector3 amount, ForceMode mode = ForceMode.Force)
    {
        if (!Guard.Finite(amount, "a force")) return;
        switch (mode)
        {
            case ForceMode.Force: force += amount; break;
            case ForceMode.Acceleration: acceleration += amount; break;
            case ForceMode.Impulse: impulse += amount; break;
            default: velocityChange += amount; break;
        }
        Pending();
    }

    public void AddRelativeForce(Vector3 amount, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(amount, Rotation), mode);

    public void AddTorque(Vector3 amount, ForceMode mode = ForceMode.Force)
    {
        if (!Guard.Finite(amount, "a torque")) return;
        switch (mode)
        {
            case ForceMode.Force: torque += amount; break;
            case ForceMode.Acceleration: angularAcceleration += amount; break;
            case ForceMode.Impulse: angularImpulse += amount; break;
            default: angularVelocityChange += amount; break;
        }
        Pending();
    }

    public void AddRelativeTorque(Vector3 amount, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(amount, Rotation), mode);

    /// <summary>A force at a world point: it pushes and, off the centre, also turns.</summary>
    public void AddForceAtPosition(Vector3 amount, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        if (!Guard.Finite(amount, "a force") || !Guard.Finite(point, "a force position")) return;
        AddForce(amount, mode);
        AddTorque(Vector3.Cross(point - WorldCenterOfMass, amount), mode);
    }

    /// <summary>A kinematic body travels there during the next step, pushing what is in the way; others jump there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!Guard.Finite(position, "a body position")) return;
        if (!isKinematic || physics is null)
        {
            Position = position;
            return;
        }
        moveTarget = position;
        hasMoveTarget = true;
        physics.body.SetActivationState(true);
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (!Guard.Finite(rotation, "a body rotation")) return;
        rotation = Quaternion.Normalize(rotation);
        if (!isKinematic || physics is null)
        {
            Rotation = rotation;
            return;
        }
        turnTarget = rotation;
        hasTurnTarget = true;
        physics.body.SetActivationState(true);
    }

    void Pending()
    {
        hasForces = true;
        if (physics is not null && !isKinematic) physics.body.SetActivationState(true);
    }

    /// <summary>Turns what was added since the last step into velocity, just before the step.</summary>
    internal void ApplyForces(float step)
    {
        if (!hasForces) return;
        hasForces = false;
        if (physics is not null && !isKinematic)
        {
            var body = physics.body;
            var inverseMass = 1f / mass;
            var linear = (force * inverseMass + acceleration) * step + impulse * inverseMass + velocityChange;
            var spin = Jitter2.LinearMath.JVector.Transform(torque * step + angularImpulse, body.Data.InverseInertiaWorld);
            var angular = (Vector3)spin + angularAcceleration * step + angularVelocityChange;
            if (linear != Vector3.Zero) body.Velocity = (Vector3)body.Velocity + linear;
            if (angular != Vector3.Zero) body.AngularVelocity = (Vector3)body.AngularVelocity + angular;
        }
        ClearForces();
    }

    /// <summary>
    /// Drops every force, torque and push added since the last step. A velocity set does not swallow them, so a
    /// body put back somewhere at rest (a player returned to a checkpoint in the frame a blast threw it) needs this
    /// to start the next step at rest.
    /// </summary>
    public void ClearForces()
    {
        hasForces = false;
        force = acceleration = impulse = velocityChange = Vector3.Zero;
        torque = angularAcceleration = angularImpulse = angularVelocityChange = Vector3.Zero;
    }

    /// <summary>Casts the body's own shape along a direction; its own colliders are not hit.</summary>
    public bool SweepTest(Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Require().SweepBody(this, direction, maxDistance, triggers, out hit);

    /// <summary>Everything the body's own shape would hit along a direction, nearest first.</summary>
    public RaycastHit[] SweepTestAll(Vector3 direction, float maxDistance = float.PositiveInfinity,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Require().SweepBodyAll(this, direction, maxDistance, triggers);
}
