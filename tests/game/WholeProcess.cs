namespace Morvantic.Tests;

/// <summary>
/// Tests that need the process to themselves: they change what every game in it shares, or measure it. They
/// run one at a time, after the rest, which run side by side. Each such class also carries the trait
/// <c>[Trait(WholeProcess.Trait, WholeProcess.Alone)]</c>, so that a runner can give them a process of their own
/// beside the rest (<c>--filter Runs=alone</c> and <c>Runs!=alone</c>).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeProcess
{
    public const string Name = "Whole process";
    public const string Trait = "Runs";
    public const string Alone = "alone";
}
