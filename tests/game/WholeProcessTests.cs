namespace Morvantic.Tests;

/// <summary>The tests that need the process to themselves are the same set whether a runner picks them by collection or by trait.</summary>
public sealed class WholeProcessTests
{
    static bool InCollection(Type type) =>
        type.GetCustomAttributesData().Any(a => a.AttributeType == typeof(CollectionAttribute) && Equals(a.ConstructorArguments[0].Value, WholeProcess.Name));

    static bool Marked(Type type) =>
        type.GetCustomAttributesData().Any(a => a.AttributeType == typeof(TraitAttribute) &&
            Equals(a.ConstructorArguments[0].Value, WholeProcess.Trait) && Equals(a.ConstructorArguments[1].Value, WholeProcess.Alone));

    [Fact]
    public void Every_class_that_runs_alone_is_marked_for_a_process_of_its_own_and_no_other_is()
    {
        var types = typeof(WholeProcessTests).Assembly.GetTypes();
        Assert.Contains(types, InCollection);
        Assert.Empty(types.Where(t => InCollection(t) != Marked(t)).Select(t => t.Name));
    }
}
