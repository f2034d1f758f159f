namespace Morvantic;

/// <summary>The demon's death: a ragdoll, its behaviour's own end, or the trembling burst of a big body.</summary>
public sealed partial class Statue
{
    const float BurstDelay = 3f;
    const float BleedsPerSecond = 5f;
    const float BurstGoreChance = 0.33f;
    const int BurstGibs = 30;
    const int BurstEyes = 5;
    const int BurstBrains = 5;

    public override void GoLimp()
    {
        if (limp) return;
        ReleaseBattleMusic();
        var arm = GetComponent<MinosArm>();
        if (health > 0f) health = 0f;
        gz = GetComponentInParent<GoreZone>() ?? gz;
        After(StopHealingDelay, StopHealing);
        if (sb.Exists()) BossDeath(sb);
        else if ((mass.Exists() || massDeath) && !massDying) StartMassDeath();
        var counts = !(eid is { dontCountAsKills: true });
        if (counts) CountKill(countKill: true, countWave: false);
        else foreach (var simplifier in GetComponentsInChildren<EnemySimplifier>(includeInactive: true)) simplifier.Begone();
        if (smr.Exists()) smr.SharedMaterial = deadMaterial ?? woundedMaterial ?? originalMaterial;
        if (specialDeath || arm.Exists())
        {
            // A body whose behaviour plays its own end is still done with: its wave counts it now.
            if (specialDeath) GameObject.SendMessage(EnemyMessages.SpecialDeath);
            else arm!.Retreat();
            if (counts) CountKill(countKill: false, countWave: true);
        }
        else if (!massDying)
        {
            Ragdoll();
            if (counts) CountKill(countKill: false, countWave: true);
        }
        PlayDeathSound();
        limp = true;
        if (GetComponentInChildren<EnemyScanner>(includeInactive: true) is { } scanner) Obj.Destroy(scanner.GameObject);
    }

    /// <summary>A Virazore stops where it stands, and every other one in its room is enraged by the loss.</summary>
    void BossDeath(StatueBoss boss)
    {
        if (anim.Exists()) anim.speed = 0f;
        foreach (var swing in GetComponentsInChildren<SwingCheck2>(includeInactive: true)) Obj.Destroy(swing);
        var zone = GoreZone.ResolveGoreZone(Transform);
        foreach (var other in zone.GetComponentsInChildren<StatueBoss>())
            if (other != boss) other.Enrage();
        if (boss.partAud.Exists()) boss.partAud.Stop();
        if (boss.currentEnrageEffect.Exists()) Obj.Destroy(boss.currentEnrageEffect);
        Obj.Destroy(boss);
        sb = null;
    }

    void Ragdoll()
    {
        if (nma.Exists()) Obj.Destroy(nma);
        nma = null;
        if (anim.Exists()) Obj.Destroy(anim);
        anim = null;
        if (TryGetComponent<Collider>(out var own)) Obj.Destroy(own);
        if (rb.Exists()) Obj.Destroy(rb);
        rb = null;
        rbs = [.. GetComponentsInChildren<Rigidbody>()];
        foreach (var body in rbs)
        {
            if (!body.Exists() || body.GameObject == GameObject) continue;
            body.IsKinematic = false;
            body.UseGravity = true;
            body.AddForce(Rng.OnUnitSphere * RagdollKick, ForceMode.VelocityChange);
        }
    }

    void PlayDeathSound()
    {
        aud ??= GetComponent<AudioSource>();
        if (deathSound is null || !aud.Exists()) return;
        aud.clip = deathSound;
        aud.volume = 1f;
        aud.pitch = Rng.Range(PitchLow, PitchHigh);
        aud.priority = DeathPriority;
        aud.Play();
    }

    void StartMassDeath()
    {
        // The Zovoziz Uroz stops where it stands, its blows and shots with it.
        if (mass.Exists())
        {
            mass.dead = true;
            mass.Enabled = false;
            if (anim.Exists()) anim.speed = 0f;
            foreach (var swing in GetComponentsInChildren<SwingCheck2>(includeInactive: true)) Obj.Destroy(swing);
        }
        // The agent would walk the trembling body off its spot.
        if (nma.Exists()) nma.Enabled = false;
        origPos = Transform.Position;
        transforms.Clear();
        foreach (var t in GetComponentsInChildren<Transform>(includeInactive: true)) transforms.Add(t);
        massDying = true;
        After(BurstDelay, VudavExplosion);
        if (mass.Exists() && mass.currentEnrageEffect.Exists()) Obj.Destroy(mass.currentEnrageEffect);
    }

    /// <summary>Every frame of a mass death: the body shakes in place and now and then a part bleeds.</summary>
    void Tremble()
    {
        Transform.Position = origPos + new Vector3(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f));
        if (transforms.Count == 0 || Rng.Value >= BleedsPerSecond * Time.DeltaTime) return;
        var k = Rng.Range(0, transforms.Count);
        if (transforms[k] is not { } part || !part.Exists())
        {
            transforms.RemoveAt(k);
            return;
        }
        if (!gz.Exists() || !gz.goreZone.Exists()) return;
        var pool = bsm.Exists() ? bsm : bsm = BloodsplatterManager.Instance;
        if (pool?.GetGore(GoreType.Head, eid?.underwater ?? false, eid?.sandified ?? false, eid?.blessed ?? false) is not { } gore) return;
        ReadyGib(gore, part.GameObject);
        if (gore.TryGetComponent<Bloodsplatter>(out var bs)) bs.GetReady();
    }

    /// <summary>The burst that ends a mass death: blood from its parts, then a cloud of gibs, eyes and brains.</summary>
    public void VudavExplosion()
    {
        var pool = bsm.Exists() ? bsm : bsm = BloodsplatterManager.Instance;
        for (var k = transforms.Count - 1; k >= 0; k--)
        {
            if (transforms[k] is not { } part || !part.Exists())
            {
                transforms.RemoveAt(k);
                continue;
            }
            if (Rng.Value >= BurstGoreChance) continue;
            if (pool?.GetGore(GoreType.Head, eid?.underwater ?? false, eid?.sandified ?? false, eid?.blessed ?? false) is not { } gore) continue;
            gore.Transform.Position = part.Position;
            if (gz.Exists() && gz.goreZone.Exists()) gore.Transform.SetParent(gz.goreZone, true);
            gore.SetActive(true);
            if (gore.TryGetComponent<Bloodsplatter>(out var bs)) bs.GetReady();
        }
        if (OptionsMenuToManager.vudavEnabled && GameObject.ActiveInHierarchy && transforms.Count > 0 && pool is not null) Burst(pool);
        massDying = false;
        DeathEnd();
    }

    void Burst(BloodsplatterManager pool)
    {
        var type = GibType.Gib;
        for (var n = 0; n < BurstGibs + BurstEyes + BurstBrains; n++)
        {
            if (n == BurstGibs) type = GibType.Eye;
            if (n == BurstGibs + BurstEyes) type = GibType.Brain;
            var gib = pool.GetGib(type);
            if (gib is null)
            {
                // A dry pool skips to the next kind of piece; dry brains end the burst.
                if (type == GibType.Brain) return;
                n = type == GibType.Gib ? BurstGibs - 1 : BurstGibs + BurstEyes - 1;
                continue;
            }
            var (low, high) = type switch { GibType.Gib => (4f, 7f), GibType.Eye => (3f, 6f), _ => (3f, 4f) };
            gib.Transform.LocalScale *= Rng.Range(low, high);
            var at = transforms[Rng.Range(0, transforms.Count)];
            if (gz.Exists() && gz.gibZone.Exists() && at.Exists()) ReadyGib(gib, at.GameObject);
        }
    }

    /// <summary>The end of a mass death: the music goes, the wave is told, and the body is removed.</summary>
    public void DeathEnd()
    {
        ReleaseBattleMusic();
        if (!(eid is { dontCountAsKills: true })) CountKill(countKill: false, countWave: true);
        if (GameObject.Exists()) Obj.Destroy(GameObject);
    }
}
