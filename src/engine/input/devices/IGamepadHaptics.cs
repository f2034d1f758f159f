namespace Morvantic.Engine;

/// <summary>The platform's side of rumble: drives the two motors of one physical pad.</summary>
public interface IGamepadHaptics
{
    /// <summary>Speeds from 0 (still) to 1 (full); they hold until the next call.</summary>
    void SetMotorSpeeds(float lowFrequency, float highFrequency);
}
