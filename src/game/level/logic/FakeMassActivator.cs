namespace Morvantic;

/// <summary>Starts the intro of the great statue-bodied boss, and skips most of it on a replay.</summary>
// TODO: the boss's animation receiver and the statue intro checker, once that boss exists: its animator's
// speed 1, and on a replay the state "Intro" from normalised time 0.715.
public sealed class FakeMassActivator : Behaviour
{
}
