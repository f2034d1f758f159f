namespace Morvantic.Engine;

/// <summary>The kinds of sound file the engine reads.</summary>
public enum AudioFileType
{
    Wav,
    Mpeg,
    OggVorbis,
}
