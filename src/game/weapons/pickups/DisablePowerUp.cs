using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>Ends a running power-up when it starts: a level's way to take the player's power-up away.</summary>
public sealed class DisablePowerUp : Behaviour
{
    protected override void Start()
    {
        if (MonoSingleton<PowerUpMeter>.Instance is { juice: > 0f } meter && !InfinitePowerUps.Enabled) meter.EndPowerUp();
    }
}
