namespace Morvantic;

/// <summary>
/// An icon pack: a name shown in the options, and the icons of the cheat menu, the sandbox spawn menu and
/// the sandbox arm's display, each by key, with a generic icon for keys the pack lacks.
/// </summary>
// TODO: the spawn menu and the sandbox arm draw their icons once they exist.
[Serializable]
public sealed class CheatAssetObject
{
    public string name = "";
    public Texture? genericCheatIcon;
    public List<KeyIcon> cheatIcons = [];
    public Texture? genericSandboxToolIcon;
    public List<KeyIcon> sandboxMenuIcons = [];
    public List<KeyIcon> sandboxArmHoloIcons = [];

    [Serializable]
    public sealed class KeyIcon
    {
        public string key = "";
        public Texture? sprite;
    }
}
