using SDL;
using static SDL.SDL3;

namespace Morvantic.Platform;

/// <summary>
/// One pad's motors. SDL ends a rumble after the duration it was given, so a speed that is held is sent
/// again before that runs out; the same speeds are not sent twice in between.
/// </summary>
sealed unsafe class SdlGamepadHaptics(SDL_Gamepad* pad) : IGamepadHaptics
{
    const uint DurationMs = 5000;
    const ulong RefreshMs = 2000;

    SDL_Gamepad* pad = pad;
    float low, high;
    ulong sentAt;

    public void SetMotorSpeeds(float lowFrequency, float highFrequency)
    {
        // Callers that fold their rumble every frame send the same speeds again and again; the pad hears them once.
        if (lowFrequency == low && highFrequency == high && sentAt != 0 && SDL_GetTicks() - sentAt < RefreshMs) return;
        low = lowFrequency;
        high = highFrequency;
        Send();
    }

    public void Refresh()
    {
        if ((low > 0f || high > 0f) && SDL_GetTicks() - sentAt >= RefreshMs) Send();
    }

    /// <summary>Stops the motors and lets go of the pad.</summary>
    public void Close()
    {
        if (pad == null) return;
        SDL_RumbleGamepad(pad, 0, 0, 0);
        SDL_CloseGamepad(pad);
        pad = null;
    }

    void Send()
    {
        if (pad == null) return;
        var still = low <= 0f && high <= 0f;
        SDL_RumbleGamepad(pad, Speed(low), Speed(high), still ? 0 : DurationMs);
        sentAt = SDL_GetTicks();
    }

    static ushort Speed(float value) => (ushort)(Math.Clamp(value, 0f, 1f) * ushort.MaxValue);
}
