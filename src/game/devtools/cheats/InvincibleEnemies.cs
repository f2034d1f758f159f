namespace MORVANTIC.Cheats;

/// <summary>Enemies lose no health and survive hard falls.</summary>
public sealed class InvincibleEnemies : SwitchCheat<InvincibleEnemies>
{
    public static bool Enabled { get => On; set => Force(value); }

    public override string LongName => "Invincible Enemies";
    public override string Identifier => "morvantic.invincible-enemies";
    public override string? Icon => "invincible-enemies";

    // The same step as infinite wall jumps, so the wall-jump limit is never reached while it is on.
    public override void PeriodicUpdate() => InfiniteWallJumps.ResetWallJumps();
}
