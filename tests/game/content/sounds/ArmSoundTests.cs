/*
 * Awaits the clips of `ArmSounds.All` one by one and checks their peak and length against fixed
 * bounds.
 */
namespace Morvantic.Tests;

/// <summary>The fists' sounds, rendered as the game renders them.</summary>
public sealed class ArmSoundTests
{
    /// <summary>
    /// Follows the size of `ArmSounds.All`, so a sound added there is tested too.
    /// </summary>
    public static TheoryData<int> Indices => [.. Enumerable.Range(0, ArmSounds.All.Count())];

    [Theory]
    [MemberData(nameof(Indices))]
    public async Task Every_fist_sound_is_heard_without_clipping(int index)
    {
        var clip = await ArmSounds.All.ElementAt(index).Ready;
        var peak = 0f;
        foreach (var sample in clip.Data) peak = MathF.Max(peak, MathF.Abs(sample));
        Assert.InRange(peak, 0.3f, 0.99f);
        Assert.InRange(clip.Length, 0.05f, 4f);
    }
}
