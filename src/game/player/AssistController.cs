namespace Morvantic;

/// <summary>The assist options of the running level.</summary>
// TODO: game speed, damage taken, infinite stamina, major assists and the rest of the assist options.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class AssistController : MonoSingleton<AssistController>
{
    /// <summary>Cheats were switched on in this run; scores no longer count.</summary>
    public bool cheatsEnabled;

    /// <summary>The major assists are on: the options below apply.</summary>
    public bool majorEnabled;

    /// <summary>Factor of the damage the player takes, while the major assists are on.</summary>
    public float damageTaken = 1f;

    public bool infiniteStamina;
    public bool disableHardDamage;
}
