namespace Morvantic;

/// <summary>The giant's slams, their parry, the black hole, the bursting of its eyes and its death, as its clips call them.</summary>
public sealed partial class MinosBoss
{
    public void SlamRight() => SideSlam(SlamRightTrigger, right: true);

    public void SlamLeft() => SideSlam(SlamLeftTrigger, right: false);

    void SideSlam(string trigger, bool right)
    {
        inAction = true;
        anim?.SetTrigger(trigger);
        AtHead(windupSound);
        if (right) attackingRight = true;
        else attackingLeft = true;
    }

    /// <summary>
    /// The middle slam, high with the left arm or low with the right. The chance of the low one swings back
    /// after each, so that a player never meets the same middle slam three times running.
    /// </summary>
    public void SlamMiddle()
    {
        inAction = true;
        AtHead(windupSound);
        if (Rng.Value > lowMiddleChance)
        {
            if (lowMiddleChance < 0.5f) lowMiddleChance = 0.5f;
            lowMiddleChance += 0.25f;
            anim?.SetTrigger(SlamMiddleTrigger);
            attackingLeft = true;
        }
        else
        {
            if (lowMiddleChance > 0.5f) lowMiddleChance = 0.5f;
            lowMiddleChance -= 0.25f;
            anim?.SetTrigger(SlamMiddleLowTrigger);
            attackingRight = true;
        }
    }

    public void SwingStart()
    {
        if (attackingRight) OpenArm(scRight, rightHandBones, rightHand);
        if (attackingLeft) OpenArm(scLeft, leftHandBones, leftHand);
    }

    /// <summary>Opens an arm's blow and its parry window, flashed on the fist so that a player sees it coming down.</summary>
    void OpenArm(SwingCheck2[] boxes, Transform[] bones, Transform? hand)
    {
        if (DefaultReferenceManager.Instance?.parryableFlash is { } flashTemplate && flashTemplate.Exists() && hand.Exists())
        {
            var flash = Obj.Instantiate(flashTemplate, hand.Position, hand.Rotation, hand);
            flash.Transform.LocalScale *= FlashScale;
        }
        foreach (var box in boxes)
        {
            if (!box.Exists()) continue;
            box.damage = (int)SlamDamage;
            box.DamageStart();
        }
        if (!stat.Exists()) return;
        stat.partiallyParryable = true;
        foreach (var bone in bones)
            if (bone.Exists()) stat.parryables.Add(bone);
    }

    public void SwingEnd()
    {
        CameraController.Instance?.CameraShake(SlamShake);
        if (attackingRight) StopBoxes(scRight);
        if (attackingLeft) StopBoxes(scLeft);
        CloseParry();
        if (attackingRight) Impact(rightHand);
        if (attackingLeft) Impact(leftHand);
    }

    void Impact(Transform? hand)
    {
        if (punchExplosion is null || !hand.Exists()) return;
        var at = Physics.Raycast(hand.Position, hand.Up, out var hit, float.PositiveInfinity, EnvironmentMask, QueryTriggerInteraction.Ignore) ? hit.point : hand.Position;
        Obj.Instantiate(punchExplosion, at, Quaternion.Identity, GoreZone.ResolveGoreZone(Transform).Transform);
    }

    static void StopBoxes(SwingCheck2[] boxes)
    {
        foreach (var box in boxes)
            if (box.Exists()) box.DamageStop();
    }

    void CloseParry()
    {
        if (!stat.Exists()) return;
        stat.partiallyParryable = false;
        stat.parryables.Clear();
    }

    static void MoveBones(Transform[] bones, int layer)
    {
        foreach (var bone in bones)
            if (bone.Exists()) bone.GameObject.Layer = layer;
    }

    public void ResetColliders()
    {
        if (attackingRight) MoveBones(rightHandBones, Layers.BigEnemy);
        if (attackingLeft) MoveBones(leftHandBones, Layers.BigEnemy);
    }

    public void StopAction() => attackingLeft = attackingRight = inAction = false;

    public void PlayerBeenHit()
    {
        if (attackingRight)
        {
            StopBoxes(scRight);
            MoveBones(rightHandBones, Layers.EnemyHitBox);
        }
        if (attackingLeft)
        {
            StopBoxes(scLeft);
            MoveBones(leftHandBones, Layers.EnemyHitBox);
        }
    }

    /// <summary>
    /// A parried slam: the hand is hurt, the arm recoils, and the player earns style every time. The damage
    /// is spread over the arm's parts as a fraction, so that however finely the arm is jointed it still
    /// loses the whole of it.
    /// </summary>
    public void GotParried()
    {
        if (dead) return;
        AtHead(bigHurtSound);
        if (!beenParried)
        {
            beenParried = true;
            if (parryChallenge) ChallengeManager.Instance?.ChallengeDone();
        }
        StyleHUD.Instance?.AddPoints(ParryStyle, ParryStyleId, null, eid, -1, "", "");
        if (attackingRight) HurtArm(scRight, rightHandBones, ParryRightTrigger);
        if (attackingLeft) HurtArm(scLeft, leftHandBones, ParryLeftTrigger);
        CloseParry();
        if (eid.Exists()) eid.hitter = "";
    }

    /// <summary>What each part of an arm of <paramref name="parts"/> parts takes from a parried slam.</summary>
    public static float ParryShare(int parts) => parts > 0 ? ParryDamage / parts : 0f;

    void HurtArm(SwingCheck2[] boxes, Transform[] bones, string trigger)
    {
        StopBoxes(boxes);
        anim?.SetTrigger(trigger);
        if (eid.Exists()) eid.hitter = "";
        var share = ParryShare(bones.Length);
        foreach (var bone in bones)
        {
            if (!bone.Exists()) continue;
            stat?.GetHurt(bone.GameObject, Vector3.Zero, share, 0f, bone.Position);
            bone.GameObject.Layer = Layers.EnemyHitBox;
        }
    }

    public void BlackHole()
    {
        blackHoleCooldown = BlackHoleRest;
        inAction = true;
        anim?.SetTrigger(BlackHoleTrigger);
    }

    public void SpawnBlackHole()
    {
        if (inPhaseChange || blackHole is null || !blackHoleSpawnPos.Exists()) return;
        var made = Obj.Instantiate(blackHole, blackHoleSpawnPos);
        currentBlackHole = made.GetComponent<BlackHoleProjectile>();
        if (!currentBlackHole.Exists()) return;
        currentBlackHole.FadeIn();
        currentBlackHole.speed *= M;
    }

    public void LaunchBlackHole()
    {
        if (currentBlackHole.Exists()) currentBlackHole.Activate();
    }

    public void PhaseChange(int targetPhase)
    {
        cooldown = PhaseChangeCooldown;
        phase = targetPhase;
        inAction = true;
        AtHead(bigHurtSound);
        if (targetPhase != 2)
        {
            inPhaseChange = false;
            return;
        }
        anim?.SetTrigger(PhaseTrigger);
        if (attackingRight) StopBoxes(scRight);
        if (attackingLeft) StopBoxes(scLeft);
        CloseParry();
        if (BlackHoleLives && (difficulty < 3 || currentBlackHole!.fadingIn)) currentBlackHole!.Explode();
    }

    public void ShutEye(int eye)
    {
        if (eye >= 0 && eye < eyes.Length && eyes[eye] is { } shut && shut.Exists()) shut.SetActive(false);
        if (eye != 1) return;
        // Laid over the head's first slot alone, so that the arms and chest sharing its skin keep it, and the
        // sockets stay torn whatever material the body's looks later put in that slot.
        if (eyeless?.mainTexture is { } torn && bodyRenderer.Exists())
        {
            var block = new MaterialPropertyBlock();
            bodyRenderer.GetPropertyBlock(block, 0);
            block.mainTexture = torn;
            bodyRenderer.SetPropertyBlock(block, 0);
        }
        eid?.UpdateBuffs(visualsOnly: true);
    }

    public void SpawnParasites()
    {
        CameraController.Instance?.CameraShake(SlamShake);
        var zone = GetComponentInParent<GoreZone>();
        var pool = BloodsplatterManager.Instance;
        foreach (var eye in eyes)
        {
            if (eye is null || !eye.Exists() || pool is null) continue;
            for (var k = 0; k < GoresPerEye; k++)
            {
                if (pool.GetGore(GoreType.Head, eid?.underwater ?? false, eid?.sandified ?? false, eid?.blessed ?? false) is not { } gore) continue;
                gore.Transform.Position = eye.Transform.Position;
                gore.Transform.LocalScale *= EyeGoreScale;
                gore.Transform.SetParent(zone.Exists() && zone.goreZone.Exists() ? zone.goreZone : null, worldPositionStays: true);
                gore.SetActive(true);
            }
        }
        foreach (var p in parasites)
            if (p.Exists()) p.GameObject.SetActive(true);
        inPhaseChange = false;
        if (parasites.Length > 0 && parasites[0] is { } first && first.Exists() && eid.Exists()
            && first.GetComponentInChildren<EnemyIdentifierIdentifier>(includeInactive: true) is { } spot)
            eid.weakPoint = spot.GameObject;
    }

    public void SpecialDeath()
    {
        inAction = dead = true;
        anim?.Play(DeathState);
        if (BlackHoleLives) currentBlackHole!.Explode();
        foreach (var p in parasites)
            if (p.Exists()) p.GameObject.SetActive(false);
        AtHead(bigHurtSound, DeathPitch);
        CameraController.Instance?.CameraShake(DeathShake);
    }

    public void Impact()
    {
        if (punchExplosion is not null && head.Exists()) Obj.Instantiate(punchExplosion, head);
        CameraController.Instance?.CameraShake(ImpactShake);
        onDeathImpact.Invoke();
    }

    public void DeathOver() => onDeathOver.Invoke();
}
