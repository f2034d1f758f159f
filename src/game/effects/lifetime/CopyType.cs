namespace Morvantic;

/// <summary>Where a <see cref="CopyImage"/> without a source takes its picture from.</summary>
public enum CopyType { None, WeaponIcon, WeaponShadow }
