namespace Morvantic.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Emits what is due over one step: the rate, the distance moved, and bursts whose time comes round.</summary>
    void EmitDue(float dt)
    {
        if (!emitting || !emissionEnabled) return;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        // The first step of a play includes bursts at time 0.
        var from = firstStep ? -1f : time;
        var to = time + dt;
        EmitOverTime(dt);
        EmitOverDistance();
        if (to < duration || duration <= 0f)
        {
            EmitBursts(from, to, dt);
            time = to;
        }
        else if (looping)
        {
            EmitBursts(from, duration, dt);
            time = to - duration;
            // A long step may pass more than one cycle; the bursts of the last one are enough.
            time %= duration;
            EmitBursts(-1f, time, dt);
        }
        else
        {
            EmitBursts(from, duration, dt);
            time = duration;
            emitting = false;
        }
        firstStep = false;
    }

    void EmitOverTime(float dt)
    {
        emitDebt += rateOverTime * dt;
        var n = (int)emitDebt;
        emitDebt -= n;
        // Spread over the step, so that a long frame does not leave them in one clump.
        for (var i = 0; i < n; i++) EmitOne(dt * (n - 1 - i) / n);
    }

    void EmitOverDistance()
    {
        var position = Transform.Position;
        if (rateOverDistance > 0f)
        {
            emitDistanceDebt += (position - lastEmitterPosition).Length() * rateOverDistance;
            var n = (int)emitDistanceDebt;
            emitDistanceDebt -= n;
            for (var i = 0; i < n; i++) EmitOne(0f);
        }
        lastEmitterPosition = position;
    }

    /// <summary>Bursts timed after <paramref name="from"/> and at or before <paramref name="to"/>; the first step of a cycle includes time 0.</summary>
    void EmitBursts(float from, float to, float dt)
    {
        foreach (var b in bursts)
        {
            for (var c = 0; c < Math.Max(1, b.cycles); c++)
            {
                var at = b.time + c * b.interval;
                if (at <= from || at > to || b.probability < 1f && !Random.Chance(b.probability)) continue;
                var n = MathX.RoundToInt(b.count.Draw(Random));
                // Room for the whole burst at once: a one-off effect then holds no more than it throws.
                Reserve(Math.Min(count + n, maxParticles));
                for (var i = 0; i < n; i++) EmitOne(MathF.Max(0f, MathF.Min(to - at, dt)));
            }
        }
    }

    /// <summary>One particle from the shape, already <paramref name="age"/> seconds into its life.</summary>
    void EmitOne(float age)
    {
        if (count >= maxParticles) return;
        var random = Random;
        var (position, direction) = shape.Sample(random);
        var velocity = direction * startSpeed.Draw(random);
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        var lifetime = MathF.Max(startLifetime.Draw(random), 1e-4f);
        var size = startSize.Draw(random);
        var color = startColor.Draw(random);
        Reserve(count + 1);
        ref var p = ref particles[count++];
        p = new Particle
        {
            position = position,
            velocity = velocity,
            rotation = startRotation.Draw(random),
            angularVelocity = angularVelocity.Draw(random),
            startSize = size,
            size = size * (sizeOverLifetime?.Evaluate(0f) ?? 1f),
            startColor = color,
            color = color * (colorOverLifetime?.Evaluate(0f) ?? Color.White),
            startLifetime = lifetime,
            remainingLifetime = lifetime,
        };
        if (age > 0f) Advance(ref p, age);
    }

    // A flash of one particle keeps a store of a few, not of a stream's worth.
    const int SmallestStore = 4;

    void Reserve(int n)
    {
        if (particles.Length >= n) return;
        Array.Resize(ref particles, Math.Max(n, Math.Min(Math.Max(SmallestStore, particles.Length * 2), Math.Max(n, maxParticles))));
    }
}
