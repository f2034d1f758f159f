namespace Morvantic.Content;

/// <summary>
/// The husks' clips and their state machine, built from one kit: an idle sway, a loping run, a fall pose,
/// and the attacks, each with a wind-up the player can read before its blow and an ending event. Which
/// attacks a kind has is its description; the state machine is the same for all.
/// </summary>
public static class HuskClips
{
    /// <summary>The event that ends every husk attack, melee and block.</summary>
    public const string AttackEnd = "SwingEnd";
    public const string Running = "Running";
    public const string Swing = "Swing";
    public const string Melee = "Melee";
    public const string Block = "Block";
    public const string Falling = "Falling";
    public const string ChestExplosion = "ChestExplosion";

    /// <summary>The attack that the "Swing" trigger plays.</summary>
    public enum Attack
    {
        /// <summary>Both claws raised back, then a lunging double slash.</summary>
        Claw,

        /// <summary>A charge held up over the shoulder, then hurled.</summary>
        Throw,

        /// <summary>The arm cannon raised and braced, then a burst of shots.</summary>
        Shoot,
    }

    public static AnimatorController Controller(string name, Attack attack, bool melee, bool block)
    {
        var c = new AnimatorController(name);
        var running = c.AddBool(Running);
        var swing = c.AddTrigger(Swing);
        var meleeTrigger = c.AddTrigger(Melee);
        var falling = c.AddBool(Falling);
        c.AddTrigger("StartFalling");
        var chest = c.AddTrigger(ChestExplosion);
        c.AddFloat("AttackType");
        c.AddFloat("Speed", 1f);
        var layer = c.Base;
        var idle = layer.AddState("Idle", Idle());
        var run = layer.AddState("Run", Run());
        var fall = layer.AddState(Falling, Fall());
        var attackState = layer.AddState(Swing, attack switch
        {
            Attack.Claw => Claw(),
            Attack.Throw => Throw(),
            _ => Shoot(),
        }).Tag(WiringTag);
        layer.DefaultState = idle;
        idle.To(run).If(running).Fade(0.12f);
        run.To(idle).IfNot(running).Fade(0.15f);
        layer.FromAny(attackState).If(swing).Fade(0.06f);
        attackState.To(idle).AtExit().Fade(0.12f);
        layer.FromAny(fall).If(falling).NotToSelf().Fade(0.1f);
        fall.To(idle).IfNot(falling).Fade(0.1f);
        var burst = layer.AddState(ChestExplosion, ChestBurst());
        layer.FromAny(burst).If(chest).Fade(0.05f);
        if (melee)
        {
            var m = layer.AddState(Melee, Slash()).Tag(WiringTag);
            layer.FromAny(m).If(meleeTrigger).Fade(0.05f);
            m.To(idle).AtExit().Fade(0.1f);
        }
        if (block)
        {
            var b = layer.AddState(Block, Guard()).Tag(WiringTag);
            b.To(idle).AtExit().Fade(0.1f);
        }
        return c;
    }

    /// <summary>The state tag that the wiring check reads as an attack.</summary>
    public const string WiringTag = "Attack";

    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    static AnimationClip Idle() => new AnimationClip("Idle", 2f, loop: true)
        .Turn(EnemyRig.Chest, (0f, D(0f)), (1f, D(4f)), (2f, D(0f)))
        .Turn(EnemyRig.Head, (0f, D(0f, -6f)), (1f, D(-4f, 6f)), (2f, D(0f, -6f)))
        .Turn(EnemyRig.ArmL, (0f, D(0f, 0f, -8f)), (1f, D(6f, 0f, -12f)), (2f, D(0f, 0f, -8f)))
        .Turn(EnemyRig.ArmR, (0f, D(0f, 0f, 8f)), (1f, D(6f, 0f, 12f)), (2f, D(0f, 0f, 8f)));

    // A loping stride, the arms swinging against the legs.
    static AnimationClip Run() => new AnimationClip("Run", 0.6f, loop: true)
        .Turn(EnemyRig.LegL, (0f, D(-40f)), (0.3f, D(35f)), (0.6f, D(-40f)))
        .Turn(EnemyRig.LegR, (0f, D(35f)), (0.3f, D(-40f)), (0.6f, D(35f)))
        .Turn(EnemyRig.ShinL, (0f, D(10f)), (0.15f, D(60f)), (0.3f, D(5f)), (0.6f, D(10f)))
        .Turn(EnemyRig.ShinR, (0f, D(5f)), (0.3f, D(10f)), (0.45f, D(60f)), (0.6f, D(5f)))
        .Turn(EnemyRig.ArmL, (0f, D(40f)), (0.3f, D(-35f)), (0.6f, D(40f)))
        .Turn(EnemyRig.ArmR, (0f, D(-35f)), (0.3f, D(40f)), (0.6f, D(-35f)))
        .Turn(EnemyRig.Chest, (0f, D(12f, 6f)), (0.3f, D(12f, -6f)), (0.6f, D(12f, 6f)))
        .Turn(EnemyRig.Hips, (0f, D(0f, -8f)), (0.3f, D(0f, 8f)), (0.6f, D(0f, -8f)))
        // Each foot comes down as its shin swings through.
        .Event(0.2f, nameof(Footsteps.Footstep))
        .Event(0.5f, nameof(Footsteps.Footstep));

    static AnimationClip Fall() => new AnimationClip(Falling, 0.5f, loop: true)
        .Turn(EnemyRig.ArmL, (0f, D(-150f, 0f, -30f)), (0.25f, D(-165f, 0f, -40f)), (0.5f, D(-150f, 0f, -30f)))
        .Turn(EnemyRig.ArmR, (0f, D(-150f, 0f, 30f)), (0.25f, D(-165f, 0f, 40f)), (0.5f, D(-150f, 0f, 30f)))
        .Turn(EnemyRig.LegL, (0f, D(-30f)), (0.5f, D(-30f)))
        .Turn(EnemyRig.ShinL, (0f, D(50f)), (0.5f, D(50f)));

    // Wind-up: both arms go up and back and the chest rears for 0.45 s, then a lunge with both claws.
    static AnimationClip Claw() => new AnimationClip("Claw", 1f)
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.4f, D(-25f)), (0.55f, D(35f)), (0.8f, D(30f)), (1f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, D(0f)), (0.4f, D(-170f, 0f, -25f)), (0.55f, D(-30f, 0f, -10f)), (0.8f, D(20f)), (1f, D(0f)))
        .Turn(EnemyRig.ArmR, (0f, D(0f)), (0.4f, D(-170f, 0f, 25f)), (0.55f, D(-30f, 0f, 10f)), (0.8f, D(20f)), (1f, D(0f)))
        .Turn(EnemyRig.ForearmL, (0f, D(0f)), (0.4f, D(-60f)), (0.55f, D(0f)), (1f, D(0f)))
        .Turn(EnemyRig.ForearmR, (0f, D(0f)), (0.4f, D(-60f)), (0.55f, D(0f)), (1f, D(0f)))
        .Turn(EnemyRig.Head, (0f, D(0f)), (0.4f, D(-20f)), (0.55f, D(15f)), (1f, D(0f)))
        .Event(0.4f, "StopTracking")
        .Event(0.5f, "DamageStart")
        .Event(0.7f, "DamageEnd")
        .Event(0.95f, AttackEnd);

    // Wind-up: the charge is raised over the right shoulder and held, the left arm aiming, then hurled.
    static AnimationClip Throw() => new AnimationClip("Throw", 1.3f)
        .Turn(EnemyRig.ArmR, (0f, D(0f)), (0.3f, D(-150f, 0f, 20f)), (0.7f, D(-165f, 0f, 25f)), (0.85f, D(-40f)), (1.3f, D(0f)))
        .Turn(EnemyRig.ForearmR, (0f, D(0f)), (0.3f, D(-70f)), (0.7f, D(-90f)), (0.85f, D(-5f)), (1.3f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, D(0f)), (0.3f, D(-80f)), (0.7f, D(-85f)), (0.9f, D(10f)), (1.3f, D(0f)))
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.7f, D(-10f, 30f)), (0.85f, D(20f, -25f)), (1.3f, D(0f)))
        .Event(0.2f, "DamageStart")
        .Event(0.3f, "SpawnProjectile")
        .Event(0.8f, "ThrowProjectile")
        .Event(0.9f, "DamageEnd")
        .Event(1.25f, AttackEnd);

    // Wind-up: the cannon comes up and is braced with the other hand; three shots, the later two skipped on easy.
    static AnimationClip Shoot() => new AnimationClip("Shoot", 1.6f)
        .Turn(EnemyRig.ArmR, (0f, D(0f)), (0.5f, D(-90f)), (1.35f, D(-90f)), (1.6f, D(0f)))
        .Turn(EnemyRig.ForearmR, (0f, D(0f)), (0.5f, D(0f)), (0.62f, D(-25f)), (0.7f, D(0f)), (0.92f, D(-25f)), (1f, D(0f)), (1.12f, D(-25f)), (1.2f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, D(0f)), (0.5f, D(-70f, 0f, 30f)), (1.35f, D(-70f, 0f, 30f)), (1.6f, D(0f)))
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.5f, D(-8f)), (1.35f, D(-8f)), (1.6f, D(0f)))
        .Event(0.15f, "DamageStart")
        .Event(0.2f, "SpawnProjectile")
        .Event(0.6f, "ShootProjectile", 0)
        .Event(0.9f, "ShootProjectile", 1)
        .Event(1.1f, "ShootProjectile", 1)
        .Event(1.3f, "DamageEnd")
        .Event(1.55f, AttackEnd);

    // A short backhand at arm's reach: raised across the body, then swept out.
    static AnimationClip Slash() => new AnimationClip("Slash", 0.9f)
        .Turn(EnemyRig.ArmR, (0f, D(0f)), (0.35f, D(-100f, 60f)), (0.5f, D(-80f, -70f)), (0.9f, D(0f)))
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.35f, D(0f, 35f)), (0.5f, D(10f, -35f)), (0.9f, D(0f)))
        .Event(0.3f, "MeleePrep")
        .Event(0.4f, "MeleeDamageStart")
        .Event(0.58f, "MeleeDamageEnd")
        .Event(0.85f, AttackEnd);

    // The shield arm snaps up across the chest, the body braced low.
    static AnimationClip Guard() => new AnimationClip(Block, 0.7f)
        .Turn(EnemyRig.ArmL, (0f, D(0f)), (0.1f, D(-90f, 0f, 60f)), (0.5f, D(-90f, 0f, 60f)), (0.7f, D(0f)))
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.1f, D(15f)), (0.5f, D(15f)), (0.7f, D(0f)))
        .Event(0.65f, AttackEnd);

    static AnimationClip ChestBurst() => new AnimationClip(ChestExplosion, 0.8f)
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.3f, D(-35f)), (0.8f, D(-50f)))
        .Turn(EnemyRig.ArmL, (0f, D(0f)), (0.3f, D(-60f, 0f, -70f)), (0.8f, D(-30f, 0f, -80f)))
        .Turn(EnemyRig.ArmR, (0f, D(0f)), (0.3f, D(-60f, 0f, 70f)), (0.8f, D(-30f, 0f, 80f)))
        .Event(0.75f, "ChestExplodeEnd");
}
