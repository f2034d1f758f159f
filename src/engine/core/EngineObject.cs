using System.Diagnostics.CodeAnalysis;

namespace Morvantic.Engine;

/// <summary>What scene objects and their components share: a name, an id and a life that can end.</summary>
public abstract class EngineObject
{
    public string name = "";

    /// <summary>
    /// Unique within a run; given out in creation order as the object joins the world, so a seeded run repeats
    /// its ids. Templates count apart, below zero (<see cref="World.NextTemplateId"/>): one built on first use,
    /// and kept for the rest of the process, takes nothing from the world's count.
    /// </summary>
    public int InstanceId { get; internal set; }

    /// <summary>Set once the engine has really destroyed the object, at the end of the frame.</summary>
    internal bool destroyed;

    /// <summary>Set by <see cref="Obj.Destroy(EngineObject?, float)"/>, before the destruction happens.</summary>
    internal bool destroyRequested;

    public override string ToString() => $"{name} ({GetType().Name})";

    // Identity stays reference identity; the hash is the id, so that sets and maps of objects list them
    // in the same order in every run with the same seed, and play repeats exactly.
    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => InstanceId;
}

public static class EngineObjectExtensions
{
    /// <summary>
    /// The one liveness test: false for null and for destroyed objects. Use it instead of <c>?.</c> and
    /// <c>??</c>, which do not see destruction.
    /// </summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.destroyed;
}
