/*
 * Runs the beam as a chain of delayed calls. ChargeBeam creates the glow, BeamChargeUpdate grows
 * beamCharge to 1, BeamChargeEnd picks the aim and opens the parry window, and BeamFire shoots and
 * closes it. With more beams left, BeamFire schedules BeamChargeEnd again; after the last it
 * schedules StopWaiting, which returns beamCharge to zero. The delayed calls can arrive after
 * death, so BeamFire and StopWaiting check for it.
 */
namespace Morvantic;

/// <summary>The Malicious Face's beam: the charge in its mouth, the aim that leads the player, and the shot.</summary>
public sealed partial class SpiderBody
{
    public void ChargeBeam()
    {
        charging = true;
        if (chargeEffect is null || !mouth.Exists()) return;
        currentCE = Obj.Instantiate(chargeEffect, mouth);
        // Starts at nothing, as BeamChargeUpdate sets the size from the charge.
        currentCE.Transform.LocalScale = Vector3.Zero;
        ceAud = currentCE.GetComponent<AudioSource>();
        ceLight = currentCE.GetComponent<Light>();
    }

    public void BeamChargeUpdate()
    {
        // With M and coolDownMultiplier both 1, the charge grows by 0.5 a second and takes two
        // seconds to fill.
        var step = M * coolDownMultiplier * 0.5f * Time.DeltaTime;
        if (beamCharge + step < 1f)
        {
            if (nma.Exists())
            {
                nma.speed = 0f;
                // A destination can only be set on an agent that stands on the mesh, hence the
                // check; stopping it there holds the body still while it charges.
                if (nma.IsOnNavMesh)
                {
                    nma.SetDestination(Transform.Position);
                    nma.IsStopped = true;
                }
            }
            beamCharge += step;
            if (currentCE.Exists()) currentCE.Transform.LocalScale = Vector3.One * beamCharge * 2.5f;
            if (ceAud.Exists()) ceAud.pitch = beamCharge * 2f;
            if (ceLight.Exists()) ceLight.intensity = beamCharge * 30f;
            return;
        }
        // Stays at 1 through the aim and the shots, until StopWaiting clears it.
        beamCharge = 1f;
        charging = false;
        BeamChargeEnd();
    }

    /// <summary>The aim: half a second ahead of the player (half as far up or down), short of walls, straight at a player who rushes the head.</summary>
    public void BeamChargeEnd()
    {
        // The hum goes on if another beam is to follow.
        if (beamsAmount <= 1 && ceAud.Exists()) ceAud.Stop();
        var v = PlayerTracker.Instance?.GetPlayerVelocity() ?? Vector3.Zero;
        var rocket = NewMovement.Instance is { ridingRocket: { } r } && r.Exists() ? r : null;
        var at = player.Exists() ? player.Transform.Position : Transform.Position;
        var from = rocket?.Transform.Position ?? at;
        // With M at 1, a velocity of (10, 4, 0) leads by (5, 1, 0) on foot. Riding a rocket, the
        // lead starts from the rocket and keeps the full vertical part: (5, 2, 0).
        predictedPlayerPos = from + new Vector3(v.X, rocket is null ? v.Y / 2f : v.Y, v.Z) * 0.5f / M;
        if (v != Vector3.Zero && RushesHead(at, v, v.Length() * 0.5f / M))
            predictedPlayerPos = at;
        else if (Physics.Linecast(at, predictedPlayerPos, out var wall, EnvBigMask, QueryTriggerInteraction.Use))
            predictedPlayerPos = wall.point;
        if (nma.Exists()) nma.Enabled = false;
        var from2 = mouth.Exists() ? mouth.Position : Transform.Position;
        var aim = predictedPlayerPos - Transform.Position;
        // A zero vector has no direction to look along, so the last rotation is kept.
        if (aim.LengthSquared() > MathX.Epsilon) predictedRot = MathX.LookRotation(aim);
        rotating = true;
        if (spark is not null && mouth.Exists())
        {
            var s = Obj.Instantiate(spark, from2, Quaternion.Identity);
            var toAim = predictedPlayerPos - from2;
            if (toAim.LengthSquared() > MathX.Epsilon) s.Transform.Rotation = MathX.LookRotation(toAim);
        }
        // Drops a shot already waiting, so that one aim leads to one shot.
        CancelCalls(BeamFire);
        After(Pick<float>(BeamDelay) / M, BeamFire);
        parryable = true;
    }

    /// <summary>Whether the player's path meets the head's own collider within the reach, whatever else it crosses.</summary>
    bool RushesHead(Vector3 from, Vector3 velocity, float reach)
    {
        if (!headCollider.Exists()) return false;
        // All hits are gathered because a single ray would stop at the first collider on that
        // layer, which may not be this head.
        foreach (var hit in Physics.RaycastAll(from, velocity, reach, 1 << headCollider.GameObject.Layer, QueryTriggerInteraction.Use))
            if (hit.collider == headCollider) return true;
        return false;
    }

    public void BeamFire()
    {
        // Closed before the check for death, so the window never outlives the shot it belongs to.
        parryable = false;
        if (dead) return;
        if (spiderBeam is not null && mouth.Exists())
        {
            var head = headModel.Exists() ? headModel : Transform;
            currentBeam = Obj.Instantiate(spiderBeam, mouth.Position, head.Rotation);
            if (DamageModifier != 1f && currentBeam.TryGetComponent<RevolverBeam>(out var beam)) beam.damage *= DamageModifier;
        }
        rotating = false;
        if (beamsAmount > 1)
        {
            // A beamsAmount of 3 gives three shots: it drops to 2, then to 1, and the third shot
            // takes the path below and leaves it at 1.
            beamsAmount--;
            if (ceAud.Exists())
            {
                ceAud.pitch = 4f;
                ceAud.volume = 1f;
            }
            After(SecondBeamDelay / M, BeamChargeEnd);
            return;
        }
        if (currentCE.Exists()) Obj.Destroy(currentCE);
        After(StopWaitingDelay / M, StopWaiting);
    }

    public void StopWaiting()
    {
        if (!dead) beamCharge = 0f;
    }
}
