namespace Morvantic.Tests;

/// <summary>
/// Tests that play a scene with its managers: the managers are reached through statics, so these run
/// alone rather than beside tests whose managers would stand in for theirs.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingletonScenes
{
    public const string Name = "Scenes with managers";
}
