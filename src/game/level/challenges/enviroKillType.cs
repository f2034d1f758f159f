namespace Morvantic;

/// <summary>The environmental multi-kills a challenge can ask for.</summary>
public enum enviroKillType
{
    Glass = 0,
    Other = 1,
}
