namespace Morvantic;

/// <summary>
/// Destroys its object a while after it starts, give or take a random spread, or once its sound has played
/// out; a pooled effect is put away instead (<see cref="PooledEffect"/>). Added at run time too: whoever adds it
/// sets <see cref="time"/> in the same frame.
/// </summary>
public sealed class RemoveOnTime : Behaviour
{
    const float NoCooldownShare = 0.5f;

    public bool useAudioLength;
    public float time = 1f;
    public float randomizer;
    public bool affectedByNoCooldowns;

    protected override void Start() => Arm();

    /// <summary>Books the removal from now: when the object starts, and when a pooled effect is put out again.</summary>
    public void Arm()
    {
        if (!useAudioLength)
        {
            After(time + Spread(), Remove);
            return;
        }
        var source = GetComponent<AudioSource>();
        if (source is { clip: { } clip })
        {
            // As the sound's own clock runs: a faster source keeps its object the longer.
            After(clip.Length * source.pitch, Remove);
            return;
        }
        Log.Error(source is null
            ? $"RemoveOnTime on \"{GameObject.name}\" has useAudioLength enabled but no audio source was found."
            : "useAudioLength is enabled without a clip");
        Obj.Destroy(this);
    }

    float Spread() => randomizer != 0f ? Rng.Range(-randomizer, randomizer) : 0f;

    public void Remove()
    {
        if (affectedByNoCooldowns && MORVANTIC.Cheats.NoWeaponCooldown.NoCooldown)
        {
            After(time * NoCooldownShare + Spread(), Remove);
            return;
        }
        if (GetComponent<PooledEffect>() is { } pooled && pooled.PutAway()) return;
        Obj.Destroy(GameObject);
    }
}
