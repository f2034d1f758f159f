namespace Morvantic;

/// <summary>The first-person player body, with its health.</summary>
// TODO: walking, jumps, slides, dashes, stamina, damage, healing, death and respawn.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class NewMovement : MonoSingleton<NewMovement>
{
    public bool dead;
}
