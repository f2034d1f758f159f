namespace Morvantic;

/// <summary>Hit sounds by zone, kept with a scene's gore; nothing reads them yet.</summary>
public sealed class BloodsplatterSoundpicker : Behaviour
{
    public AudioClip? head;
    public AudioClip? limb;
    public AudioClip? body;
}
