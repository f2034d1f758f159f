/*
 * Turns a cylinder among evenly spaced rest rotations that Start derives from its starting pose.
 * DoTurn moves only the target index; LateUpdate does the turning and writes currentRotation over
 * the transform, so a rotation set there by other code does not last. While spinSpeed is high the
 * target is ignored, and the nearest chamber becomes the target once the spin drops.
 */
namespace Morvantic;

/// <summary>The revolver's cylinder: it steps one chamber a shot and settles with a click, or spins freely while a charge is built.</summary>
public sealed class RevolverCylinder : Behaviour
{
    const float SettledDegrees = 0.1f;

    public int bulletAmount = 6;
    public Vector3 rotationAxis = Vector3.UnitZ;
    public float speed = 600f;
    public AudioSource? aud;
    public int target;
    public Quaternion currentRotation = Quaternion.Identity;
    public Quaternion[] allRotations = [];
    public bool freeSpinning;
    public float spinSpeed;

    /// <summary>
    /// True from the start, so the cylinder makes no sound until a turn or a spin has cleared it.
    /// </summary>
    bool settled = true;

    protected override void Start()
    {
        aud ??= GetComponent<AudioSource>();
        currentRotation = Transform.LocalRotation;
        var count = Math.Max(1, bulletAmount);
        allRotations = new Quaternion[count];
        // Whole degrees: six chambers give 60, so the rests lie at 0, 60 and so on up to 300 from
        // the starting pose.
        var step = 360 / count;
        for (var i = 0; i < count; i++) allRotations[i] = Transform.LocalRotation * MathX.Euler(rotationAxis * (step * i));
    }

    /// <summary>Steps on to the next chamber; reached by name from animation events.</summary>
    public void DoTurn()
    {
        if (allRotations.Length == 0) return;
        // Wraps round, so with six chambers 5 is followed by 0.
        target = (target + 1) % allRotations.Length;
        settled = false;
    }

    /// <summary>The chamber nearest the cylinder's rotation; the lowest index wins a tie.</summary>
    public int GetClosestTarget()
    {
        var best = 0;
        var bestAngle = float.MaxValue;
        for (var i = 0; i < allRotations.Length; i++)
        {
            var angle = MathX.Angle(currentRotation, allRotations[i]);
            if (angle >= bestAngle) continue;
            bestAngle = angle;
            best = i;
        }
        return best;
    }

    protected override void LateUpdate()
    {
        if (allRotations.Length == 0) return;
        // With a speed of 600 the free spin needs a spinSpeed above 60.
        if (spinSpeed * 10f > speed)
        {
            currentRotation *= MathX.Euler(rotationAxis * (Time.DeltaTime * spinSpeed * 10f));
            freeSpinning = true;
            settled = false;
        }
        else
        {
            if (freeSpinning)
            {
                freeSpinning = false;
                // The spin left settled false, so coming to rest on this chamber also ends in one
                // click.
                target = GetClosestTarget();
            }
            var goal = allRotations[target % allRotations.Length];
            if (MathX.Angle(currentRotation, goal) > SettledDegrees) currentRotation = MathX.RotateTowards(currentRotation, goal, Time.DeltaTime * speed);
            else if (!settled)
            {
                currentRotation = goal;
                settled = true;
                if (aud.Exists() && aud.clip is not null) aud.Play();
            }
        }
        Transform.LocalRotation = currentRotation;
    }
}
