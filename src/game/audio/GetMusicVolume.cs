/*
 * Records each child source's own volume once at start, then on its update frames rewrites it as
 * that volume times the music volume.
 */
namespace Morvantic;

/// <summary>Scales sources that play music outside the music mixer by the music volume.</summary>
public sealed class GetMusicVolume : Behaviour
{
    public AudioSource[] auds = [];
    public readonly List<float> origVol = [];
    FramePhase phase;

    protected override void Start()
    {
        phase = new FramePhase(GameObject);
        auds = [.. GetComponentsInChildren<AudioSource>()];
        foreach (var source in auds) origVol.Add(source.volume);
        Follow();
    }

    protected override void Update()
    {
        if (phase.IsThisFrame) Follow();
    }

    void Follow()
    {
        // Without a live mixer controller the factor is 1, giving back the recorded volumes; 0.5
        // recorded at a music volume of 0.6 plays at 0.3.
        var music = AudioMixerController.Instance is { } mixers && mixers.Exists() ? mixers.musicVolume : 1f;
        for (var i = 0; i < auds.Length; i++)
            if (auds[i].Exists()) auds[i].volume = origVol[i] * music;
    }
}
