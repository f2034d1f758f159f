namespace Morvantic;

/// <summary>The radial menu of weapon slots that a long press of the weapon keys opens.</summary>
// TODO: the segments, the pointer, the slow motion and the choice on release.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class WeaponWheel : MonoSingleton<WeaponWheel>
{
    public WeaponDescriptor?[] segments = [];

    public bool IsOpen => GameObject.ActiveSelf;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void SetSegments(WeaponDescriptor?[] descriptors) => segments = descriptors;
}
