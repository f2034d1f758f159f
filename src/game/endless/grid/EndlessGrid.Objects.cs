namespace Morvantic;

public sealed partial class EndlessGrid
{
    const float SpawnCastHeight = 200f;
    const int MassMinimumPoints = 70;
    const int MassCost = 45;
    const int MassWavesApart = 10;

    static readonly Wait waitForArenaPhysics = Wait.Step;

    /// <summary>How many frames the workers have for the new layout's meshes before the wave is spent on.</summary>
    const int HandOverFrames = 6;

    public Routine? getEnemiesRoutine;

    /// <summary>A column reached its height; the last one to arrive lays out the pattern's objects.</summary>
    public void OneDone()
    {
        jumpPadSelector = 0;
        incompleteBlocks--;
        if (incompleteBlocks != 0) return;
        meleePositions.Clear();
        projectilePositions.Clear();
        ClearKeptEnemies();
        // The masses are the wave's first enemies, counted as they stand, so one killed before the rest come
        // still counts.
        tempEnemyAmount = 0;
        if (hasObjects) PlaceObjects();
        if (hideousMasses > 0) massAntiBuffer += 2 * hideousMasses;
        else if (massAntiBuffer > 0) massAntiBuffer--;
        if (incompletePrefabs == 0) QueueGetEnemies();
    }

    // The Guttermen and Mindflayers that outlived their wave go now, out of the wave's count.
    void ClearKeptEnemies()
    {
        var gibs = gz.Exists() ? gz.gibZone ?? gz.Transform : null;
        foreach (var enemy in spawnedEnemies)
        {
            if (!enemy.Exists()) continue;
            enemy.Transform.SetParent(gibs, worldPositionStays: true);
            if (GetEnemyIdentifier(enemy) is not { dead: true }) Obj.Destroy(enemy);
        }
        spawnedEnemies.Clear();
    }

    void PlaceObjects()
    {
        for (var r = 0; r < ArenaSize; r++)
            for (var c = 0; c < ArenaSize; c++)
                switch (currentObjects[r, c])
                {
                    case ArenaPatternReader.Mass when massAntiBuffer == 0 && currentWave >= (hideousMasses + 1) * MassWavesApart && points > MassMinimumPoints:
                        if (SpawnOnGrid(prefabs.hideousMass, (r, c), prefab: false, enemy: true) is null) break;
                        hideousMasses++;
                        tempEnemyAmount++;
                        points -= MassCost;
                        break;
                    case ArenaPatternReader.JumpPad:
                        cubes[r][c].blockedByPrefab = true;
                        SpawnOnGrid(prefabs.jumpPad, (r, c), prefab: true, enemy: false, EndlessPooledType.JumpPad);
                        break;
                    case ArenaPatternReader.Melee:
                        meleePositions.Add((r, c));
                        break;
                    case ArenaPatternReader.Projectile:
                        projectilePositions.Add((r, c));
                        break;
                    case ArenaPatternReader.Stairs:
                        cubes[r][c].blockedByPrefab = true;
                        if (SpawnOnGrid(prefabs.stairs, (r, c), prefab: true, enemy: false)?.GetComponent<EndlessStairs>() is { } stairs) ShowStairs(stairs, true);
                        break;
                }
    }

    /// <summary>A placed object finished rising; the last one hands the wave to the spawner.</summary>
    public void OnePrefabDone()
    {
        incompletePrefabs--;
        if (incompletePrefabs == 0) QueueGetEnemies();
    }

    /// <summary>Spends the budget a frame and a physics step from now, when every collider stands where it was drawn.</summary>
    public void QueueGetEnemies()
    {
        StopRoutine(getEnemiesRoutine);
        getEnemiesRoutine = StartRoutine(HandOver());
    }

    // The navigation mesh of the new layout and the grid's combined mesh are made on the workers meanwhile, and
    // taken a set number of frames later, so that the frame does not wait for them and a run repeats exactly.
    IEnumerator<Wait?> HandOver()
    {
        yield return Wait.Frame;
        yield return waitForArenaPhysics;
        Physics.SyncTransforms();
        var bake = nms.Exists() ? nms.BakeAhead() : null;
        var combining = incompletePrefabs == 0 ? CombineAhead() : null;
        for (var i = 0; i < HandOverFrames; i++) yield return Wait.Frame;
        getEnemiesRoutine = null;
        if (bake is not null && nms.Exists()) nms.PutInService(bake.GetAwaiter().GetResult());
        GetEnemies();
        if (combining is not null) ShowCombined(combining.GetAwaiter().GetResult());
    }

    /// <summary>
    /// Places a template on top of a cell: at whatever the cast straight down meets, raised by the template's
    /// own height. Nothing is placed when the cast meets nothing.
    /// </summary>
    public GameObject? SpawnOnGrid(GameObject template, (int row, int column) position, bool prefab, bool enemy, EndlessPooledType poolType = EndlessPooledType.None, bool radiant = false)
    {
        var from = Transform.Position + new Vector3(position.row * offset, SpawnCastHeight, position.column * offset);
        if (!Physics.Raycast(from, -Vector3.UnitY, out var hit, float.PositiveInfinity, prefabSpawnLayerCheck, QueryTriggerInteraction.Ignore)) return null;
        var at = hit.point + Vector3.UnitY * template.Transform.Position.Y;
        var placed = poolType == EndlessPooledType.JumpPad ? PooledPad(template, at) : Obj.Instantiate(template, at, template.Transform.Rotation, Transform);
        if (prefab)
        {
            spawnedPrefabs.Add(placed);
            if (placed.GetComponent<EndlessPrefabAnimator>() is { } animator) spawnedPrefabAnimators.Add(animator);
            incompletePrefabs++;
        }
        if (enemy)
        {
            if (radiant && GetEnemyIdentifier(placed) is { } eid)
            {
                eid.HealthBuff(EnemyIdentifier.KeepStrength);
                eid.SpeedBuff(EnemyIdentifier.KeepStrength);
            }
            spawnedEnemies.Add(placed);
        }
        return placed;
    }

    // Jump pads are never destroyed: a sunk pad waits switched off for the next wave that needs one.
    GameObject PooledPad(GameObject template, Vector3 at)
    {
        if (jumpPadSelector < jumpPadPool.Count && jumpPadPool[jumpPadSelector] is { } kept && kept.Exists())
        {
            kept.Transform.Position = at;
            kept.Animator?.BeginSpawn();
            jumpPadSelector++;
            kept.GameObject.SetActive(true);
            return kept.GameObject;
        }
        var pad = Obj.Instantiate(template, at, template.Transform.Rotation, Transform);
        var pooled = pad.AddComponent<EndlessPooledPrefab>();
        pooled.Type = EndlessPooledType.JumpPad;
        jumpPadPool.Add(pooled);
        pooled.Index = jumpPadPool.Count - 1;
        jumpPadSelector++;
        pooled.Animator = pad.GetComponent<EndlessPrefabAnimator>();
        pooled.Animator?.BeginSpawn();
        return pad;
    }
}
