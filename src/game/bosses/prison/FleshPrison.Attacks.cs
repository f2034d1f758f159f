/*
 * Picks one of three attacks, flashes a warning in its colour, and runs the attack itself after a
 * delay. ChooseAttack rolls against previousAttack and schedules SpawnInsignia,
 * HomingProjectileAttack or SpawnBlackHole, while WindUp shows the flash at once. The inAction
 * flag is raised at the choice; the pillar and the black hole drop it as they fire, but the stream
 * leaves it raised, since it only sets up counters that FireProjectile then advances shot by shot.
 * Stream length and pillar charges both depend on whether BodyHealth is above half of maxHealth,
 * and a living currentBlackHole takes the black hole out of the next choice.
 */
namespace Morvantic;

/// <summary>The prison's three attacks between the waves: pillars under the player, the homing stream, the black hole.</summary>
public sealed partial class FleshPrison
{
    /// <summary>
    /// Lies outside every roll, so while previousAttack holds it NextAttack steps past nothing.
    /// </summary>
    public const int NoAttack = 666;
    public const int InsigniaAttack = 0, StreamAttack = 1, BlackHoleAttack = 2;

    const float WindUpSeconds = 1f;
    const float StreamSpin = 360f;
    /// <summary>
    /// Cuts the stream's spin of 360 to 45 for the alternate version.
    /// </summary>
    const float AltSpinShare = 1f / 8f;
    const float ProjectileOut = 8f;
    const float AltProjectileLift = 50f;
    const float AltTurnSpeedFactor = 4f;
    const float AltPredictiveHoming = 1.25f;
    const float InsigniaLightRange = 30f;
    /// <summary>Bright enough to light the floor round the pillar; a fiercer light whites out the whole view of a player beside it.</summary>
    const float InsigniaLightIntensity = 5f;
    const float InsigniaWindUp = 0.5f;
    const float BlackHoleTextureHold = 0.5f;

    static readonly Color InsigniaColour = Color.White;
    static readonly Color StreamColour = new(0f, 1f, 0.9f);
    static readonly Color AltStreamColour = new(1f, 0.75f, 0f);
    static readonly Color BlackHoleColour = new(1f, 0f, 1f);

    /// <summary>How hard each homing shot turns, by difficulty; the alternate version's turn far harder.</summary>
    static readonly float[] TurningMultipliers = [0.4f, 0.45f, 0.5f];
    /// <summary>
    /// Four times the row above at each step, as 0.4 becomes 1.6; FireProjectile raises turnSpeed
    /// by four besides.
    /// </summary>
    static readonly float[] AltTurningMultipliers = [1.6f, 1.8f, 2f];

    /// <summary>The pillar's footprint, by difficulty.</summary>
    static readonly Vector3[] InsigniaScales = [new(5f, 2f, 5f), new(7f, 2f, 7f), new(8f, 2f, 8f)];

    /// <summary>How many attacks it may choose from: no black hole on difficulty 0, nor a second while one lives.</summary>
    public static int AttackChoices(int difficulty, bool blackHoleLives) => blackHoleLives || difficulty == 0 ? 2 : 3;

    /// <summary>The same attack never comes twice running, unless the step past it wraps round to the first.</summary>
    public static int NextAttack(int roll, int previous, int choices)
    {
        // With two or three choices the result always differs from the previous attack: for 3
        // choices and previous 2, a roll of 2 steps to 3 and wraps to 0. The attack after the
        // previous one is therefore twice as likely as a third one: after 0, rolls of 0 and 1 both
        // give 1.
        if (roll == previous) roll++;
        return roll >= choices ? 0 : roll;
    }

    void ChooseAttack()
    {
        var choice = NextAttack(Rng.Range(0, AttackChoices(difficulty, currentBlackHole.Exists())), previousAttack, AttackChoices(difficulty, currentBlackHole.Exists()));
        // Raised before the delay starts, so it covers the whole wind-up and not just the attack.
        inAction = true;
        var m = M;
        Color colour;
        switch (choice)
        {
            case InsigniaAttack:
                After(WindUpSeconds / m, SpawnInsignia);
                attackCooldown = 4f;
                colour = InsigniaColour;
                break;
            case StreamAttack:
                After(WindUpSeconds / m, HomingProjectileAttack);
                attackCooldown = 1f;
                colour = altVersion ? AltStreamColour : StreamColour;
                break;
            default:
                After(WindUpSeconds / m, SpawnBlackHole);
                attackCooldown = 2f;
                colour = BlackHoleColour;
                break;
        }
        WindUp(colour);
        previousAttack = choice;
    }

    /// <summary>
    /// Only the warning: if the effect or the bone is missing it returns, and the scheduled attack
    /// still comes.
    /// </summary>
    void WindUp(Color colour)
    {
        if (attackWindUp is null || !rotationBone.Exists()) return;
        // Faces the flash towards the target, or along the bone when there is no target.
        var look = target.Exists() ? MathX.LookRotation(target.Position - rotationBone.Position) : rotationBone.Rotation;
        var flash = Obj.Instantiate(attackWindUp, rotationBone.Position, look);
        if (flash.GetComponentInChildren<Light>() is { } light) light.color = colour;
        if (flash.GetComponentInChildren<SpriteRenderer>() is { } sprite) sprite.color = colour;
    }

    public void HomingProjectileAttack()
    {
        inAction = true;
        ShowAttackTexture();
        idleTimer = 0f;
        // The count, the cooldown and the length must all be reset here, or a new stream would
        // carry on from where the last one stopped.
        currentProjectile = 0;
        homingProjectileCooldown = 1f;
        if (anim.Exists()) anim.SetBool(ShootingBool, true);
        rotationSpeedTarget = (Rng.Value < 0.5f ? StreamSpin : -StreamSpin) * (altVersion ? AltSpinShare : 1f);
        // A spin left over from the other direction is dropped to zero, so the new one builds from
        // rest instead of first having to unwind.
        if (MathF.Sign(rotationSpeedTarget) != MathF.Sign(rotationSpeed)) rotationSpeed = 0f;
        // Fixed once for the whole stream, so falling below half midway does not lengthen it.
        // Exactly half counts as below.
        projectileAmount = StreamLength(BodyHealth > maxHealth / 2f, difficulty, altVersion);
    }

    /// <summary>Shots in a stream: more from difficulty 2 and once the body is below half; the alternate version's far fewer.</summary>
    public static int StreamLength(bool aboveHalf, int difficulty, bool altVersion)
    {
        // For example, the alternate version at difficulty 2 fires 16 shots above half and 25 from
        // half down.
        var hard = difficulty >= 2;
        return (aboveHalf, altVersion) switch
        {
            (true, false) => hard ? 50 : 35,
            (false, false) => hard ? 75 : 50,
            (true, true) => hard ? 16 : 11,
            (false, true) => hard ? 25 : 16,
        };
    }

    void FireProjectile()
    {
        // The timer and the count move on before the checks, so a shot that cannot be made still
        // counts towards the stream's end.
        homingProjectileCooldown = 1f;
        currentProjectile++;
        if (homingProjectile is null || !rotationBone.Exists()) return;
        // Starts 8 units out along the bone's up axis, so the turning bone fans the shots round
        // the body.
        var shot = Obj.Instantiate(homingProjectile, rotationBone.Position + rotationBone.Up * ProjectileOut, rotationBone.Rotation);
        if (shot.GetComponent<Projectile>() is { } p)
        {
            p.safeEnemyType = EnemyType.FleshPrison;
            p.target = target;
            p.turningSpeedMultiplier = EnemyDifficulty.Pick<float>(altVersion ? AltTurningMultipliers : TurningMultipliers, difficulty);
            if (altVersion)
            {
                p.turnSpeed *= AltTurnSpeedFactor;
                p.predictiveHomingMultiplier = AltPredictiveHoming;
            }
            p.speed *= M;
            p.damage *= eid.Exists() ? eid.totalDamageModifier : 1f;
        }
        // Parented only after placing, keeping its world position.
        shot.Transform.SetParent(Transform, worldPositionStays: true);
        // VelocityChange ignores mass, so each alternate shot gains the same 50 upwards on top of
        // its homing.
        if (altVersion && shot.GetComponent<Rigidbody>() is { } rb) rb.AddForce(Vector3.UnitY * AltProjectileLift, ForceMode.VelocityChange);
    }

    public void SpawnInsignia()
    {
        // Cleared before the early return, so a missing pillar or player cannot leave the prison
        // stuck in its action.
        inAction = false;
        if (insignia is null || PlayerTracker.Instance?.GetPlayer() is not { } player) return;
        var made = Obj.Instantiate(insignia, player.Position, Quaternion.Identity);
        if (altVersion) TurnAltInsignia(made.Transform);
        if (made.GetComponent<VirtueInsignia>() is { } vi)
        {
            (vi.predictive, vi.noTracking, vi.otherParent, vi.target) = (true, true, Transform, player);
            vi.charges = InsigniaCharges(BodyHealth > maxHealth / 2f, difficulty);
            vi.windUpSpeedMultiplier = InsigniaWindUp * M;
            // Damage is a whole number here, so the scaled value is rounded rather than cut off.
            vi.damage = MathX.RoundToInt(vi.damage * (eid.Exists() ? eid.totalDamageModifier : 1f));
            vi.predictiveVersion = null;
        }
        var light = made.AddComponent<Light>();
        (light.range, light.intensity) = (InsigniaLightRange, InsigniaLightIntensity);
        // Scaled before it gets a parent: worldPositionStays then keeps this size whatever the
        // holder's own scale.
        made.Transform.LocalScale = EnemyDifficulty.Pick<Vector3>(InsigniaScales, difficulty);
        var holder = GetComponentInParent<GoreZone>() is { } zone ? zone.Transform : Transform;
        made.Transform.SetParent(holder, worldPositionStays: true);
        // Gives at least a second before the drones, without shortening a longer wait.
        fleshDroneCooldown = MathF.Max(fleshDroneCooldown, 1f);
    }

    /// <summary>Charges of each pillar: one more below half, and one more again on difficulty 3 alone.</summary>
    public static int InsigniaCharges(bool aboveHalf, int difficulty) => (aboveHalf ? 2 : 3) + (difficulty == 3 ? 1 : 0);

    /// <summary>The alternate version's pillar lies along the way the player runs, or any way about when the player stands still.</summary>
    static void TurnAltInsignia(Transform pillar)
    {
        // Only the level part of the velocity counts, so a player moving straight up or down is
        // treated as standing still.
        var run = NewMovement.Instance is { } player && player.rb.Exists() ? player.rb.Velocity.Flat() : Vector3.Zero;
        if (run.LengthSquared() > 0.0001f) pillar.Rotation = MathX.LookRotation(run);
        else pillar.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rng.Range(0f, 360f) * MathX.Deg2Rad);
        // Multiplied on the right, the quarter turn is about the pillar's own X axis: it tips the
        // upright pillar over along the heading just chosen. Multiplied on the left it would turn
        // about the world's axis and lose that heading.
        pillar.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, 90f * MathX.Deg2Rad);
    }

    public void SpawnBlackHole()
    {
        if (blackHole is not null && rotationBone.Exists())
        {
            var made = Obj.Instantiate(blackHole, Transform);
            // Made as a child of the prison, then moved to the bone, which need not be at the
            // prison's origin.
            made.Transform.Position = rotationBone.Position;
            if (made.GetComponent<BlackHoleProjectile>() is { } hole)
            {
                // Remembered so that AttackChoices offers only two attacks while it lives.
                currentBlackHole = hole;
                hole.safeType = EnemyType.FleshPrison;
                hole.Activate();
                hole.speed *= M;
            }
        }
        // Outside the check above, so the prison goes on to its next action even when no black
        // hole could be made.
        inAction = false;
        ShowAttackTexture();
        idleTimer = BlackHoleTextureHold;
        fleshDroneCooldown = MathF.Max(fleshDroneCooldown, 1f);
    }
}
