namespace Morvantic.Engine;

public sealed partial class ParticleSystem
{
    readonly List<ParticleCollisionEvent> collisionEvents = [];
    readonly List<GameObject> struck = [];
    (Vector3 point, Vector3 normal, GameObject owner)[] planes = [];
    int planeCount;

    /// <summary>The collisions of this system's last step.</summary>
    public IReadOnlyList<ParticleCollisionEvent> CollisionEvents => collisionEvents;

    /// <summary>
    /// Fills a list with the collisions of the last step with one object, in place of what it held, and returns
    /// how many there were: a list kept for reuse holds this step's points only.
    /// </summary>
    public int GetCollisionEvents(GameObject other, List<ParticleCollisionEvent> into)
    {
        into.Clear();
        var n = 0;
        foreach (var e in collisionEvents)
        {
            if (e.other != other) continue;
            into.Add(e);
            n++;
        }
        return n;
    }

    internal void Tick(float scaledDelta, float unscaledDelta) => Step((useUnscaledTime ? unscaledDelta : scaledDelta) * simulationSpeed);

    Vector3 gravity;
    IParticlePhysics? physics;

    /// <summary>Moves the particles there are, then emits what is due; a newborn moves only for the part of the step since its birth.</summary>
    void Step(float dt)
    {
        collisionEvents.Clear();
        if (dt <= 0f || !float.IsFinite(dt) || !playing && count == 0) return;
        physics = World.Current?.Particles.Physics;
        gravity = (physics?.Gravity ?? Vector3.Zero) * gravityModifier;
        if (simulationSpace == ParticleSimulationSpace.Local) gravity = Transform.InverseTransformDirection(gravity);
        if (collision.enabled) GatherPlanes();
        for (var i = 0; i < count; i++) Advance(ref particles[i], dt);
        if (playing) EmitDue(dt);
        RemoveDead();
        if (collisionEvents.Count > 0 && collision.sendCollisionMessages) SendCollisionMessages();
        if (playing && !emitting && count == 0) Finished();
    }

    void Advance(ref Particle p, float dt)
    {
        p.remainingLifetime -= dt;
        if (p.remainingLifetime <= 0f) return;
        p.velocity += gravity * dt;
        if (drag > 0f) p.velocity /= 1f + drag * dt;
        var motion = (p.velocity + velocityOverLifetime) * dt;
        if (!collision.enabled || physics is null || !Collide(ref p, motion, physics)) p.position += motion;
        p.rotation += p.angularVelocity * dt;
        var age = p.NormalizedAge;
        p.size = p.startSize * (sizeOverLifetime?.Evaluate(age) ?? 1f);
        p.color = colorOverLifetime is null ? p.startColor : p.startColor * colorOverLifetime.Evaluate(age);
    }

    void RemoveDead()
    {
        for (var i = count - 1; i >= 0; i--)
            if (particles[i].remainingLifetime <= 0f) particles[i] = particles[--count];
    }

    /// <summary>
    /// Sweeps the particle along its motion against colliders and planes; at the nearest contact it stops,
    /// bounces and loses life, and the contact is recorded.
    /// </summary>
    bool Collide(ref Particle p, Vector3 motion, IParticlePhysics physics)
    {
        var local = simulationSpace == ParticleSimulationSpace.Local;
        var from = local ? Transform.TransformPoint(p.position) : p.position;
        var path = local ? Transform.TransformVector(motion) : motion;
        var distance = path.Length();
        if (distance < 1e-6f) return false;
        var direction = path / distance;
        var radius = MathF.Max(0f, p.size * 0.5f * collision.radiusScale);
        var found = physics.SphereCast(from, radius, direction, distance, collision.collidesWith, out var contact);
        for (var i = 0; i < planeCount; i++)
        {
            var (point, n, owner) = planes[i];
            var before = Vector3.Dot(from - point, n) - radius;
            var after = before + Vector3.Dot(path, n);
            if (before < 0f || after >= 0f) continue;
            var along = before / (before - after) * distance;
            if (found && along >= contact.distance) continue;
            var centre = from + direction * along;
            contact = new ParticleContact(centre - n * radius, n, along, owner);
            found = true;
        }
        if (!found) return false;

        var velocity = local ? Transform.TransformVector(p.velocity) : p.velocity;
        collisionEvents.Add(new ParticleCollisionEvent(contact.point, contact.normal, velocity, contact.other));
        var into = Vector3.Dot(velocity, contact.normal) * contact.normal;
        var bounced = (velocity - into - into * collision.bounce) * (1f - collision.dampen);
        // Rest a hair off the surface, so that the next sweep does not start inside it.
        var rest = from + direction * contact.distance + contact.normal * 1e-3f;
        p.position = local ? Transform.InverseTransformPoint(rest) : rest;
        p.velocity = local ? Transform.InverseTransformVector(bounced) : bounced;
        p.remainingLifetime -= p.startLifetime * collision.lifetimeLoss;
        if (bounced.Length() < collision.minKillSpeed) p.remainingLifetime = 0f;
        return true;
    }

    /// <summary>The collision planes as they stand this step, read once rather than for each particle.</summary>
    void GatherPlanes()
    {
        var list = collision.planes;
        if (planes.Length < list.Count) planes = new (Vector3, Vector3, GameObject)[list.Count];
        planeCount = 0;
        foreach (var t in list)
            if (t.Exists()) planes[planeCount++] = (t.Position, t.Up, t.GameObject);
    }

    /// <summary>One message a frame to each side of each pair that met, after every particle has moved.</summary>
    void SendCollisionMessages()
    {
        struck.Clear();
        foreach (var e in collisionEvents)
            if (!struck.Contains(e.other)) struck.Add(e.other);
        foreach (var other in struck)
        {
            if (!this.Exists()) return;
            GameObject.SendMessage("OnParticleCollision", other);
            if (other.Exists() && other != GameObject) other.SendMessage("OnParticleCollision", GameObject);
        }
    }

    void Finished()
    {
        playing = false;
        switch (stopAction)
        {
            case ParticleStopAction.Disable: GameObject.SetActive(false); break;
            case ParticleStopAction.Destroy: Obj.Destroy(GameObject); break;
        }
    }
}
