namespace Morvantic.Playtesting;

/// <summary>
/// How the autopilot fights the flesh prison, as a player who has learned it does: every drone of a ring is shot
/// down first, before it can feed the body; between rings the rocket launcher goes to work on the body; a homing shot
/// about to land is punched back, which heals; and it never stops moving, circling the prison on the open floor away
/// from the black hole, off each pillar's wide mark the shortest way, and dashing through a mark that erupts under it.
/// </summary>
public sealed partial class Autopilot
{
    /// <summary>The rocket launcher's slot.</summary>
    const int RocketSlot = 5;

    /// <summary>How far outside a pillar's mark the autopilot keeps, and how near a black hole comes before it dashes.</summary>
    const float PillarMargin = 2f, BlackHoleReach = 8f;

    /// <summary>How far beyond that a pillar's light, marked or erupted, still turns it aside.</summary>
    const float PillarWarning = 6f;

    /// <summary>
    /// The circle it runs round the prison: clear of the barricades inside it and the ledges outside, and how far
    /// off that circle it starts to steer back onto it.
    /// </summary>
    const float OrbitRadius = 45f, OrbitEasing = 8f;

    /// <summary>Least time between two dashes: about a dash's own length, so that one is never wasted on another.</summary>
    const float DashGap = 0.5f;

    /// <summary>Which way round the prison it circles: turned about by the way it last ran off a pillar's mark.</summary>
    float orbit = 1f;

    float lastDash = float.MinValue;

    /// <summary>How long a change of fist takes before another is tried.</summary>
    const float FistChangeSeconds = 1f;

    float lastFistChange = float.MinValue;

    /// <summary>How often the journal tells how the prison's fight stands.</summary>
    const float PrisonReportSeconds = 2f;

    float lastPrisonReport = float.MinValue;

    /// <summary>How many punches it has thrown at shots about to land.</summary>
    int parries;

    /// <summary>A line on the fight: the body's health, the drones out, the player's health and weapon, what it is doing.</summary>
    void ReportPrison(FleshPrison prison)
    {
        if (Elapsed - lastPrisonReport < PrisonReportSeconds) return;
        lastPrisonReport = Elapsed;
        var drones = prison.currentDrones.Count(d => d.Exists() && d.eid is { dead: false });
        var slot = MonoSingleton<GunControl>.Instance is { } gc && gc.Exists() ? gc.currentSlot : 0;
        journal?.Invoke($"{Elapsed:0.0} s: prison {prison.stat?.health:0.#}, {drones} drones, wave in {prison.fleshDroneCooldown:0.#}{(prison.healing ? ", healing" : "")}{(prison.inAction ? $", in action {prison.previousAttack}" : "")}; "
            + $"player {game.Player.hp} at {(game.Player.Transform.Position - prison.Transform.Position).Flat().Length():0} out, slot {slot}, {parries} parries");
    }

    /// <summary>The live flesh prison within the fight's ground's reach, if the fight is its.</summary>
    static FleshPrison? PrisonAt(RoutePoint point) =>
        Obj.FindAll<FleshPrison>().FirstOrDefault(p => p.eid is { dead: false } && p.stat is { limp: false }
            && (p.Transform.Position - point.Transform.Position).Flat().Length() < FleshPrisonKit.RingRadius);

    void FightPrison(RoutePoint point, FleshPrison prison, Vector3 eye)
    {
        Sidestep(false);
        BackOff(false);
        ReportPrison(prison);
        // Only the standard fist parries.
        if (FistControl.Instance is { LivePunch.type: not FistType.Standard } && Elapsed - lastFistChange > FistChangeSeconds)
        {
            lastFistChange = Elapsed;
            Frame(() => game.Press(Key.G));
        }
        var drone = Enemies().Where(e => e.enemy != prison.eid).Select(e => (e.enemy, sight: Sight(eye, e.centre, e.weakPoint)))
            .Where(e => !e.sight.hidden).OrderBy(e => (e.sight.at - eye).LengthSquared()).Select(e => (Vector3?)e.sight.at).FirstOrDefault();
        var aim = drone ?? (prison.eid?.Center ?? prison.Transform.Position);
        // A homing shot about to land is punched back, which heals; else the revolver's beam downs a drone at any
        // range, and the body is big enough that every rocket lands, and the railcannon's shot whenever it is charged.
        var parry = IncomingShot(eye);
        if (parry is null) Draw(drone is not null ? 1 : RailReady ? RailcannonSlot : HasSlot(RocketSlot) ? RocketSlot : 1);
        var to = (parry ?? aim) - eye;
        var yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
        Frame(() => game.Aim(yaw, MathF.Atan2(to.Y, to.Flat().Length()) * MathX.Rad2Deg));
        if (parry is null) Frame(() => game.Click(MouseButton.Left));
        else
        {
            Frame(() => game.Press(Key.F));
            parries++;
        }
        var body = game.Player.Transform.Position;
        if (walking.Count == 0) (stuckFrom, stuckSince) = (body, Elapsed);
        var (way, threatened) = Evade(prison, body);
        Walk((way, yaw));
        if (threatened && Elapsed - lastDash > DashGap)
        {
            lastDash = Elapsed;
            Frame(() => game.Press(Key.LeftShift));
        }
        // A barricade in the way is jumped.
        Unstick(body, Key.Space);
    }

    /// <summary>
    /// The way to walk: steadily round the prison on the open floor between its barricades and its ledges, the way
    /// that leads from the black hole, which homes on the player a little slower than a walk and is never shaken off
    /// any other way. A pillar's mark is wide and laid where the player is heading: while the player stands on one
    /// with the hole far off it runs straight out from the mark's middle, the shortest way off, and goes on round
    /// the prison that way; if the mark erupts with the player still on it, a dash through the eruption leaves the
    /// player untouched by it. True for that dash, or when the hole is about to catch up.
    /// </summary>
    (Vector3 way, bool threatened) Evade(FleshPrison prison, Vector3 body)
    {
        var radial = (body - prison.Transform.Position).Flat();
        var outward = radial.LengthSquared() > 0.01f ? Vector3.Normalize(radial) : Vector3.UnitZ;
        var tangent = new Vector3(outward.Z, 0f, -outward.X);
        var threatened = false;
        var hole = prison.currentBlackHole.Exists() ? (body - prison.currentBlackHole.Transform.Position).Flat() : (Vector3?)null;
        var holeNear = hole is { } h && h.Length() < BlackHoleWarning;
        if (holeNear && Vector3.Dot(hole!.Value, tangent) is var fromHole && MathF.Abs(fromHole) > 0.1f) orbit = MathF.Sign(fromHole);
        threatened |= hole is { } close && close.Length() < BlackHoleReach;
        Vector3? escape = null;
        var nearest = float.MaxValue;
        foreach (var pillar in Obj.FindAll<VirtueInsignia>())
        {
            var off = (body - pillar.Transform.Position).Flat();
            var left = PillarRadius(pillar) + PillarMargin - off.Length();
            if (left < -PillarWarning) continue;
            var erupts = pillar.activating ? (1f - pillar.activationTime) / MathF.Max(pillar.windUpSpeedMultiplier, 0.01f) : 0f;
            threatened |= left > 0f && pillar.activating && erupts < PillarDashLead;
            if (off.Length() >= nearest) continue;
            nearest = off.Length();
            escape = off.LengthSquared() > 0.01f ? Vector3.Normalize(off) : tangent * orbit;
        }
        if (!holeNear && escape is { } away && Vector3.Dot(away, tangent) is var along && MathF.Abs(along) > 0.1f) orbit = MathF.Sign(along);
        var circle = tangent * orbit + outward * Math.Clamp((OrbitRadius - radial.Length()) / OrbitEasing, -1f, 1f);
        return (escape is { } run && !holeNear ? run : circle, threatened);
    }

    /// <summary>How long before a mark erupts under the player the dash through it starts: it makes the player untouchable for a moment.</summary>
    const float PillarDashLead = 0.1f;

    /// <summary>Nearer than this, the black hole decides which way round the autopilot runs.</summary>
    const float BlackHoleWarning = 30f;

    /// <summary>How far from its middle a pillar's light reaches: its column's radius, as the mark's scale widens it.</summary>
    static float PillarRadius(VirtueInsignia pillar) =>
        pillar.explosion?.GetComponent<CapsuleCollider>() is { } column ? column.Radius * pillar.explosion.Transform.LossyScale.X : pillar.Transform.LossyScale.X / 2f;

    /// <summary>How far ahead of the eye the fist's parry reaches, and how far ahead a shot is met: the frames between the look and the blow.</summary>
    const float ParryReach = 4.5f, ParryLeadSeconds = 3f * Playtest.FrameSeconds;

    /// <summary>
    /// Where the hostile shot is that will be within the fist's reach by the time a blow lands, the nearest if more
    /// come, while the standard fist is on and ready to punch; else nothing.
    /// </summary>
    static Vector3? IncomingShot(Vector3 eye)
    {
        if (FistControl.Instance is not { fistCooldown: <= 0f, LivePunch: { type: FistType.Standard, ready: true } }) return null;
        Vector3? nearest = null;
        var best = float.MaxValue;
        foreach (var shot in Obj.FindAll<Projectile>())
        {
            if (shot.friendly || shot.undeflectable || !shot.rb.Exists()) continue;
            var off = eye - shot.Transform.Position;
            var distance = off.Length();
            var closing = distance > 0.01f ? Vector3.Dot(shot.rb.Velocity, off / distance) : 0f;
            if (closing <= 0f || distance - closing * ParryLeadSeconds > ParryReach || distance >= best) continue;
            (nearest, best) = (shot.Transform.Position + shot.rb.Velocity * ParryLeadSeconds, distance);
        }
        return nearest;
    }

    /// <summary>The railcannon is held and charged: its one heavy shot goes into the body between rockets.</summary>
    static bool RailReady => HasSlot(RailcannonSlot) && WeaponCharges.Instance is { raicharge: >= WeaponCharges.RailFull };

    static bool HasSlot(int slot) => MonoSingleton<GunControl>.Instance is { } gc && gc.Exists() && gc.slots.Count >= slot && gc.slots[slot - 1].Count > 0;

    /// <summary>Takes the weapon of a slot in hand, unless it is there already.</summary>
    void Draw(int slot)
    {
        if (MonoSingleton<GunControl>.Instance is { } gc && gc.Exists() && gc.currentSlot != slot && HasSlot(slot))
            Frame(() => game.Press(Key.Digit1 + (slot - 1)));
    }
}
