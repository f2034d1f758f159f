namespace Morvantic;

/// <summary>The common root of all managers, so that their callbacks run ahead of ordinary components.</summary>
[ExecutionOrder(-200)]
public abstract class MonoSingleton : Behaviour;
