namespace Morvantic.Engine;

/// <summary>Whether a query hits trigger colliders: as <see cref="Physics.QueriesHitTriggers"/> says, never, or always.</summary>
public enum QueryTriggerInteraction { UseGlobal, Ignore, Use }
