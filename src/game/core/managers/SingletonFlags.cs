namespace Morvantic;

/// <summary>How a manager comes into being and how long it lives; see <see cref="MonoSingleton{T}"/>.</summary>
[Flags]
public enum SingletonFlags
{
    None = 0,

    /// <summary>Never created on access: placed in a scene, and found only while that scene loads.</summary>
    NoAutoInstance = 1,

    /// <summary>A created instance is hidden from listings.</summary>
    HideAutoInstance = 2,

    /// <summary>A copy that wakes does not take over the accessor; only enabling one does.</summary>
    NoAwakeInstance = 4,

    /// <summary>A created instance is kept across scene loads, for the whole run.</summary>
    PersistAutoInstance = 8,

    /// <summary>A second copy removes its own component when it wakes.</summary>
    DestroyDuplicates = 16,
}
