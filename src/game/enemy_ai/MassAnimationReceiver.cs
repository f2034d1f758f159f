namespace Morvantic;

/// <summary>
/// The Zovoziz Uroz's animated model: its object carries the boss's animator, whose "Intro" state is the
/// boss's awakening, and receives the model's animation events.
/// </summary>
// TODO: the Zovoziz Uroz itself: forwarding the model's attack events to the boss, ground breaks and
// footsteps, the sleeping intro version that waits frozen and then switches on the real boss, and turning
// toward the player.
public sealed class MassAnimationReceiver : Behaviour
{
}
