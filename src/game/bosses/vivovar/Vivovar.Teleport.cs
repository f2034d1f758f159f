namespace Morvantic;

public sealed partial class Vivovar
{
    /// <summary>One after-image for each this many units of a trail.</summary>
    public const float TrailSpacing = 2.5f;

    /// <summary>The first after-image of a trail starts this opaque; each toward the end starts more so.</summary>
    public const float TrailFadeStart = 0.1f;

    const float TeleportLift = 1f;
    const float WallBackOff = 3f;
    const float HeadroomProbe = 8f;
    const float NarrowestGap = 7f;
    const float HoverOverFloor = 3.5f;
    const int HoverLow = 5, HoverHigh = 9;
    const int NearLow = 8, NearHigh = 14, CloseLow = 5, CloseHigh = 7, FarLow = 15, FarHigh = 19;
    const int LastTry = 10;
    const float CapsuleBelow = 2.25f, CapsuleAbove = 1.25f;

    /// <summary>
    /// Blinks to a free spot about the target, in the upper half of the sphere round it, leaving a trail of
    /// after-images from where it was; a spot between floor and ceiling too close together, or without room for
    /// its body, is tried again in a new direction, up to eleven times in a row, after which it stays.
    /// </summary>
    public void Teleport(bool closeRange, bool longrange, bool firstTime, bool horizontal, bool vertical)
    {
        if (firstTime) teleportAttempts = 0;
        outOfSightTime = 0f;
        spearing = false;
        if (!target.Exists()) return;
        var u = Rng.OnUnitSphere;
        u = new Vector3(u.X, MathF.Abs(u.Y), u.Z);
        var r = closeRange ? Rng.Range(CloseLow, CloseHigh + 1) : longrange ? Rng.Range(FarLow, FarHigh + 1) : Rng.Range(NearLow, NearHigh + 1);
        var from = target.Position + Vector3.UnitY * TeleportLift;
        var p = Physics.Raycast(from, u, out var wall, r, environmentMask, QueryTriggerInteraction.Ignore) ? wall.point - u * WallBackOff : from + u * r;
        var ceiling = Physics.Raycast(p, Vector3.UnitY, out var up, HeadroomProbe, environmentMask, QueryTriggerInteraction.Ignore);
        var floor = Physics.Raycast(p, -Vector3.UnitY, out var down, HeadroomProbe, environmentMask, QueryTriggerInteraction.Ignore);
        if (ceiling && floor)
        {
            if (Vector3.Distance(up.point, down.point) <= NarrowestGap)
            {
                if (++teleportAttempts <= LastTry) Teleport(closeRange, longrange, false, horizontal, vertical);
                goingLeft = !goingLeft;
                return;
            }
            p.Y = horizontal ? down.point.Y + HoverOverFloor : (up.point.Y + down.point.Y) / 2f;
        }
        else if (ceiling) p = up.point - Vector3.UnitY * Rng.Range(HoverLow, HoverHigh + 1);
        else if (floor) p = horizontal ? down.point + Vector3.UnitY * HoverOverFloor : down.point + Vector3.UnitY * Rng.Range(HoverLow, HoverHigh + 1);
        else if (horizontal) p.Y = target.Position.Y;
        if (!Free(p))
        {
            if (++teleportAttempts <= LastTry) Teleport(closeRange, longrange, false, horizontal, vertical);
            return;
        }
        Blink(p);
        goingLeft = !goingLeft;
    }

    /// <summary>Whether its body has room at <paramref name="p"/>.</summary>
    bool Free(Vector3 p)
    {
        var up = Transform.Up;
        return !Physics.CheckCapsule(p - up * CapsuleBelow, p + up * CapsuleAbove, BodyRadius, environmentAndBigEnemies, QueryTriggerInteraction.Ignore);
    }

    /// <summary>Moves to <paramref name="p"/> at once in a trail of after-images, with the teleport's sound, and out of the player's hook.</summary>
    void Blink(Vector3 p)
    {
        Trail(Transform.Position, p, null);
        Place(p);
        teleportAttempts = 0;
        if (teleportSound.Exists()) Obj.Instantiate(teleportSound, p, Quaternion.Identity);
        if (eid is { hooked: true }) HookArm.Instance?.StopThrow(1f, true);
    }

    /// <summary>After-images every 2.5 units from <paramref name="from"/> toward <paramref name="to"/>, fainter the nearer the start.</summary>
    public void Trail(Vector3 from, Vector3 to, Animator? pose)
    {
        var n = (int)MathF.Round(Vector3.Distance(from, to) / TrailSpacing);
        for (var i = 0; i < n; i++) CreateDecoy(from.LerpTo(to, i / (float)n), i / (float)n + TrailFadeStart, pose);
    }

    /// <summary>A frozen copy of the pose it holds now, or of <paramref name="animatorOverride"/>'s, that fades from <paramref name="transparencyOverride"/>.</summary>
    public GameObject? CreateDecoy(Vector3 position, float transparencyOverride, Animator? animatorOverride)
    {
        var source = animatorOverride.Exists() ? animatorOverride : anim;
        if (!source.Exists() || !decoy.Exists()) return null;
        var rotation = Transform.ChildCount > 0 ? Transform.GetChild(0).Rotation : Transform.Rotation;
        var image = Obj.Instantiate(decoy, position, rotation, Transform.Parent);
        if (image.GetComponentInChildren<Animator>() is { } frozen)
        {
            var state = source.GetCurrentAnimatorStateInfo(0);
            if (state.IsValid) frozen.Play(state.fullPathHash, 0, state.normalizedTime);
            frozen.speed = 0f;
        }
        foreach (var fade in image.GetComponentsInChildren<MindflayerDecoy>()) fade.fadeOverride = transparencyOverride;
        return image;
    }

    /// <summary>The ring of swords about it; it starts its own count and later moves to the player.</summary>
    public void SpawnSummonedSwords()
    {
        if (!summonedSwords.Exists()) return;
        currentSwords = Obj.Instantiate(summonedSwords, Transform.Position, Quaternion.Identity);
        if (currentSwords.GetComponent<SummonedSwords>() is { } ring)
        {
            ring.target = Transform;
            ring.speed *= SpeedModifier;
        }
        if (DamageModifier == 1f) return;
        foreach (var shot in currentSwords.GetComponentsInChildren<Projectile>()) shot.damage *= DamageModifier;
    }
}
