namespace Morvantic.Tests;

/// <summary>
/// Tests that need the process to themselves: they change what every game in it shares, or measure it. They
/// run one at a time, after the rest, which run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeProcess
{
    public const string Name = "Whole process";
}
