namespace Morvantic.Content;

/// <summary>A patch as the sequencer plays it: at the pitches of the notes, or as a drum at its own.</summary>
public sealed class Instrument
{
    public readonly string name;
    internal readonly SoundPatch patch;
    internal readonly bool pitched;

    Instrument(SoundPatch patch, bool pitched)
    {
        name = patch.name;
        this.patch = patch;
        this.pitched = pitched;
    }

    /// <summary>Plays note names ("A3", "C4+E4+G4"); the patch's pitches are factors of each note.</summary>
    public static Instrument Keys(SoundPatch patch) => new(patch, pitched: true);

    /// <summary>Plays hits ("x", "X!" for an accent); the patch's pitches are in Hz.</summary>
    public static Instrument Drum(SoundPatch patch) => new(patch, pitched: false);

    public override string ToString() => name;
}
