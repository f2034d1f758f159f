namespace Morvantic;

/// <summary>Something the sandbox has spawned. Shots that strike it push its body.</summary>
// TODO: what the sandbox keeps on a prop (its spawn entry, freezing and alterations), with the sandbox itself.
public sealed class SandboxProp : Behaviour
{
}
