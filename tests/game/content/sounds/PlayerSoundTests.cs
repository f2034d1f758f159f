/*
 * Renders patches of `PlayerSounds`, looked up by method name, and checks their peak and length
 * against fixed bounds.
 */
namespace Morvantic.Tests;

/// <summary>The player body's sounds, rendered as the game renders them.</summary>
public sealed class PlayerSoundTests
{
    /// <summary>
    /// Each name must be a public static method without parameters on `PlayerSounds`; a new sound
    /// is tested only once listed here.
    /// </summary>
    public static TheoryData<string> Names => ["Jump", "Land", "Slam", "Dash", "Slide", "WallJump", "Hurt", "Death", "StaminaFail", "Wind", "Heal", "StaminaFull"];

    static SoundPatch Patch(string name) => (SoundPatch)typeof(PlayerSounds).GetMethod(name)!.Invoke(null, null)!;

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_player_sound_is_heard_without_clipping(string name)
    {
        var clip = Patch(name).ToClip();
        var peak = 0f;
        foreach (var sample in clip.Data) peak = MathF.Max(peak, MathF.Abs(sample));
        Assert.InRange(peak, 0.3f, 0.99f);
        Assert.InRange(clip.Length, 0.05f, 4f);
    }
}
