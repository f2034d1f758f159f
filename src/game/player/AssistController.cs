namespace Morvantic;

/// <summary>The assist options of the running level.</summary>
// TODO: game speed, damage taken, infinite stamina, major assists and the rest of the assist options.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class AssistController : MonoSingleton<AssistController>
{
    /// <summary>Cheats were switched on in this run; scores no longer count.</summary>
    public bool cheatsEnabled;
}
