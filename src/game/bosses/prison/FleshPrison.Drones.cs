/*
 * Carries one drone wave from the moment the wave clock runs out until the prison is idle again.
 * DroneWave sends the ring out after a short gap, or, if drones of the last wave still fly, goes
 * through StartHealing and HealFromDrone first. Each step books the next with After, its delay
 * divided by M, so a faster prison runs the whole chain faster. The wave holds inAction
 * throughout, which keeps idle attacks off, and the chain's last call of SpawnFleshDrones releases
 * it.
 */
namespace Morvantic;

/// <summary>The prison's drone waves: the ring it sends out, and the heal it takes from what is left of the last one.</summary>
public sealed partial class FleshPrison
{
    const int DronesAboveHalf = 10;
    const int DronesBelowHalf = 12;
    const int FewestDrones = 3;
    const float RingRadius = 20f;
    const float AltRingRadius = 50f;
    const float BeamsSeconds = 5f;
    const float HealGap = 0.25f;
    const float RingGap = 1f;
    const float DroneGap = 0.1f;
    const float HealDamageTaken = 0.1f;
    const float HealPerDrone = 10f;

    /// <summary>What each drone heals, by difficulty, before the health modifier.</summary>
    static readonly float[] HealShares = [0.35f, 0.75f, 1f];

    static int EnvironmentMask => LayerMaskDefaults.Get(LMD.Environment);

    void DroneWave()
    {
        // Must come before maxDroneCooldown is read below: until started is true, that property
        // gives the opening 3 seconds.
        started = true;
        DropDestroyedDrones();
        ShowAttackTexture();
        idleTimer = 0f;
        fleshDroneCooldown = maxDroneCooldown;
        attackCooldown = 3f;
        inAction = true;
        // Zeroing speed and goal together stops the spin at once; with the goal alone, Spin would
        // ease it down.
        rotationSpeed = rotationSpeedTarget = 0f;
        droneAmount = WaveSize(BodyHealth > maxHealth / 2f, difficulty, altVersion);
        // The count is read before it is raised, so the opening wave sees 0 and the event fires in
        // the second wave.
        if (timesHealed == 1) onFirstHeal.Invoke();
        timesHealed++;
        if (currentDrones.Count == 0)
        {
            healing = true;
            secondaryBarValue = 0f;
            After(RingGap / M, SpawnFleshDrones);
        }
        else StartHealing();
        shakingCamera = true;
        if (aud.Exists()) aud.Play();
    }

    /// <summary>Drones in a ring: fewer on the easy difficulties and in the alternate version, more once the body is below half.</summary>
    public static int WaveSize(bool aboveHalf, int difficulty, bool altVersion)
    {
        // On difficulty 1 above half health, 10 / 1.5 rounds to 7, and the alternate version
        // halves that to 3. On difficulty 0 it would get 10 / 2 / 2 = 2, which the floor lifts to
        // 3.
        var n = aboveHalf ? DronesAboveHalf : DronesBelowHalf;
        if (difficulty == 0) n /= 2;
        else if (difficulty == 1) n = (int)MathF.Round(n / 1.5f, MidpointRounding.ToEven);
        if (altVersion) n /= 2;
        return Math.Max(n, FewestDrones);
    }

    public void StartHealing()
    {
        healing = true;
        secondaryBarValue = 0f;
        DropDestroyedDrones();
        foreach (var drone in currentDrones)
        {
            if (healingTargetEffect is not null)
            {
                var beam = Obj.Instantiate(healingTargetEffect, drone!.Transform);
                // The line needs two ends: it is padded with the drone until index 1 exists, then
                // that end is moved to the bone.
                if (beam.GetComponent<LineToPoint>() is { } line && rotationBone.Exists())
                {
                    while (line.targets.Count < 2) line.targets.Add(drone.Transform);
                    line.targets[1] = rotationBone;
                }
            }
            // Kinematic bodies ignore forces, so the drones hang still while the beams play.
            if (drone!.GetComponent<Rigidbody>() is { } rb) rb.IsKinematic = true;
        }
        // The shield lasts until HealFromDrone finds the list empty and restores 1, so a new way
        // out of the healing must restore it too.
        if (difficulty >= 1 && eid.Exists()) eid.totalDamageTakenMultiplier = HealDamageTaken;
        if (currentDrones.Count > 0) After(BeamsSeconds / M, HealFromDrone);
        else After(RingGap / M, SpawnFleshDrones);
    }

    public void HealFromDrone()
    {
        // Returning without booking another call ends the chain once the body is dead.
        if (BodyHealth <= 0f) return;
        DropDestroyedDrones();
        if (currentDrones.Count == 0)
        {
            if (eid.Exists()) eid.totalDamageTakenMultiplier = 1f;
            SpawnFleshDrones();
            return;
        }
        var drone = currentDrones[0]!;
        // A share of 0.35 at a health modifier of 1 gives 3.5 health, or 7 in the alternate
        // version.
        var heal = HealPerDrone * EnemyDifficulty.Pick<float>(HealShares, difficulty) / (eid.Exists() ? eid.totalHealthModifier : 1f);
        if (altVersion) heal *= 2f;
        if (CanSee(drone.Transform) && stat.Exists())
        {
            stat.health = MathF.Min(stat.health + heal, maxHealth);
            if (eid.Exists()) eid.health = stat.health;
            if (healingEffect is not null && rotationBone.Exists()) Obj.Instantiate(healingEffect, rotationBone);
        }
        // The drone is spent whether or not it healed, so a wall costs the prison the health but
        // never stalls the chain.
        drone.Explode();
        currentDrones.RemoveAt(0);
        After(HealGap / M, HealFromDrone);
    }

    /// <summary>A drone behind a wall feeds nothing: the beam must reach the bone.</summary>
    bool CanSee(Transform drone)
    {
        if (!rotationBone.Exists()) return false;
        // The ray is exactly as long as the gap, so walls behind the drone do not count.
        var to = drone.Position - rotationBone.Position;
        return !Physics.Raycast(rotationBone.Position, to, to.Length(), EnvironmentMask, QueryTriggerInteraction.Ignore);
    }

    public void SpawnFleshDrones()
    {
        // currentDrone is both the place in the ring and the sign of a fresh one, which is why the
        // end of the wave sets it back to 0.
        if (currentDrone == 0) LayOutRing();
        if (currentDrone < droneAmount && targeter.Exists())
        {
            // While healing is true the main update leaves this value alone, so the bar fills with
            // the ring: the third drone of 10 shows 0.2.
            secondaryBarValue = (float)currentDrone / droneAmount;
            SpawnDrone(targeter.Transform);
            currentDrone++;
            After(DroneGap / M, SpawnFleshDrones);
            return;
        }
        inAction = false;
        rotationSpeedTarget = Rng.Value < 0.5f ? -SpinFloor : SpinFloor;
        if (aud.Exists()) aud.Stop();
        shakingCamera = false;
        currentDrone = 0;
        if (targeter.Exists()) Obj.Destroy(targeter);
        targeter = null;
        healing = false;
        // Restarts the clock from the end of the ring, replacing the value DroneWave set at its
        // start.
        fleshDroneCooldown = altVersion ? AltRingCooldown : ShortWaveCooldown;
    }

    /// <summary>The ring stands upright facing the player, or, in the alternate version, lies flat far out around the body.</summary>
    void LayOutRing()
    {
        targeter = new GameObject("Drone ring");
        var from = rotationBone.Exists() ? rotationBone.Position : Transform.Position;
        targeter.Transform.Position = from;
        // With forward pointing up, turns about local Z sweep the ring's Up through the level
        // plane; with a level forward they sweep an upright circle.
        if (altVersion) targeter.Transform.Rotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        else if (target.Exists()) targeter.Transform.LookAt(target.Position.WithY(from.Y));
    }

    void SpawnDrone(Transform ring)
    {
        var kind = SkullDroneAt(currentDrone, difficulty) ? skullDrone : fleshDrone;
        if (kind is null) return;
        var at = ring.Position + ring.Up * (altVersion ? AltRingRadius : RingRadius);
        var made = Obj.Instantiate(kind, at, ring.Rotation, Transform);
        if (made.GetComponent<EnemyIdentifier>() is { } child)
        {
            child.dontCountAsKills = true;
            if (eid.Exists()) ShareBuffs(eid, child);
        }
        // Turns the ring for the next drone: 10 drones stand 36 degrees apart.
        ring.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 360 / droneAmount * MathX.Deg2Rad);
        // Only what enters this list can later feed the prison or slow its wave clock's hurry.
        if (made.GetComponent<DroneFlesh>() is { } flesh) currentDrones.Add(flesh);
    }

    static void ShareBuffs(EnemyIdentifier from, EnemyIdentifier to)
    {
        if (from.damageBuff) to.DamageBuff();
        if (from.healthBuff) to.HealthBuff();
        if (from.speedBuff) to.SpeedBuff();
    }

    /// <summary>The skull drone takes every fifth place of the ring on difficulty 3, every third on 4, and all on 5, from the first.</summary>
    public static bool SkullDroneAt(int index, int difficulty) => difficulty switch
    {
        >= 5 => true,
        4 => index % 3 == 0,
        3 => index % 5 == 0,
        _ => false,
    };

    void DropDestroyedDrones()
    {
        // Walks backwards so that a removal does not shift entries still to be checked. Crashing
        // drones go too, as they can no longer feed the prison.
        for (var k = currentDrones.Count - 1; k >= 0; k--)
            if (!currentDrones[k].Exists() || currentDrones[k]!.drn is { crashing: true }) currentDrones.RemoveAt(k);
    }
}
