namespace Morvantic;

/// <summary>
/// A ring of sword projectiles that an enraged angel summons about itself. On the middle difficulties the ring
/// circles the angel a while and bursts; on the hardest it jumps to the player, stands its swords round them
/// pointing inward, spins, and stabs them all in at once.
/// </summary>
public sealed class SummonedSwords : Behaviour
{
    const float BeginAfter = 5f;
    const float SpinDegrees = 720f;
    const float OutwardStep = 5f;
    const float SpinSeconds = 0.75f;
    const float StabAfter = 1f;
    const float StabSpeed = 150f;
    const int FormsFromDifficulty = 4;

    public Transform? target;
    public bool inFormation;
    public SummonedSwordFormation formation = SummonedSwordFormation.Spiral;
    public Projectile?[] swords = [];

    /// <summary>Scales every time and speed of the ring; the summoner multiplies it by its own speed.</summary>
    public float speed = 1f;

    /// <summary>Read from the preference alone, at start.</summary>
    public int difficulty;
    public bool spinning;

    protected override void Start()
    {
        swords = [.. GetComponentsInChildren<Projectile>()];
        difficulty = EnemyDifficulty.FromPrefs();
        After(speed * BeginAfter, Begin);
    }

    protected override void FixedUpdate()
    {
        if (inFormation)
        {
            if (formation != SummonedSwordFormation.Spiral) return;
            if (target.Exists()) Transform.Position = target.Position;
            if (spinning) Spin();
            return;
        }
        if (target.Exists()) Transform.Position = target.Position;
        Spin();
    }

    void Spin() => Transform.Rotation = Quaternion.CreateFromAxisAngle(Transform.Up, Time.FixedDeltaTime * SpinDegrees * speed * MathX.Deg2Rad) * Transform.Rotation;

    public void Begin()
    {
        if (difficulty < FormsFromDifficulty)
        {
            foreach (var sword in swords)
                if (sword.Exists() && sword.explosionEffect.Exists()) Obj.Instantiate(sword.explosionEffect, sword.Transform.Position, Quaternion.Identity);
            Obj.Destroy(GameObject);
            return;
        }
        inFormation = true;
        if (NewMovement.Instance is { } player && player.Exists()) target = player.Transform;
        if (target.Exists()) Transform.Position = target.Position;
        var halfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        foreach (var sword in swords)
        {
            if (!sword.Exists()) continue;
            sword.Transform.Position += sword.Transform.Forward * OutwardStep;
            sword.Transform.Rotation = halfTurn * sword.Transform.Rotation;
        }
        spinning = true;
        After(speed * SpinSeconds, StopSpinning);
        After(speed * StabAfter, SpiralStab);
    }

    public void StopSpinning() => spinning = false;

    /// <summary>Every sword left leaves the ring where it stands and flies in along its blade.</summary>
    public void SpiralStab()
    {
        foreach (var sword in swords)
        {
            if (!sword.Exists()) continue;
            sword.Transform.SetParent(null, worldPositionStays: true);
            sword.speed = speed * StabSpeed;
            // Held still in the ring, the blade is handed to its own flight now.
            if (sword.rb.Exists()) sword.rb.IsKinematic = false;
        }
        Obj.Destroy(GameObject);
    }
}
