using Xunit.Abstractions;

[assembly: TestCollectionOrderer("Morvantic.Tests.LongPlayFirst", "Morvantic.Game.Tests")]

namespace Morvantic.Tests;

/// <summary>
/// Marks a test class whose play runs for minutes (a level from entry to results): it starts before the rest,
/// so that the short tests fill the threads beside it rather than leaving it to finish alone.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LongPlayAttribute : Attribute;

/// <summary>Starts the collections of long play first, the rest after them in the order they came.</summary>
public sealed class LongPlayFirst : ITestCollectionOrderer
{
    const string ClassCollectionPrefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(c => IsLong(c) ? 0 : 1);

    static bool IsLong(ITestCollection collection) =>
        collection.DisplayName.StartsWith(ClassCollectionPrefix, StringComparison.Ordinal) &&
        typeof(LongPlayFirst).Assembly.GetType(collection.DisplayName[ClassCollectionPrefix.Length..]) is { } type &&
        type.IsDefined(typeof(LongPlayAttribute), inherit: false);
}
