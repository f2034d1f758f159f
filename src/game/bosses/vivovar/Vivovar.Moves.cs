/*
 * Picks the boss's next attack and carries it through to its end. ChooseMove starts one of four
 * moves; each arms a hand, sets inAction and plays a clip, and the public methods below then serve
 * as that clip's steps: draw, strike, dash, throw, stop. The spear runs on booked calls instead,
 * SpearAttack booking itself until its dives are spent. Each hand holds a weapon, a trail and a
 * hit box that are replaced and dropped together. Most steps return at once while juggled is set,
 * so a late call can't disturb the juggle.
 */
namespace Morvantic;

public sealed partial class Vivovar
{
    public const string IdleState = "Idle", JuggleState = "Juggle", EnrageState = "Enrage", AxeThrowState = "AxeThrow",
        SpearReadyState = "SpearReady", SpearDownState = "SpearDown", SpearStingerState = "SpearStinger", SpearThrowState = "SpearThrow",
        StingerComboState = "StingerCombo", ZweiDashState = "ZweiDash", ZweiComboState = "ZweiCombo";

    /// <summary>
    /// These values index both the scores and moveChanceBonuses, so they must run from 0 without
    /// gaps, and a fifth move needs a longer score span as well.
    /// </summary>
    public const int AxeThrowMove = 0, SpearComboMove = 1, StingerComboMove = 2, ZweiDashMove = 3;

    const float BonusGrowth = 0.25f;
    const float StingerSpeed = 100f;
    const float ComboSpeed = 65f;
    /// <summary>
    /// Cast to int when the blow starts, so a fraction here would be lost.
    /// </summary>
    const float SpearDamage = 25f;
    const float SpearProbe = 17f;
    const float ThrowFollowDelay = 0.35f;
    const float FrozenSeconds = 0.25f;
    const float SlowThrowRate = 0.5f;
    /// <summary>
    /// Aiming this far off keeps the facing steady while the body moves: a sidestep of 10 units
    /// turns it by little more than half a degree.
    /// </summary>
    const float FarAim = 999f;

    // By difficulty: the spear flight's speed, the zweihander dash's speed, the gap between dives, and how long the dive takes to flash and to fall.
    static readonly float[] SpearSpeeds = [60f, 75f, 150f];
    static readonly float[] DashSpeeds = [40f, 40f, 100f];
    /// <summary>
    /// Column by column, the flash comes before the fall and the fall before the next dive, as with
    /// 0.375, 0.75 and 1.5 in the third. All are divided by the same modifier, so the order holds
    /// at any speed; break it here and a fall would start after the next dive had begun.
    /// </summary>
    static readonly float[] DiveGaps = [2f, 2f, 1.5f, 0.75f];
    static readonly float[] DiveFlashAfter = [0.5f, 0.5f, 0.375f, 0.25f];
    static readonly float[] DiveGoAfter = [1f, 1f, 0.75f, 0.5f];

    /// <summary>
    /// Scores each move it may make from here and makes the best: the axes not up close nor twice a burst, the
    /// spear not up close, the sword's stinger not from far, the zweihander from anywhere; never the same move
    /// twice running. A move not chosen grows likelier next time.
    /// </summary>
    void ChooseMove(float d)
    {
        var (far, close) = (d > FarDistance, d < CloseDistance);
        // A barred move keeps the score of zero it starts with, and the search below takes only
        // scores above zero.
        Span<float> scores = stackalloc float[4];
        if (!close && previousMove != AxeThrowMove && !threwAxes) scores[AxeThrowMove] = Rng.Value + moveChanceBonuses[AxeThrowMove];
        if (!close && previousMove != SpearComboMove) scores[SpearComboMove] = Rng.Value + moveChanceBonuses[SpearComboMove];
        if (!far && previousMove != StingerComboMove) scores[StingerComboMove] = Rng.Value + moveChanceBonuses[StingerComboMove];
        if (previousMove != ZweiDashMove) scores[ZweiDashMove] = Rng.Value + moveChanceBonuses[ZweiDashMove];
        // The comparison is strict, so a tie goes to the lower index. With draws of 0.6 and 0.2
        // and bonuses of 0 and 0.5, the second move wins by 0.7 to 0.6.
        var (choice, best) = (-1, 0f);
        for (var k = 0; k < scores.Length; k++)
            if (scores[k] > best) (choice, best) = (k, scores[k]);
        // Leaving here changes nothing: the previous move, the bonuses and the burst stay as they
        // were.
        if (choice < 0) return;
        switch (choice)
        {
            case AxeThrowMove: AxeThrow(); break;
            case SpearComboMove: SpearCombo(); break;
            case StingerComboMove: StingerCombo(); break;
            default: ZweiDash(); break;
        }
        // A blink in mid-combo stops the animator for a moment; this keeps the new clip from
        // starting frozen.
        ResetAnimSpeed();
        previousMove = choice;
        // Barred moves gain the bonus too. One passed over three times adds 0.75 to its next draw,
        // and being chosen takes it back to 0.
        for (var k = 0; k < moveChanceBonuses.Length; k++) moveChanceBonuses[k] = k == choice ? 0f : moveChanceBonuses[k] + BonusGrowth;
        // Axes cost the burst nothing; threwAxes limits them instead, until CountBurst closes the
        // burst and clears it.
        if (choice != AxeThrowMove) CountBurst();
    }

    /// <summary>A burst of moves ends in a pause, with a taunt as it begins.</summary>
    void CountBurst()
    {
        // Counts the moves left, this one included: from 3, two moves bring it to 1 and the third
        // falls through to the pause. A length of 0 or 1 ends the burst at once.
        if (burstLength > 1)
        {
            burstLength--;
            return;
        }
        if (difficulty > 2)
        {
            burstLength = 3;
            attackCooldown = difficulty == 3 ? 3f : 2f;
        }
        else
        {
            burstLength = 2;
            attackCooldown = 3f;
        }
        threwAxes = false;
        readyTaunt = true;
    }

    /// <summary>
    /// The time is a fraction of the clip, so 0.5 enters it halfway, as CheckForThrown does.
    /// </summary>
    void Play(string state, float normalizedTime = 0f) => anim?.Play(state, 0, normalizedTime);

    public void AxeThrow()
    {
        threwAxes = true;
        inAction = true;
        SpawnLeftHandWeapon((int)VivovarWeaponType.Axe);
        SpawnRightHandWeapon((int)VivovarWeaponType.Axe);
        Play(AxeThrowState);
    }

    public void SpearCombo()
    {
        forwardSpeed = Pick<float>(SpearSpeeds) * SpeedModifier;
        // Three dives need both rage and the second phase, two need either; the closing throw
        // isn't counted.
        spearAttacks = enraged && secondPhase ? 3 : enraged || secondPhase ? 2 : 1;
        SpawnRightHandWeapon((int)VivovarWeaponType.Spear);
        inAction = true;
        Play(SpearReadyState);
    }

    public void StingerCombo()
    {
        forwardSpeed = AnimSpeed * StingerSpeed;
        SpawnLeftHandWeapon((int)VivovarWeaponType.Sword);
        inAction = true;
        Play(StingerComboState);
    }

    public void ZweiDash()
    {
        forwardSpeed = Pick<float>(DashSpeeds) * SpeedModifier;
        Play(ZweiDashState);
        inAction = true;
        SpawnRightHandWeapon((int)VivovarWeaponType.Zweihander);
    }

    /// <summary>
    /// Without an animator the speed counts as 1, so forwardSpeed isn't zeroed.
    /// </summary>
    float AnimSpeed => anim.Exists() ? anim.speed : 1f;

    /// <summary>The clip's moment to go: it flies straight at where the target stands now.</summary>
    public void StartDash()
    {
        inAction = true;
        overrideRotation = true;
        if (target.Exists()) dashTarget = overrideTarget = target.Position;
        dashing = true;
        SpawnAt(dashEffect, Transform.Position, Transform.Rotation);
    }

    /// <summary>The dash has arrived: the zweihander's combo, and once enraged or in the second phase, the throw it follows.</summary>
    public void ZweiCombo()
    {
        inAction = true;
        forwardSpeed = AnimSpeed * ComboSpeed;
        Play(ZweiComboState);
        // StartDash left overrideTarget on the spot the dash has just reached, which gives no
        // useful direction any more, so the aim is renewed far beyond the target.
        LookAtTarget(0);
        if (secondPhase || enraged) throws = 1;
    }

    /// <summary>
    /// One dive of the spear, and the next booked: from high over the target, or where a low ceiling leaves no
    /// room, a stinger along the floor. The last one throws the spear.
    /// </summary>
    public void SpearAttack()
    {
        if (juggled) return;
        if (spearAttacks <= 0)
        {
            SpearThrow();
            return;
        }
        spearing = true;
        spearAttacks--;
        var q = Rng.Value;
        var m = SpeedModifier;
        // Booked before the target is checked, so the chain still reaches its throw if the target
        // is gone. Starting from 2, the calls go: dive leaving 1, dive leaving 0, throw.
        After(Pick<float>(DiveGaps) / m, SpearAttack);
        if (!target.Exists()) return;
        var from = target.Position;
        var ceiling = Physics.Raycast(from, Vector3.UnitY, SpearProbe, environmentMask, QueryTriggerInteraction.Ignore);
        Vector3 point;
        if (ceiling)
        {
            // Ceiling and floor both within the probe's 17 units of the target mean a low room, so
            // it goes along the floor whatever was drawn.
            if (Physics.Raycast(from, -Vector3.UnitY, SpearProbe, environmentMask, QueryTriggerInteraction.Ignore))
            {
                Stinger();
                return;
            }
            point = Transform.Position - Vector3.UnitY * DiveHeight;
        }
        else point = from + Vector3.UnitY * DiveHeight;
        // Up to difficulty 3 it always dives unless enraged; otherwise a draw of 0.5 or less turns
        // the dive into a stinger.
        if (q > 0.5f || (difficulty <= 3 && !enraged)) DiveFrom(point, m);
        else Stinger();
    }

    void DiveFrom(Vector3 point, float m)
    {
        Play(SpearDownState);
        Blink(point);
        // Must follow the blink, because the aim is worked out from where the body now stands.
        LookAtTarget(0);
        After(Pick<float>(DiveFlashAfter) / m, SpearFlash);
        After(Pick<float>(DiveGoAfter) / m, SpearGo);
    }

    void Stinger()
    {
        Play(SpearStingerState);
        Teleport(false, true, true, true, false);
        LookAtTarget(0);
        // Strikes at once, without the flash and delay that DiveFrom books.
        SpearGo();
    }

    public void SpearGo()
    {
        if (juggled) return;
        SpawnAt(dashEffect, Transform.Position, Transform.Rotation);
        // This also sets goForward, so the blow and the forward movement start together, at the
        // speed SpearCombo chose.
        DamageStartRight((int)SpearDamage);
    }

    /// <summary>The warning that nothing parries what comes next.</summary>
    public void SpearFlash()
    {
        if (juggled || !head.Exists()) return;
        if (DefaultReferenceManager.Instance?.unparryableFlash is { } flash && flash.Exists()) Obj.Instantiate(flash, head.Position, head.Rotation, head);
    }

    public void SpearThrow()
    {
        if (juggled) return;
        spearing = false;
        // Ends the blow and the forward movement before the blink; the spear itself stays in hand
        // until ThrowWeapon drops it.
        DamageStopRight(0);
        Teleport(false, false, true, false, false);
        overrideRotation = false;
        Play(SpearThrowState);
    }

    /// <summary>Lets go of what it holds and throws <paramref name="projectile"/>; with a throw to follow, it blinks after it a moment later.</summary>
    public void ThrowWeapon(GameObject? projectile)
    {
        if (juggled) return;
        DropWeapon(ref rightHandWeapon, ref rightHandTrail, ref rightSwingCheck);
        DropWeapon(ref leftHandWeapon, ref leftHandTrail, ref leftSwingCheck);
        if (throws > 0)
        {
            // Spent before the follow-up is booked, so one grant from ZweiCombo yields a single
            // blink, even if the resumed combo throws again.
            throws--;
            After(ThrowFollowDelay / SpeedModifier, CheckForThrown);
        }
        if (!projectile.Exists()) return;
        thrownObject = SpawnAt(projectile, Transform.Position, Transform.Rotation);
        // From difficulty 2 up, with both modifiers at exactly 1, there is nothing to scale and
        // the search for the projectile is skipped.
        if (thrownObject is null || (difficulty >= 2 && SpeedModifier == 1f && DamageModifier == 1f)) return;
        if (thrownObject.GetComponentInChildren<Projectile>() is not { } shot) return;
        // Stacks with the modifier: on difficulty 1 with a speed modifier of 1.5, the shot flies
        // at 0.75 of its own speed. Damage isn't halved.
        if (difficulty < 2) shot.speed *= SlowThrowRate;
        shot.speed *= SpeedModifier;
        shot.damage *= DamageModifier;
    }

    public void CheckForThrown()
    {
        if (juggled) return;
        // If the thrown weapon is already gone, or its place isn't free for the body, the
        // follow-up is dropped and the current clip simply plays on.
        if (!thrownObject.Exists() || !Free(thrownObject.Transform.Position))
        {
            throws = 0;
            return;
        }
        var at = thrownObject.Transform.Position;
        Blink(at);
        // Switched off first, so it is out of play at once, whenever the destruction takes effect.
        thrownObject.SetActive(false);
        Obj.Destroy(thrownObject);
        thrownObject = null;
        FaceTarget();
        // Holds the pose while the warning flash shows; the booked reset then lets the combo run
        // on from its middle.
        if (anim.Exists()) anim.speed = 0f;
        SpearFlash();
        After(FrozenSeconds / SpeedModifier, ResetAnimSpeed);
        Play(ZweiComboState, 0.5f);
    }

    public void SpawnLeftHandWeapon(int type) => SpawnWeapon(type, leftHand, ref leftHandWeapon, ref leftHandTrail, ref leftSwingCheck);

    public void SpawnRightHandWeapon(int type) => SpawnWeapon(type, rightHand, ref rightHandWeapon, ref rightHandTrail, ref rightSwingCheck);

    /// <summary>
    /// Any value without a case of its own, even an undefined number, yields the glaive.
    /// </summary>
    GameObject? WeaponTemplate(VivovarWeaponType type) => type switch
    {
        VivovarWeaponType.Sword => sword,
        VivovarWeaponType.Zweihander => zweiHander,
        VivovarWeaponType.Axe => axe,
        VivovarWeaponType.Spear => spear,
        _ => glaive,
    };

    void SpawnWeapon(int type, Transform? hand, ref GameObject? weapon, ref WeaponTrail? trail, ref SwingCheck2? swing)
    {
        if (juggled || !hand.Exists()) return;
        var kind = (VivovarWeaponType)type;
        // The hand's last weapon goes before the new one comes.
        DropWeapon(ref weapon, ref trail, ref swing);
        // With no template the hand stays empty, its weapon, trail and hit box already cleared by
        // the drop above.
        if (WeaponTemplate(kind) is not { } template || !template.Exists()) return;
        weapon = Obj.Instantiate(template, hand.Position, MathX.LookRotation(hand.Up, -hand.Forward));
        weapon.Transform.SetParent(hand, worldPositionStays: true);
        trail = weapon.GetComponentInChildren<WeaponTrail>(includeInactive: true);
        // Stays hidden until EnableWeapon, so a move can arm the hand before the clip shows the
        // weapon.
        weapon.SetActive(false);
        swing = WeaponHitBox(kind);
    }

    /// <summary>The reach of each weapon's blow; the axes and the glaive are thrown, and strike by their flight alone.</summary>
    SwingCheck2? WeaponHitBox(VivovarWeaponType type) => type switch
    {
        VivovarWeaponType.Sword => CreateHitBox(new Vector3(0f, 0f, 1.5f), new Vector3(4f, 5f, 3f), false),
        VivovarWeaponType.Zweihander => CreateHitBox(new Vector3(0f, 0f, 2.5f), new Vector3(8f, 5f, 5f), false),
        VivovarWeaponType.Spear => CreateHitBox(new Vector3(0f, 0f, 2.5f), new Vector3(3.5f, 3.5f, 5f), true),
        _ => null,
    };

    SwingCheck2 CreateHitBox(Vector3 centre, Vector3 size, bool ignoreSlide)
    {
        var box = new GameObject("Weapon hit box");
        // Takes the body's pose before being parented, so centre and size are measured from the
        // body, not the blade. The sword's centre of 1.5 and depth of 3 reach from the body's
        // origin to 3 units ahead; the zweihander's reach 5.
        box.Transform.Position = Transform.Position;
        box.Transform.Rotation = Transform.Rotation;
        box.Transform.SetParent(Transform, worldPositionStays: true);
        box.Layer = Layers.EnemyHitBox;
        // Starts disabled, and EnableWeapon doesn't touch it: showing a weapon and striking with
        // it are separate steps.
        var volume = box.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Center, volume.Size, volume.Enabled) = (true, centre, size, false);
        var swing = box.AddComponent<SwingCheck2>();
        (swing.type, swing.ignoreSlidingPlayer) = (EnemyType.Vivovar, ignoreSlide);
        return swing;
    }

    /// <summary>
    /// Leaves all three references null. On an empty hand every step is skipped, so dropping twice
    /// does no harm.
    /// </summary>
    void DropWeapon(ref GameObject? weapon, ref WeaponTrail? trail, ref SwingCheck2? swing)
    {
        trail?.RemoveTrail();
        trail = null;
        if (weapon.Exists())
        {
            weapon.SetActive(false);
            Obj.Destroy(weapon);
        }
        weapon = null;
        // The hit box hangs from the body, not from the weapon, so it must be destroyed separately
        // or old boxes would pile up there.
        if (swing.Exists()) Obj.Destroy(swing.GameObject);
        swing = null;
    }

    public void EnableWeapon()
    {
        if (juggled) return;
        rightHandWeapon?.SetActive(true);
        leftHandWeapon?.SetActive(true);
    }

    public void DisableWeapon()
    {
        // JuggleStart therefore has to call this before it sets juggled, or the weapons would stay
        // in hand through the juggle.
        if (juggled) return;
        DropWeapon(ref rightHandWeapon, ref rightHandTrail, ref rightSwingCheck);
        DropWeapon(ref leftHandWeapon, ref leftHandTrail, ref leftSwingCheck);
    }

    public void DamageStartLeft(int damage) => DamageStart(leftHandTrail, leftSwingCheck, damage);

    public void DamageStartRight(int damage) => DamageStart(rightHandTrail, rightSwingCheck, damage);

    void DamageStart(WeaponTrail? trail, SwingCheck2? swing, int damage)
    {
        if (juggled) return;
        trail?.AddTrail();
        if (swing.Exists())
        {
            swing.damage = damage;
            swing.DamageStart();
        }
        // Set even when the hand has no trail or hit box, so a clip can use this just to move the
        // body.
        goForward = true;
    }

    public void DamageStopLeft(int keepMoving) => DamageStop(leftHandTrail, leftSwingCheck, keepMoving);

    public void DamageStopRight(int keepMoving) => DamageStop(rightHandTrail, rightSwingCheck, keepMoving);

    /// <summary>
    /// Has no juggled check, so OnDisable can end a blow in any state. A nonzero keepMoving ends
    /// the blow but lets the body go on forward.
    /// </summary>
    void DamageStop(WeaponTrail? trail, SwingCheck2? swing, int keepMoving)
    {
        trail?.RemoveTrail();
        if (swing.Exists()) swing.DamageStop();
        if (keepMoving == 0) goForward = false;
    }

    /// <summary>
    /// Scales by the default animation speed, not the current one, so a call during a freeze
    /// doesn't bring the body to a halt.
    /// </summary>
    public void SetForwardSpeed(int newSpeed) => forwardSpeed = defaultAnimSpeed * newSpeed;

    /// <summary>Faces the target at once and holds that facing until <see cref="FollowTarget"/>.</summary>
    public void LookAtTarget(int instant)
    {
        overrideRotation = true;
        if (!target.Exists()) return;
        overrideTarget = Transform.Position + (target.Position - Transform.Position).Normalized() * FarAim;
        var to = overrideTarget - Transform.Position;
        // With the target on the very same spot there is no direction to take, and the old
        // rotation stays.
        if (to.LengthSquared() > MathX.Epsilon) Transform.Rotation = MathX.LookRotation(to);
    }

    public void FollowTarget()
    {
        if (!juggled) overrideRotation = false;
    }

    public void StopAction()
    {
        // The juggle holds inAction for itself until JuggleStop, so a leftover clip event must not
        // release it.
        if (juggled) return;
        overrideRotation = false;
        inAction = false;
    }

    public void RandomizeDirection() => goingLeft = Rng.Value > 0.5f;

    /// <summary>Enraged or in its second phase, it blinks about in the middle of a combo, frozen a moment where it lands.</summary>
    public void EnrageTeleport(int teleportType)
    {
        if (enraged || secondPhase)
        {
            switch (teleportType)
            {
                case 1: Teleport(true, false, true, false, false); break;
                case 2: Teleport(false, false, true, false, false); break;
                case 3: Teleport(true, false, true, true, false); break;
                case 4: Teleport(false, false, true, true, false); break;
                case 5: Teleport(false, false, true, false, true); break;
            }
            // Reached even for a type with no case, which freezes in place without blinking. The
            // freeze lasts 0.25 divided by the speed modifier, so 0.125 at a modifier of 2.
            if (anim.Exists()) anim.speed = 0f;
            After(FrozenSeconds / SpeedModifier, ResetAnimSpeed);
        }
        // Runs in the calm first phase too, where turning to the target is all this does.
        FaceTarget();
    }
}
