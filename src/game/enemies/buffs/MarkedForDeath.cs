namespace Morvantic;

/// <summary>While it is in the scene, every enemy fights the player alone; enemies that start later see it too.</summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class MarkedForDeath : MonoSingleton<MarkedForDeath>
{
    /// <summary>The scene's switch when one is there; asking never makes one.</summary>
    public static bool InScene => Instance.Exists();

    protected override void OnEnable()
    {
        base.OnEnable();
        var all = Obj.FindAll<EnemyIdentifier>();
        for (var k = all.Count - 1; k >= 0; k--)
            if (!all[k].dead) all[k].PlayerMarkedForDeath();
    }
}
