namespace Morvantic;

/// <summary>A component the sandbox's alter menu can change: it lists under a title, once per key if asked.</summary>
public interface IAlter
{
    bool allowOnlyOne { get; }
    string alterKey { get; }
    string alterCategoryName { get; }
}
