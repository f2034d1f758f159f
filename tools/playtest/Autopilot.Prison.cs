namespace Morvantic.Playtesting;

/// <summary>
/// How the autopilot fights the flesh prison, as a player who has learned it does: every drone of a ring is shot
/// down first, before it can feed the body; between rings the rocket launcher goes to work on the body; and it never
/// stops moving, circling the prison on the open floor, out from under each pillar, ahead of the black hole, with a
/// dash when one of them or the homing stream comes near.
/// </summary>
public sealed partial class Autopilot
{
    /// <summary>The rocket launcher's slot.</summary>
    const int RocketSlot = 5;

    /// <summary>How far outside a pillar's mark the autopilot keeps, and how near a black hole comes before it dashes.</summary>
    const float PillarMargin = 2f, BlackHoleReach = 8f;

    /// <summary>How far beyond that a pillar marked ahead already turns it aside.</summary>
    const float PillarWarning = 6f;

    /// <summary>
    /// The circle it runs round the prison: clear of the barricades inside it and the ledges outside, and how far
    /// off that circle it starts to steer back onto it.
    /// </summary>
    const float OrbitRadius = 45f, OrbitEasing = 8f;

    /// <summary>Least time between two dashes, so that the stamina lasts for the pillars.</summary>
    const float DashGap = 1.2f;

    /// <summary>Which way round the prison it circles.</summary>
    const float Orbit = 1f;

    float lastDash = float.MinValue;

    /// <summary>The live flesh prison within the fight's ground's reach, if the fight is its.</summary>
    static FleshPrison? PrisonAt(RoutePoint point) =>
        Obj.FindAll<FleshPrison>().FirstOrDefault(p => p.eid is { dead: false } && p.stat is { limp: false }
            && (p.Transform.Position - point.Transform.Position).Flat().Length() < FleshPrisonKit.RingRadius);

    void FightPrison(RoutePoint point, FleshPrison prison, Vector3 eye)
    {
        Sidestep(false);
        BackOff(false);
        var drone = Enemies().Where(e => e.enemy != prison.eid).Select(e => (e.enemy, sight: Sight(eye, e.centre, e.weakPoint)))
            .Where(e => !e.sight.hidden).OrderBy(e => (e.sight.at - eye).LengthSquared()).Select(e => (Vector3?)e.sight.at).FirstOrDefault();
        var aim = drone ?? (prison.eid?.Center ?? prison.Transform.Position);
        // The revolver's beam downs a drone at any range; the body is big enough that every rocket lands.
        Draw(drone is null && HasSlot(RocketSlot) ? RocketSlot : 1);
        var to = aim - eye;
        var yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
        Frame(() => game.Aim(yaw, MathF.Atan2(to.Y, to.Flat().Length()) * MathX.Rad2Deg));
        Frame(() => game.Click(MouseButton.Left));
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
    /// The way to walk: steadily round the prison on the open floor between its barricades and its ledges, which
    /// outruns the black hole and leaves each pillar, marked where the player was heading, off to the outside of
    /// the circle; pushed out from under any pillar that is near all the same. True while a pillar about to erupt,
    /// the black hole or the stream is on it, for a dash.
    /// </summary>
    (Vector3 way, bool threatened) Evade(FleshPrison prison, Vector3 body)
    {
        var radial = (body - prison.Transform.Position).Flat();
        var outward = radial.LengthSquared() > 0.01f ? Vector3.Normalize(radial) : Vector3.UnitZ;
        var way = new Vector3(outward.Z, 0f, -outward.X) * Orbit + outward * Math.Clamp((OrbitRadius - radial.Length()) / OrbitEasing, -1f, 1f);
        var threatened = prison.inAction && prison.currentProjectile < prison.projectileAmount;
        foreach (var pillar in Obj.FindAll<VirtueInsignia>())
        {
            var off = (body - pillar.Transform.Position).Flat();
            var reach = pillar.Transform.LocalScale.X / 2f + PillarMargin;
            if (off.Length() > reach + PillarWarning) continue;
            way += (off.LengthSquared() > 0.01f ? Vector3.Normalize(off) : outward) * 2f;
            threatened |= off.Length() < reach;
        }
        if (prison.currentBlackHole.Exists() && (body - prison.currentBlackHole.Transform.Position).Flat().Length() < BlackHoleReach)
            threatened = true;
        return (way, threatened);
    }

    static bool HasSlot(int slot) => MonoSingleton<GunControl>.Instance is { } gc && gc.Exists() && gc.slots.Count >= slot && gc.slots[slot - 1].Count > 0;

    /// <summary>Takes the weapon of a slot in hand, unless it is there already.</summary>
    void Draw(int slot)
    {
        if (MonoSingleton<GunControl>.Instance is { } gc && gc.Exists() && gc.currentSlot != slot && HasSlot(slot))
            Frame(() => game.Press(Key.Digit1 + (slot - 1)));
    }
}
