namespace Morvantic.Engine;

/// <summary>A pass-through binding: every change performs, zero included.</summary>
sealed class PassThroughInteraction : InputInteraction
{
    public override void Process(InteractionContext context) => context.PerformedAndStayPerformed();
}
