namespace Morvantic;

/// <summary>The custom gun colours; weapons keep their own colours in this game.</summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class GunColorController : MonoSingleton<GunColorController>
{
    public void UpdateGunColors() { }
}
