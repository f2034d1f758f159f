/*
 * Wires a fight together in Awake: each wave receives the enemies of the wave after it, and the
 * trigger receives those of the first. From then on the trigger and the waves run the fight
 * themselves, and no progress is kept here.
 */
namespace Morvantic;

/// <summary>
/// A fight that closes the player in. Its direct children that carry an <see cref="ActivateNextWave"/> are
/// the waves, in child order, and each wave's children are its enemies, kept asleep until their wave comes.
/// </summary>
public sealed class Arena : Behaviour
{
    public Door?[] doors = [];

    protected override void Awake() => AutoSetupWaves(GetWaves());

    public List<ActivateNextWave> GetWaves()
    {
        var waves = new List<ActivateNextWave>();
        foreach (var child in Transform.Children)
            if (child.GetComponent<ActivateNextWave>() is { } wave) waves.Add(wave);
        return waves;
    }

    /// <summary>
    /// Takes each direct child whatever components it has, which agrees with CountEnemies, where
    /// the child count is the number of deaths a wave needs.
    /// </summary>
    public static GameObject[] GetEnemies(Transform parent)
    {
        var enemies = new GameObject[parent.ChildCount];
        for (var k = 0; k < enemies.Length; k++) enemies[k] = parent.GetChild(k).GameObject;
        return enemies;
    }

    public ActivateArena? GetActivateArena() => GameObject.GetComponentInChildren<ActivateArena>();

    public void AutoSetupWaves(List<ActivateNextWave> waves)
    {
        ConfigureWaves(waves);
        if (GetActivateArena() is { } trigger) ConfigureActivateArena(trigger, waves);
        foreach (var wave in waves)
            foreach (var enemy in wave.Transform.Children) enemy.GameObject.SetActive(false);
    }

    public void ConfigureWaves(List<ActivateNextWave> waves)
    {
        for (var k = 0; k < waves.Count; k++)
        {
            var wave = waves[k];
            wave.CountEnemies();
            if (k < waves.Count - 1) wave.nextEnemies = GetEnemies(waves[k + 1].Transform);
            // ActivateNextWave unlocks its doors between waves too, so an earlier wave must hold
            // none or the arena would open early.
            wave.doors = [];
            wave.lastWave = false;
        }
        if (waves.Count == 0) return;
        waves[^1].doors = doors;
        waves[^1].lastWave = true;
    }

    public void ConfigureActivateArena(ActivateArena trigger, List<ActivateNextWave> waves)
    {
        // The same array goes to the last wave, so the doors locked at the start are the ones
        // unlocked at the end.
        trigger.doors = doors;
        if (waves.Count > 0) trigger.enemies = GetEnemies(waves[0].Transform);
    }
}
