/*
 * Damage enters through GetHurt, which lowers hp and then calls AddHardDamage, LoseStyle and, once
 * hp reaches 0, Die. SetUpScreens has to run before the fades, because DeathFade and
 * FadeHurtScreen change only the alpha of colours held in fields and write the whole colour back
 * to the screen. Those two and RegenerateHardDamage each advance by the time step they are given.
 * hp and antiHp share one bar: healing stops at the cap less antiHp, and ForceAntiHP trims one or
 * the other where they overlap. Die raises dead, which turns away both damage and healing until
 * Respawn lowers it and undoes the rest.
 */
namespace Morvantic;

// Health and the hurt flash, hard damage (the part of the bar that healing cannot restore until it
// regenerates), healing and the over-heal, death with its fade to black, and the respawn at a checkpoint.
public sealed partial class NewMovement
{
    const int MaxHp = Balance.Player.Health;
    const int OverHealHp = 200;
    const float MaxAntiHp = 99f;
    const int HeavyHit = 50;
    const float LightHurtFlash = 0.5f;
    const float HeavyHurtFlash = 0.8f;
    const float FakeHurtFlash = 0.25f;
    const float FakeHurtShake = 0.1f;
    const float DeathPitchFall = 0.1f;
    const float DeathFadeFast = 0.75f;
    const float DeathFadeSlow = 0.05f;
    const int StatsDamageLimit = 200;
    const float StatsBigHitLoss = 1000f;
    const float StatsStylePerDamage = 5f;
    const float HardDamageRegen = 15f;
    const float RespawnStamina = 299f;

    public int hp = MaxHp;
    public float antiHp;
    public float antiHpCooldown;
    public bool hurting;
    public bool dead;
    public int sameCheckpointRestarts;

    public Image? hurtScreen, blackScreen;
    public Graphic? youDiedText;
    public FlashImage? hpFlash, antiHpFlash;

    Color hurtColor, currentColor, blackColor, youDiedColor;
    AudioSource? hurtAud, greenHpAud;
    Canvas? fullHud;

    /// <summary>
    /// Blocks only new hard damage, in GetHurt and ForceAntiHP; what is already there still
    /// regenerates.
    /// </summary>
    bool HardDamageOff => AssistController.Instance is { majorEnabled: true, disableHardDamage: true };

    /// <summary>
    /// Without a style HUD the rank counts as 0, so hard damage regenerates at the base speed.
    /// </summary>
    static int RankIndex => StyleHUD.Instance?.rankIndex ?? 0;

    void SetUpScreens()
    {
        // Without a hurt screen the rest is skipped too: the black and death-text colours keep
        // their defaults, and fullHud stays null.
        if (!hurtScreen.Exists()) return;
        hurtColor = hurtScreen.color;
        currentColor = hurtColor with { a = 0f };
        hurtScreen.color = currentColor;
        hurtAud = hurtScreen.GetComponent<AudioSource>();
        if (blackScreen.Exists()) blackColor = blackScreen.color;
        if (youDiedText.Exists()) youDiedColor = youDiedText.color;
        fullHud = hurtScreen.GetComponentInParent<Canvas>();
    }

    /// <summary>The one way damage reaches the player.</summary>
    public void GetHurt(int damage, bool invincible, float scoreLossMultiplier = 1f, bool explosion = false, bool instablack = false)
    {
        // The invincible argument means that the hit respects the Invincible layer, not that the
        // player is immune. During a dash, which uses that layer, a hit passing true is refused
        // and one passing false still lands.
        if (dead || damage < 1 || invincible && GameObject.Layer == Layers.Invincible) return;
        if (explosion) exploded = true;
        if (AssistController.Instance is { majorEnabled: true } assist) damage = MathX.RoundToInt(assist.damageTaken * damage);
        // The hit also grants a spell on this layer. SlideStep restores the Player layer once
        // hurting is false and no dash is left, so the spell follows the flash: alpha falls by 1 a
        // second, giving 0.5 s for a light hit and 0.8 s for a heavy one.
        if (invincible) GameObject.Layer = Layers.Invincible;
        currentColor.a = damage < HeavyHit ? LightHurtFlash : HeavyHurtFlash;
        hurting = true;
        // Integer division: 19 damage gives 0 and 50 gives 2. AddHardDamage adds the same number
        // to its cooldown.
        var shake = damage / 20;
        CameraController.Instance?.CameraShake(shake);
        PlayHurtSound();
        // The floor at 0 lets the exact test for 0 below catch overkill as well.
        hp = Math.Max(hp - damage, 0);
        // hp has already been lowered here, so a hit that leaves the player still over-healed adds
        // no hard damage.
        if (scoreLossMultiplier != 0f && invincible && difficulty >= 2 && !HardDamageOff && hp <= MaxHp) AddHardDamage(damage, shake);
        LoseStyle(damage, scoreLossMultiplier);
        if (hp == 0) Die(instablack);
    }

    void PlayHurtSound()
    {
        if (!hurtAud.Exists() || hurtAud.clip is null) return;
        hurtAud.pitch = Rng.Range(0.8f, 1f);
        hurtAud.PlayOneShot(hurtAud.clip);
    }

    void AddHardDamage(int damage, int shake)
    {
        var f = difficulty >= 4 ? 0.5f : 0.35f;
        // At difficulty 2 a hit of 40 adds 0.35 * 40 = 14 hard damage, and at difficulty 4 it adds
        // 20.
        antiHp = MathF.Min(antiHp + f * damage, MaxAntiHp);
        // An idle cooldown starts at 1, or 2 from difficulty 3; a running one grows by 1 only from
        // difficulty 3. The shake is added on top, so a first hit of 40 at difficulty 3 waits 2 +
        // 2 = 4 seconds.
        if (antiHpCooldown == 0f) antiHpCooldown = difficulty >= 3 ? 2f : 1f;
        else if (difficulty >= 3) antiHpCooldown += 1f;
        if (antiHpFlash.Exists()) antiHpFlash.Flash(1f);
        antiHpCooldown += shake;
    }

    static void LoseStyle(int damage, float scoreLossMultiplier)
    {
        if (StyleHUD.Instance is { } style)
        {
            // A multiplier above 0.5, such as the default 1, costs a whole rank; a lower one costs
            // points equal to the damage, not scaled by the multiplier.
            if (scoreLossMultiplier > 0.5f)
            {
                style.RemovePoints(0);
                style.DescendRank();
            }
            else
            {
                style.RemovePoints(damage);
            }
        }
        if (StatsManager.Instance is not { } stats) return;
        // Both branches meet at the limit: 200 damage at multiplier 1 costs 200 * 5 = 1000 points,
        // and a bigger hit still costs 1000.
        var loss = damage <= StatsDamageLimit ? damage * StatsStylePerDamage * scoreLossMultiplier : scoreLossMultiplier * StatsBigHitLoss;
        stats.stylePoints -= MathX.RoundToInt(loss);
        stats.tookDamage = true;
    }

    void Die(bool instablack)
    {
        // The endless mode hands over to its own game-over and leaves the black screen, the HUD
        // and the pitch control as they were.
        if (endlessMode)
        {
            GetComponentInChildren<FinalEndlessRank>(includeInactive: true)?.GameOver();
            if (CrowdReactions.Instance is { } crowd && crowd.Exists()) crowd.React(crowd.aww);
        }
        else
        {
            if (blackScreen.Exists())
            {
                blackScreen.GameObject.SetActive(true);
                // Sets the held colour as well as the screen, so that DeathFade carries on from
                // full black instead of overwriting it with a lower alpha.
                if (instablack)
                {
                    blackColor.a = 1f;
                    blackScreen.color = blackColor;
                }
            }
            // Released because DeathFade lowers the pitch itself; Respawn hands the control back.
            if (TimeController.Instance is { } time) time.controlPitch = false;
            if (screenHud.Exists()) screenHud.SetActive(false);
        }
        // Frees the body to tumble. Respawn restores the saved constraints.
        rb.Constraints = RigidbodyConstraints.None;
        if (MonoSingleton<PowerUpMeter>.Instance is { } powerUp) powerUp.juice = 0f;
        if (cc.Exists()) cc.Enabled = false;
        GunControl.Instance?.NoWeapon();
        dead = true;
        activated = false;
        FistControl.Instance?.NoFist();
    }

    void DeathFade(float dt)
    {
        SetAllPitch(currentAllPitch - DeathPitchFall * dt);
        // The black alpha sets the rate for the text too. From 0, the first half takes about 0.5 /
        // 0.75 = 0.67 s and the second 0.5 / 0.05 = 10 s.
        var rate = blackColor.a < 0.5f ? DeathFadeFast : DeathFadeSlow;
        blackColor.a += rate * dt;
        youDiedColor.a += rate * dt;
        if (blackScreen.Exists()) blackScreen.color = blackColor;
        if (youDiedText.Exists()) youDiedText.color = youDiedColor;
    }

    void FadeHurtScreen(float dt)
    {
        // At 0 hp the flash freezes on the screen with hurting still set, and it resumes fading
        // once Respawn has refilled hp.
        if (!hurting || hp < 1) return;
        currentColor.a -= dt;
        if (hurtScreen.Exists()) hurtScreen.color = currentColor;
        if (currentColor.a <= 0f) hurting = false;
    }

    void RegenerateHardDamage(float dt)
    {
        var r = RankIndex;
        // The top rank, or a difficulty of 0 or 1, wipes hard damage at once instead of letting it
        // run down.
        if (r == StyleHUD.TopRank || difficulty <= 1)
        {
            antiHp = 0f;
            antiHpCooldown = 0f;
        }
        else if (antiHpCooldown > 0f)
        {
            // Integer division: ranks 4 and 5 run the cooldown down twice as fast, rank 6 three
            // times.
            var k = r >= 4 ? r / 2 : 1;
            // MoveTowards stops exactly on 0, which the equality test in AddHardDamage depends on.
            antiHpCooldown = MathX.MoveTowards(antiHpCooldown, 0f, dt * k);
        }
        else if (antiHp > 0f)
        {
            // Starts only after the cooldown is spent. 45 hard damage takes 3 s at the base rate
            // of 15, while rank 4 removes 40 a second.
            var rate = r >= 4 ? r * 10f : HardDamageRegen;
            antiHp = MathX.MoveTowards(antiHp, 0f, dt * rate);
        }
    }

    /// <summary>The hurt flash without damage.</summary>
    public void FakeHurt(bool silent = false)
    {
        // Replaces the running flash, even a brighter one, and leaves the layer alone, so it
        // grants no invincibility.
        currentColor.a = FakeHurtFlash;
        hurting = true;
        CameraController.Instance?.CameraShake(FakeHurtShake);
        if (!silent) PlayHurtSound();
    }

    /// <summary>Heals, up to the cap less the hard damage; refused when dead or just after an explosion.</summary>
    public void GetHealth(int health, bool silent)
    {
        // exploded is raised by GetHurt and lowered by SlideStep when the flash and any dash are
        // over.
        if (dead || exploded) return;
        // Difficulty 0 heals up to the over-heal level, and so does difficulty 1 after more than
        // two restarts at one checkpoint.
        var cap = difficulty == 0 || difficulty == 1 && sameCheckpointRestarts > 2 ? OverHealHp : MaxHp;
        if (hp <= cap)
        {
            // A heal of zero or less still counts as 1.
            var h = Math.Max(health, 1);
            var a = MathX.RoundToInt(antiHp);
            // With cap 200, hard damage 30 and hp 160, a heal of 20 would reach 180, so hp stops
            // at 170. An hp already above that ceiling is brought down to it.
            if (h + hp < cap - a) hp += h;
            else if (hp != cap - a) hp = cap - a;
            if (hpFlash.Exists()) hpFlash.Flash(1f);
            if (health > 5 && !silent)
            {
                if (!greenHpAud.Exists() && hpFlash.Exists()) greenHpAud = hpFlash.GetComponent<AudioSource>();
                if (greenHpAud.Exists()) greenHpAud.Play();
            }
        }
        // Stands outside the cap test, so it also runs when hp was too high to heal.
        if (health > 5 && !silent && scrnVudav.Exists() && fullHud.Exists() && PrefsManager.Instance?.GetBoolLocal(ConfigProperties.Local.VudavEnabled) == true)
            Obj.Instantiate(scrnVudav, fullHud.Transform);
    }

    /// <summary>The over-heal pick-up: full health and then some.</summary>
    public void SuperCharge()
    {
        GetHealth(100, true);
        // Set after GetHealth, which supplies the flash, so the result is 200 whatever the hard
        // damage.
        hp = OverHealHp;
    }

    /// <summary>
    /// Sets hard damage to the amount rather than adding to it; ForceAddAntiHP is the adding form.
    /// It does nothing while the player is over-healed.
    /// </summary>
    public void ForceAntiHP(float amount, bool silent = false, bool dontOverwriteHp = false, bool addToCooldown = true)
    {
        if (HardDamageOff || hp > MaxHp) return;
        var a = Math.Clamp(amount, 0f, MaxAntiHp);
        var old = antiHp;
        // hp and hard damage may not overlap on the bar. If they would by 20, dontOverwriteHp
        // takes the 20 off the hard damage; otherwise hp loses it.
        if (MaxHp - a < hp)
        {
            if (dontOverwriteHp) a = MaxHp - hp;
            else hp = MathX.RoundToInt(MaxHp - a);
        }
        if (RankIndex <= 6)
        {
            if (antiHpFlash.Exists()) antiHpFlash.Flash(1f);
            // Only a rise plays the hurt flash; setting the same or a lower value does not.
            if (a > old) FakeHurt(silent);
        }
        antiHp = a;
        if (addToCooldown)
        {
            var c = antiHpCooldown;
            var floor = difficulty >= 3 ? 2f : 1f;
            if (c < floor) antiHpCooldown = c = floor;
            // A rise of 40 adds 2 seconds. From 50 upwards the addition stays at 2.5, the value
            // that 50 / 20 gives.
            antiHpCooldown = a - old < 50f ? c + (a - old) / 20f : c + 2.5f;
        }
        else if (antiHpCooldown <= 1f)
        {
            // Here the wait is only raised to 1; a longer one is kept.
            antiHpCooldown = 1f;
        }
    }

    public void ForceAddAntiHP(float amount, bool silent = false, bool dontOverwriteHp = false, bool addToCooldown = true) =>
        ForceAntiHP(antiHp + amount, silent, dontOverwriteHp, addToCooldown);

    public void ResetHardDamage()
    {
        antiHp = 0f;
        antiHpCooldown = 0f;
    }

    /// <summary>Back to life at a checkpoint, which has already placed the body.</summary>
    public void Respawn()
    {
        if (MonoSingleton<PowerUpMeter>.Instance is { } powerUp) powerUp.juice = 0f;
        if (sliding) StopSlide();
        sameCheckpointRestarts++;
        ResetHardDamage();
        // 299 pays for two dashes at 100 each; the third has to wait until RefillStamina adds the
        // missing point.
        boostCharge = RespawnStamina;
        hp = difficulty == 0 ? OverHealHp : MaxHp;
        rb.Constraints = defaultRBConstraints;
        activated = true;
        ResetPlayerHeight();
        if (blackScreen.Exists()) blackScreen.GameObject.SetActive(false);
        if (cc.Exists()) cc.Enabled = true;
        if (StatsManager.Instance is { } stats) stats.stylePoints = stats.stylePoints / 3 * 2;
        GunControl.Instance?.YesWeapon();
        if (screenHud.Exists()) screenHud.SetActive(true);
        dead = false;
        // The held alphas must return to 0 as well, or the next DeathFade would start from the
        // darkness of this one.
        blackColor.a = 0f;
        youDiedColor.a = 0f;
        if (blackScreen.Exists()) blackScreen.color = blackColor;
        if (youDiedText.Exists()) youDiedText.color = youDiedColor;
        SetAllPitch(1f);
        if (TimeController.Instance is { } time) time.controlPitch = true;
        HookArm.Instance?.Cancel();
        if (WeaponCharges.Instance is { } charges)
        {
            if (charges.rocketFrozen) charges.UnfreezeRockets();
            charges.MaxCharges();
        }
        if (FistControl.Instance is { } fists)
        {
            fists.activated = true;
            fists.YesFist();
        }
        slowMode = false;
    }
}
