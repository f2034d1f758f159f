/*
 * Turns a wave's points into enemies on the shuffled melee and projectile spots. GetEnemies resets
 * the wave's counters, lets uncommon and then special kinds draw on a shared number of slots, and
 * leaves the remaining points to GetNextEnemy, which re-schedules itself until points or spots run
 * out. The used-position counters index the next free spot of each list, so each spawn must
 * advance one. The two anti-buffers carry over between waves and space out the rarer kinds.
 */
namespace Morvantic;

public sealed partial class EndlessGrid
{
    const float FillInterval = 0.1f;
    const int UncommonFrom = 12, SpecialFrom = 16, OneUncommonKindTo = 16, UncommonBonusTo = 24;
    /// <summary>
    /// Used only in the checks of what is affordable; the places that charge points write the 3
    /// themselves, so both have to change together.
    /// </summary>
    const float RadiantPriceFactor = 3;

    /// <summary>
    /// Spends the wave's budget once the layout rests and its navigation mesh is in service: the masses are already there; from wave 12 an uncommon
    /// kind or two, from wave 16 the specials, then ordinary enemies one every tenth of a second.
    /// </summary>
    public void GetEnemies()
    {
        if (nvmhlpr.Exists()) nvmhlpr.GenerateLinks(cubes);
        Shuffle(meleePositions);
        Shuffle(projectilePositions);
        var masses = hideousMasses;
        // Read first and then cleared, so that the next wave counts only its own masses.
        hideousMasses = 0;
        usedMeleePositions = 0;
        usedProjectilePositions = 0;
        spawnedEnemyTypes.Clear();
        if (currentWave >= UncommonFrom)
        {
            // Whole-number division: wave 12 gives 1 slot and wave 25 gives 2, less one for each
            // mass already standing.
            var slots = (currentWave - 10) / 10 + 1 - Math.Max(masses, 0);
            slots = SpendOnUncommons(slots);
            if (currentWave >= SpecialFrom) SpendOnSpecials(slots);
        }
        GetNextEnemy();
    }

    static void Shuffle(List<(int row, int column)> spots)
    {
        // Swaps each place with a random one from itself onwards; taking spots from the front
        // afterwards gives a random order without repeats.
        for (var i = 0; i < spots.Count; i++) Swap(spots, i, Rng.Range(i, spots.Count));
    }

    /// <summary>Brings one or two uncommon kinds when a slot is free and the last ones are far enough back; returns the slots left.</summary>
    int SpendOnUncommons(int slots)
    {
        var w = currentWave;
        if (slots < 1 || uncommonAntiBuffer >= 1f)
        {
            // A skipped wave pays off 1, even when only the lack of a slot caused it, so the value
            // can fall below zero.
            uncommonAntiBuffer -= 1f;
            return slots;
        }
        // The upper bound is exclusive: wave 25 rolls 0 to 2. After a long enough absence a roll
        // of 0 is raised to 1.
        var amount = Rng.Range(0, w / 10 + 1);
        if (uncommonAntiBuffer <= -0.5f && amount == 0) amount = 1;
        var list = prefabs.uncommonEnemies;
        if (amount < 1 || meleePositions.Count == 0 || list.Length == 0) return slots;
        var target = Rng.Range(0, list.Length);
        // The second pick steps down past kinds that come too late or equal the first, but stops
        // at 0 whatever stands there; SpawnUncommons checks the first wave again.
        var target2 = Rng.Range(0, list.Length);
        while (target >= 0 && list[target].spawnWave > w) target--;
        if (target < 0) return slots;
        while (target2 > 0 && (list[target2].spawnWave > w || target2 == target)) target2--;
        bool first, second = false;
        // Up to wave 16 one kind comes in the rolled amount, from 17 to 24 one kind with one
        // extra, and from 25 two picks with the rolled amount each.
        if (w <= OneUncommonKindTo) first = SpawnUncommons(target, amount);
        else if (w <= UncommonBonusTo) first = SpawnUncommons(target, amount + 1);
        else
        {
            first = SpawnUncommons(target, amount);
            second = SpawnUncommons(target2, amount);
        }
        if (!first && !second) return slots;
        // Credit from skipped waves is dropped first, otherwise it would shorten the pause that
        // follows this spawn.
        if (uncommonAntiBuffer < 0f) uncommonAntiBuffer = 0f;
        if (first) uncommonAntiBuffer += UncommonWeight(list[target].enemyType);
        if (second) uncommonAntiBuffer += UncommonWeight(list[target2].enemyType);
        return slots - (first && second ? 2 : 1);
    }

    /// <summary>
    /// A weight of 1 makes the next wave skip uncommons; 0.5 does so only together with another
    /// 0.5.
    /// </summary>
    static float UncommonWeight(EnemyType kind) => kind is EnemyType.Idol or EnemyType.Stalker ? 1f : 0.5f;

    void SpendOnSpecials(int slots)
    {
        var came = false;
        var list = prefabs.specialEnemies;
        if (slots >= 1 && specialAntiBuffer <= 0)
        {
            var count = Rng.Range(0, slots + 1);
            if (specialAntiBuffer <= -2 && count == 0) count = 1;
            if (count >= 1 && meleePositions.Count > 0)
                for (var n = 0; n < count; n++)
                {
                    // A roll of -1 brings nothing for this turn, so even a count raised to 1 can
                    // end without a special.
                    var k = Rng.Range(-1, list.Length);
                    for (; k >= 0 && usedMeleePositions < meleePositions.Count - 1; k--)
                    {
                        var kind = list[k];
                        // Strictly after its first wave, unlike the other kinds, which may come in
                        // that wave itself.
                        if (kind.spawnWave >= currentWave || kind.spawnCost > points) continue;
                        var radiant = RareRadiant(kind, count);
                        if (SpawnOnGrid(kind.prefab, meleePositions[usedMeleePositions], prefab: false, enemy: true, radiant: radiant) is not null) tempEnemyAmount++;
                        points -= kind.spawnCost * (radiant ? 3 : 1);
                        usedMeleePositions++;
                        if (specialAntiBuffer < 0) specialAntiBuffer = 0;
                        // Each special adds a wave of pause: two leave 2, the next two waves bring
                        // it to 0, and the third may have specials again.
                        specialAntiBuffer++;
                        came = true;
                        break;
                    }
                }
        }
        if (!came) specialAntiBuffer--;
    }

    /// <summary>Spawns up to <paramref name="amount"/> of one uncommon kind, capped by the kind; true when any came.</summary>
    public bool SpawnUncommons(int target, int amount)
    {
        var kind = prefabs.uncommonEnemies[target];
        // Counts places, not enemies: with 3, a radiant first spawn lowers it to 1 and the loop
        // ends after that one.
        var count = CapUncommonsAmount(target, amount);
        var any = false;
        for (var i = 0; i < count; i++)
        {
            var ranged = Rng.Value > 0.5f && kind.enemyType != EnemyType.Stalker && usedProjectilePositions < projectilePositions.Count - 1;
            // Melee spots are required even for a ranged spawn, and one enemy may cost at most
            // half the points left.
            if (usedMeleePositions >= meleePositions.Count - 1 || currentWave < kind.spawnWave || kind.spawnCost > points / 2) break;
            var radiant = RareRadiant(kind, count);
            var spot = ranged ? projectilePositions[usedProjectilePositions] : meleePositions[usedMeleePositions];
            if (SpawnOnGrid(kind.prefab, spot, prefab: false, enemy: true, radiant: radiant) is not null) tempEnemyAmount++;
            points -= kind.spawnCost * (radiant ? 3 : 1);
            if (ranged) usedProjectilePositions++;
            else usedMeleePositions++;
            // A radiant one takes the room of three.
            if (radiant) count -= 2;
            any = true;
        }
        return any;
    }

    /// <summary>How many of an uncommon kind one wave may hold.</summary>
    public int CapUncommonsAmount(int target, int amount)
    {
        var w = currentWave;
        // The divisions drop the remainder: at wave 25 a Virtue is capped at 5 and a Stalker at 3;
        // from wave 40 a Virtue stays at 8.
        return prefabs.uncommonEnemies[target].enemyType switch
        {
            EnemyType.Virtue => Math.Min(amount, Math.Min(w / 5, 8)),
            EnemyType.Stalker => Math.Min(amount, Math.Min(w / 8, 3)),
            EnemyType.Turret => Math.Min(amount, Math.Min(w / 5, 6)),
            EnemyType.Idol => Math.Min(amount, Math.Min(w / 8, 5)),
            _ => amount,
        };
    }

    /// <summary>Spawns one ordinary enemy where a spot is free, and comes back a tenth of a second later until the wave is full.</summary>
    public void GetNextEnemy()
    {
        var meleeLeft = usedMeleePositions < meleePositions.Count;
        var rangedLeft = usedProjectilePositions < projectilePositions.Count;
        if (points < 1 || (!meleeLeft && (points < 2 || !rangedLeft)))
        {
            // The total is handed over only here, once the last spawn of the wave is counted.
            enemyAmount = tempEnemyAmount;
            return;
        }
        // Ranged on a coin toss while such spots remain, or by necessity when the melee spots are
        // gone; the check above ensures one of the two is left.
        var ranged = Rng.Value >= 0.5f && rangedLeft || !meleeLeft;
        SpawnOrdinary(ranged);
        // This comes to an end because SpawnOrdinary either uses a spot or marks the whole list's
        // spots as used.
        After(FillInterval, GetNextEnemy);
    }

    void SpawnOrdinary(bool ranged)
    {
        var list = ranged ? prefabs.projectileEnemies : prefabs.meleeEnemies;
        // Starts at a random kind and walks down to index 0, so kinds above the start are not
        // tried this time.
        for (var i = list.Length == 0 ? -1 : Rng.Range(0, list.Length); i >= 0; i--)
        {
            var kind = list[i];
            var surcharge = kind.costIncreasePerSpawn * CountSpawned(kind.enemyType);
            var price = kind.spawnCost + surcharge;
            // Cost 10, increase 5 and two earlier spawns make a price of 20: it needs 30 points,
            // or just 20 at index 0, the last resort.
            var affordable = points >= 1.5f * price || (i == 0 && points >= price);
            if (!affordable || currentWave < kind.spawnWave) continue;
            var radiant = OrdinaryRadiant(kind, surcharge);
            var spot = ranged ? projectilePositions[usedProjectilePositions] : meleePositions[usedMeleePositions];
            if (SpawnOnGrid(kind.prefab, spot, prefab: false, enemy: true, radiant: radiant) is not null) tempEnemyAmount++;
            // Kinds without an increase are left out, since their surcharge is zero however many
            // came.
            if (kind.costIncreasePerSpawn > 0) spawnedEnemyTypes.Add(kind.enemyType);
            if (ranged) usedProjectilePositions++;
            else usedMeleePositions++;
            points -= kind.costIncreasePerSpawn + kind.spawnCost * (radiant ? 3 : 1);
            return;
        }
        // Nothing on the list is affordable any more: its spots are done for this wave.
        if (ranged) usedProjectilePositions = projectilePositions.Count;
        else usedMeleePositions = meleePositions.Count;
    }

    int CountSpawned(EnemyType kind)
    {
        var n = 0;
        foreach (var t in spawnedEnemyTypes)
            if (t == kind) n++;
        return n;
    }

    // The uncommon and special kinds: always radiant well past their first wave, sometimes a little before.
    bool RareRadiant(EndlessEnemy kind, int count)
    {
        var w = currentWave;
        var c = 2 * kind.spawnWave + 25;
        var cost = kind.spawnCost;
        if (w >= c + 5 + cost) return true;
        if (w < c || count < 3 || points < RadiantPriceFactor * cost) return false;
        // For first wave 15 and cost 20, c is 55: the chance is 0.25 at wave 55, about 0.73 at
        // wave 79, and certain from wave 80.
        return Rng.Value < (w - c) / (float)(5 + cost) * 0.5f + 0.25f;
    }

    bool OrdinaryRadiant(EndlessEnemy kind, int surcharge)
    {
        var w = currentWave;
        var c = 2 * kind.spawnWave + 25;
        var cost = kind.spawnCost;
        var drone = kind.enemyType == EnemyType.Drone;
        // Drones are exempt from certainty and stay at an even chance, however late the wave.
        if (!drone && w >= c + 10 + cost) return true;
        if (w < c || points < RadiantPriceFactor * cost + surcharge) return false;
        if (drone) return Rng.Value < 0.5f;
        var chanceBase = cost <= 9 ? 0.5f : 0.25f;
        // For first wave 5 and cost 5, c is 35: the chance is 0.5 at wave 35, about 0.73 at wave
        // 42, and certain from wave 50.
        return Rng.Value < chanceBase + (w - c) / (float)(10 + cost) * 0.5f;
    }
}
