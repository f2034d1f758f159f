namespace Morvantic;

/// <summary>The grappling hook, the arm beside the fists.</summary>
// TODO: throwing, catching and pulling; here only what the fist slot needs of it.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class HookArm : MonoSingleton<HookArm>
{
    public bool equipped;

    /// <summary>Drops whatever the hook is doing and brings it home.</summary>
    public void Cancel() { }

    /// <summary>Shows the hook off, as after picking it up.</summary>
    public void Inspect() { }
}
