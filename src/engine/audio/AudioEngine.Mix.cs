/*
 * Render cuts the requested span into blocks, and RenderBlock takes each one through a fixed
 * order: clear the buses, rank the audible voices, mix those within the limit, fold the groups
 * into mainBus, then apply the listener's low-pass, the master volume and the limiter. Mixing adds
 * into the buses, so they have to be cleared first, and busUsed marks the groups that received
 * sound in the block. Voices and groups remember the gains they ended on, so that the next block
 * ramps from there and does not jump.
 */
namespace Morvantic.Engine;

/// <summary>Rendering: voices into their groups' buses, groups up their trees, then the limiter.</summary>
public sealed partial class AudioEngine
{
    /// <summary>
    /// Ranking, target gains and filter tuning are worked out once per block, so this sets how
    /// finely they follow a change. A bus holds twice as many floats, for left and right.
    /// </summary>
    const int BlockFrames = 256;
    const float SqrtTwo = 1.41421356f;

    /// <summary>The cutoff of the head's shadow on a source straight behind the listener.</summary>
    const float RearCutoff = 5000f;

    readonly float[] mainBus = new float[BlockFrames * 2];
    PeakLimiter limiter;
    StateVariableFilter earLeft, earRight;
    /// <summary>
    /// Index i in ranked and in rankKeys belongs to the same voice, so the two arrays must be
    /// sorted and resized together.
    /// </summary>
    AudioVoice[] ranked = new AudioVoice[DefaultMaxRealVoices];
    float[] rankKeys = new float[DefaultMaxRealVoices];

    /// <summary>The limiter's gain after the last render: below 1 while loud peaks are being held down.</summary>
    public float LimiterGain => limiter.Gain;

    /// <summary>Mixes the next frames into interleaved stereo, replacing what the span held, and moves the clocks on by as much.</summary>
    public void Render(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        for (var offset = 0; offset < frames; offset += BlockFrames)
        {
            // The last block may be short: 600 frames are rendered as 256, 256 and 88.
            var n = Math.Min(BlockFrames, frames - offset);
            RenderBlock(stereo.Slice(offset * 2, n * 2), n);
        }
        DropFinishedOneShots();
    }

    void RenderBlock(Span<float> output, int frames)
    {
        mainBus.AsSpan(0, frames * 2).Clear();
        foreach (var mixer in mixers) ClearBuses(mixer);

        var count = CollectAudible();
        // Sorting is needed only when some voices must be left out. The lowest keys come first and
        // are the ones mixed.
        if (count > maxRealVoices) Array.Sort(rankKeys, ranked, 0, count);
        for (var i = 0; i < count; i++)
        {
            var voice = ranked[i];
            // A voice over the limit still advances by the time that passes, so it is at the right
            // place if it becomes audible again.
            if (i < maxRealVoices) MixVoice(voice, frames);
            else voice.Move(Rate(voice) * frames);
            // Drops the reference, so that the array does not keep a finished voice alive.
            ranked[i] = null!;
        }

        foreach (var mixer in mixers) MixGroups(mixer, frames);
        MuffleForListener(frames);
        // The master volume comes before the limiter, so the limiter works on the level that is
        // really put out.
        for (var i = 0; i < frames * 2; i++) output[i] = mainBus[i] * masterVolume;
        limiter.Process(output);
    }

    int CollectAudible()
    {
        var count = 0;
        foreach (var voice in voices)
        {
            if (!Audible(voice)) continue;
            Sync(voice);
            if (voice.outputGroup is { } group) AddMixer(group.mixer);
            if (count == ranked.Length)
            {
                Array.Resize(ref ranked, count * 2);
                Array.Resize(ref rankKeys, count * 2);
            }
            ranked[count] = voice;
            // A lower priority number wins, and loudness, capped at 999, decides between equals.
            // Priority 127 at loudness 0 gives 127000 and goes ahead of priority 128 at loudness
            // 0.8, which gives 127999.2.
            rankKeys[count] = voice.priority * 1000f - MathF.Min(999f, Loudness(voice));
            count++;
        }
        return count;
    }

    /// <summary>
    /// An estimate for ranking only, from settings and distance and not from the clip's samples.
    /// Volume 0.8, blend 0.5 and attenuation 0.25 give 0.8 * 0.625 = 0.5.
    /// </summary>
    float Loudness(AudioVoice voice)
    {
        if (voice.mute) return 0f;
        var distance = Vector3.Distance(voice.position, listenerPosition);
        return voice.volume * float.Lerp(1f, Attenuation(voice, distance), Math.Clamp(voice.spatialBlend, 0f, 1f));
    }

    void MixVoice(AudioVoice voice, int frames)
    {
        var rate = Rate(voice);
        Gains(voice, out var ll, out var lr, out var rl, out var rr, out var cutoff);
        // A voice's first block starts at its full target gains, so that the attack of the sound
        // is not faded in.
        if (!voice.gainsSet)
        {
            (voice.gainLL, voice.gainLR, voice.gainRL, voice.gainRR) = (ll, lr, rl, rr);
            voice.gainsSet = true;
        }
        // The gains of the last block must be zero too; a voice that has just been muted gets one
        // more block to ramp down without a click.
        var silent = ll == 0f && lr == 0f && rl == 0f && rr == 0f && voice.gainLL == 0f && voice.gainLR == 0f && voice.gainRL == 0f && voice.gainRR == 0f;
        if (rate == 0.0 || silent)
        {
            // A frozen voice holds its sample; playing that would be a click and a DC offset, so it is silent.
            (voice.gainLL, voice.gainLR, voice.gainRL, voice.gainRR) = (ll, lr, rl, rr);
            if (rate != 0.0) voice.Move(rate * frames);
            return;
        }

        var bus = mainBus;
        if (voice.outputGroup is { } group)
        {
            bus = Bus(group);
            // Without this mark MixGroups would skip the group, and ClearBuses would leave its
            // samples for the next block.
            group.busUsed = true;
        }
        // The cutoff from Gains includes the head's shadow, so this filter can run even when the
        // voice's own low-pass is off.
        var lowPass = cutoff < AudioVoice.LowPassOff;
        var highPass = voice.highPassCutoff > AudioVoice.HighPassOff;
        var drive = voice.distortionDrive;
        if (lowPass)
        {
            voice.lowPassLeft.Tune(cutoff, voice.lowPassResonance, sampleRate);
            voice.lowPassRight.Tune(cutoff, voice.lowPassResonance, sampleRate);
        }
        if (highPass)
        {
            voice.highPassLeft.Tune(voice.highPassCutoff, voice.highPassResonance, sampleRate);
            voice.highPassRight.Tune(voice.highPassCutoff, voice.highPassResonance, sampleRate);
        }

        var clip = voice.clip!;
        var data = clip.Data;
        var channels = clip.Channels;
        var length = clip.Samples;
        var loop = voice.loop;
        var pos = voice.readPosition;
        var step = 1f / frames;
        for (var i = 0; i < frames; i++)
        {
            var i0 = (int)pos;
            var frac = (float)(pos - i0);
            // The frame to interpolate towards: the next one, the first one when a loop wraps, or
            // -1 at the end of a clip that does not loop, where the last frame fades towards
            // silence.
            var i1 = i0 + 1 < length ? i0 + 1 : loop ? 0 : -1;
            var a = i0 * channels;
            var l = data[a];
            // A mono clip feeds both sides; channels past the second are not read.
            var r = channels > 1 ? data[a + 1] : l;
            if (i1 >= 0)
            {
                var b = i1 * channels;
                // At position 10.25 this gives three quarters of frame 10 and one quarter of frame
                // 11.
                l += (data[b] - l) * frac;
                r += ((channels > 1 ? data[b + 1] : data[b]) - r) * frac;
            }
            else
            {
                l *= 1f - frac;
                r *= 1f - frac;
            }
            if (lowPass)
            {
                l = voice.lowPassLeft.Process(l, AudioFilterKind.LowPass);
                r = voice.lowPassRight.Process(r, AudioFilterKind.LowPass);
            }
            if (highPass)
            {
                l = voice.highPassLeft.Process(l, AudioFilterKind.HighPass);
                r = voice.highPassRight.Process(r, AudioFilterKind.HighPass);
            }
            if (drive > 0f)
            {
                l = AudioDistortionFilter.Shape(l, drive);
                r = AudioDistortionFilter.Shape(r, drive);
            }

            // Reaches 1 on the last frame, so the ramp ends on the very gains that are stored
            // after the loop.
            var t = (i + 1) * step;
            bus[2 * i] += l * float.Lerp(voice.gainLL, ll, t) + r * float.Lerp(voice.gainLR, lr, t);
            bus[2 * i + 1] += l * float.Lerp(voice.gainRL, rl, t) + r * float.Lerp(voice.gainRR, rr, t);

            pos += rate;
            if (pos >= length || pos < 0.0)
            {
                if (!loop)
                {
                    voice.Stop();
                    break;
                }
                // The remainder keeps the sign of pos, as a negative rate plays backwards: with
                // 1000 frames, -3 stays -3 and the next line makes it 997.
                pos %= length;
                if (pos < 0.0) pos += length;
            }
        }
        // A voice stopped inside the loop keeps the position that Stop left it with.
        if (voice.playing) voice.readPosition = pos;
        (voice.gainLL, voice.gainLR, voice.gainRL, voice.gainRR) = (ll, lr, rl, rr);
    }

    /// <summary>
    /// The four gains from the clip's left and right into the output's left and right. Flat, each side goes
    /// to its own, turned down on the side that the stereo pan leans away from; positioned, the clip is
    /// folded to mono, faded by distance and panned by where it lies to the listener's right or left, at
    /// equal power, with a source straight ahead as loud as a flat one.
    /// A source behind the listener is also muffled, as the head shadows it, so that front and back differ.
    /// The cutoff is the voice's own low-pass, lowered by that shadow.
    /// </summary>
    void Gains(AudioVoice voice, out float ll, out float lr, out float rl, out float rr, out float cutoff)
    {
        cutoff = voice.lowPassCutoff;
        var volume = voice.mute ? 0f : MathF.Max(0f, voice.volume);
        var blend = Math.Clamp(voice.spatialBlend, 0f, 1f);
        float pl = 0f, pr = 0f;
        if (blend > 0f)
        {
            var offset = voice.position - listenerPosition;
            var distance = offset.Length();
            var attenuation = Attenuation(voice, distance);
            var local = Vector3.Transform(offset, Quaternion.Inverse(listenerRotation));
            // A source at the listener's own place has no direction; it counts as centred, which
            // also avoids dividing by zero.
            var pan = distance > 1e-4f ? Math.Clamp(local.X / distance, -1f, 1f) : 0f;
            // Maps pan from -1 to 1 onto 0 to a quarter turn, so the squares of cosine and sine
            // add up to the same power everywhere.
            var angle = (pan + 1f) * MathF.PI / 4f;
            var behind = distance > 1e-4f ? Math.Clamp(-local.Z / distance, 0f, 1f) * blend : 0f;
            // Blends the logarithms, so the cutoff falls by even ratios: halfway behind gives the
            // geometric mean of the two limits.
            if (behind > 0f) cutoff = MathF.Min(cutoff, MathF.Exp(float.Lerp(MathF.Log(AudioVoice.LowPassOff), MathF.Log(RearCutoff), behind)));
            // The half folds two channels into one, and the root of two makes up for the cosine of
            // 45 degrees. Straight ahead each gain is 0.5 times the attenuation, so equal left and
            // right samples add up to full level.
            pl = 0.5f * attenuation * MathF.Cos(angle) * SqrtTwo;
            pr = 0.5f * attenuation * MathF.Sin(angle) * SqrtTwo;
        }
        var balance = Math.Clamp(voice.panStereo, -1f, 1f);
        // A balance of 0.3 gives 0.7 on the left and 1 on the right; neither side is ever raised
        // above 1.
        var (flatLeft, flatRight) = (MathF.Min(1f, 1f - balance), MathF.Min(1f, 1f + balance));
        ll = volume * float.Lerp(flatLeft, pl, blend);
        lr = volume * float.Lerp(0f, pl, blend);
        rl = volume * float.Lerp(0f, pr, blend);
        rr = volume * float.Lerp(flatRight, pr, blend);
    }

    static float Attenuation(AudioVoice voice, float distance)
    {
        // The floor keeps the division below away from zero, and max is never less than min, as
        // Clamp requires.
        var min = MathF.Max(voice.minDistance, 1e-3f);
        var max = MathF.Max(voice.maxDistance, min);
        if (voice.rolloffMode == AudioRolloffMode.Linear)
        {
            if (max <= min) return distance <= min ? 1f : 0f;
            return Math.Clamp(1f - (distance - min) / (max - min), 0f, 1f);
        }
        if (voice.rolloffMode == AudioRolloffMode.Custom && voice.customRolloff is { } curve)
        {
            var along = max <= min ? (distance <= min ? 0f : 1f) : Math.Clamp((distance - min) / (max - min), 0f, 1f);
            return Math.Clamp(curve.Evaluate(along), 0f, 1f);
        }
        // Also used for a custom rolloff without a curve. With min 1 and max 50, distance 4 gives
        // 0.25, and from 50 onwards it stays at 0.02 and does not reach silence.
        return min / Math.Clamp(distance, min, max);
    }

    static float[] Bus(AudioMixerGroup group)
    {
        if (group.bus.Length < BlockFrames * 2) group.bus = new float[BlockFrames * 2];
        return group.bus;
    }

    static void ClearBuses(AudioMixer mixer)
    {
        foreach (var group in mixer.groups)
        {
            if (!group.busUsed) continue;
            Array.Clear(group.bus);
            group.busUsed = false;
        }
    }

    /// <summary>Children before parents: groups are made after their parents, so the list is walked backwards.</summary>
    void MixGroups(AudioMixer mixer, int frames)
    {
        var groups = mixer.groups;
        for (var g = groups.Count - 1; g >= 0; g--)
        {
            var group = groups[g];
            if (!group.busUsed) continue;
            var bus = group.bus;
            // Filters work on the bus before the group's volume, so a change of volume does not
            // alter what they are fed.
            foreach (var filter in group.filters) ApplyFilter(filter, bus, frames);

            var gain = Decibels.ToGain(group.volume.Value);
            // A negative appliedGain means no gain has been applied yet, so the group starts at
            // its target without a ramp.
            var start = group.appliedGain < 0f ? gain : group.appliedGain;
            group.appliedGain = gain;
            var target = mainBus;
            if (group.parent is { } parent)
            {
                target = Bus(parent);
                // The parent comes later in this backward walk, so the mark gets it mixed even if
                // no voice plays into it directly.
                parent.busUsed = true;
            }
            var step = 1f / frames;
            for (var i = 0; i < frames; i++)
            {
                var k = float.Lerp(start, gain, (i + 1) * step);
                target[2 * i] += bus[2 * i] * k;
                target[2 * i + 1] += bus[2 * i + 1] * k;
            }
        }
    }

    /// <summary>The listener's own low-pass (ears under water) on everything it hears.</summary>
    void MuffleForListener(int frames)
    {
        if (listenerLowPassCutoff >= AudioVoice.LowPassOff) return;
        earLeft.Tune(listenerLowPassCutoff, listenerLowPassResonance, sampleRate);
        earRight.Tune(listenerLowPassCutoff, listenerLowPassResonance, sampleRate);
        for (var i = 0; i < frames; i++)
        {
            mainBus[2 * i] = earLeft.Process(mainBus[2 * i], AudioFilterKind.LowPass);
            mainBus[2 * i + 1] = earRight.Process(mainBus[2 * i + 1], AudioFilterKind.LowPass);
        }
    }

    void ApplyFilter(AudioMixerFilter filter, float[] bus, int frames)
    {
        var wet = Decibels.ToGain(filter.mix.Value);
        if (wet <= 0f) return;
        filter.left.Tune(filter.cutoff.Value, filter.resonance.Value, sampleRate);
        filter.right.Tune(filter.cutoff.Value, filter.resonance.Value, sampleRate);
        for (var i = 0; i < frames; i++)
        {
            var l = bus[2 * i];
            var r = bus[2 * i + 1];
            // Moves from the dry sample towards the filtered one: a wet gain of 0.25 keeps three
            // quarters dry, and 1 leaves only the filtered sound.
            bus[2 * i] = l + (filter.left.Process(l, filter.kind) - l) * wet;
            bus[2 * i + 1] = r + (filter.right.Process(r, filter.kind) - r) * wet;
        }
    }
}
