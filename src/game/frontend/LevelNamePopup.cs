namespace Morvantic;

/// <summary>Types out the layer and level names when a level opens.</summary>
// TODO: the typing, its sound and the fade.
public sealed class LevelNamePopup : MonoSingleton<LevelNamePopup>
{
    public bool shown;

    public void NameAppear() => shown = true;
}
