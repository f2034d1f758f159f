namespace Morvantic;

/// <summary>A marker that scenes place; it does nothing itself.</summary>
public sealed class Blink : Behaviour
{
}
