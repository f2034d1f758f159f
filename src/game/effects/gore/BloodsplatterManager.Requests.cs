/*
 * GetGore chooses a buffer in a fixed order: blessed, then sandified, then underwater or regular.
 * Take and TakeFirst remove the object from its list, so the caller owns it and still has to place
 * and activate it. Since a copy is handed out once, its scale, sound and healing can be changed in
 * place without affecting later requests.
 */
namespace Morvantic;

public sealed partial class BloodsplatterManager
{
    const float BlessedPitch = 1.15f;
    const float BlessedPitchSpread = 0.15f;

    /// <summary>An inactive blood burst of the kind asked for, or nothing when its buffer is dry.</summary>
    public GameObject? GetGore(GoreType got, bool isUnderwater, bool isSandified, bool isBlessed)
    {
        // If no blessed burst can be had, the request falls through to the underwater or regular
        // kind; the sand test below excludes blessed requests.
        if (isBlessed && Take(blessings, blessing) is { } blessed)
        {
            var w = GetSplatterWeight(got);
            if (blessed.TryGetComponent<AudioSource>(out var aud))
            {
                aud.pitch = BlessedPitch + Rng.Range(-BlessedPitchSpread, BlessedPitchSpread);
                // A body burst weighs 0.5, which gives a volume of 0.55 and, below, a scale factor
                // of 3 * 0.25 = 0.75.
                aud.volume = 0.9f * w + 0.1f;
            }
            blessed.Transform.LocalScale *= 3f * w * w;
            return blessed;
        }
        if (!isBlessed && isSandified && Take(sands, sand) is { } sandy)
        {
            // Head and Splatter bursts keep the sand effect's own sound, as GetOriginalAudio has
            // no source for a Splatter.
            if (got != GoreType.Head && GetOriginalAudio(got) is { } original) TuneSandSound(sandy, original);
            return sandy;
        }
        return isUnderwater ? GetUnderwater(got) : GetRegular(got);
    }

    GameObject? GetRegular(GoreType got) => got switch
    {
        GoreType.Head => Take(heads, head),
        GoreType.Limb => Take(limbs, limb),
        GoreType.Body => Take(bodies, body),
        GoreType.Small => Take(smalls, small),
        GoreType.Splatter => Take(splatters, splatter),
        GoreType.Smallest => Take(smallests, smallest),
        _ => null,
    };

    GameObject? GetUnderwater(GoreType got)
    {
        // The unsigned cast turns a negative value into a huge one, so a single test rejects both
        // ends before a burst is taken from the buffer.
        if ((uint)got > (uint)GoreType.Smallest) return null;
        var burst = Take(underwaters, underwater);
        if (burst is null) return null;
        // An hp of -1 means that the copy keeps its own hpAmount. Head takes the last arm and so
        // keeps its scale, healing and sound.
        var (scale, hp, sound) = got switch
        {
            GoreType.Limb => (0.75f, 20, limb),
            GoreType.Body => (0.5f, 10, body),
            GoreType.Small => (0.25f, 10, small),
            GoreType.Splatter => (1f, -1, splatter),
            GoreType.Smallest => (0.15f, 5, smallest),
            _ => (1f, -1, null),
        };
        burst.Transform.LocalScale *= scale;
        if (hp >= 0 && burst.TryGetComponent<Bloodsplatter>(out var bs)) bs.hpAmount = hp;
        // The underwater copy borrows clip and volume from the template of the matching dry burst.
        if (sound?.GetComponent<AudioSource>() is { } from && burst.TryGetComponent<AudioSource>(out var to))
        {
            to.clip = from.clip;
            to.volume = from.volume;
        }
        return burst;
    }

    static void TuneSandSound(GameObject sandy, AudioSource original)
    {
        if (sandy.TryGetComponent<AudioSource>(out var own))
        {
            own.clip = original.clip;
            // The sand's own source plays quieter than its child: an original volume of 0.8 gives
            // 0.45 here and 0.6 for the child.
            own.volume = original.volume - 0.35f;
        }
        if (sandy.Transform.ChildCount > 0 && sandy.Transform.GetChild(0).GetComponent<AudioSource>() is { } child)
            child.volume = original.volume - 0.2f;
    }

    /// <summary>An inactive chunk of the kind asked for, or nothing; chunk buffers wait for their step to refill.</summary>
    public GameObject? GetGib(GibType got) => TakeFirst(got switch
    {
        GibType.Brain => brainChunks,
        GibType.Skull => skullChunks,
        GibType.Eye => eyeballs,
        GibType.Jaw => jawChunks,
        _ => gibs,
    });

    /// <summary>The sound source of the template of a limb, body, small or smallest burst.</summary>
    public AudioSource? GetOriginalAudio(GoreType got) => (got switch
    {
        GoreType.Limb => limb,
        GoreType.Body => body,
        GoreType.Small => small,
        GoreType.Smallest => smallest,
        _ => null,
    })?.GetComponent<AudioSource>();

    /// <summary>
    /// GetGore uses the weight for the volume and size of blessed bursts. Head has no arm of its
    /// own and gets 1 from the last one, the same as Splatter.
    /// </summary>
    public static float GetSplatterWeight(GoreType got) => got switch
    {
        GoreType.Limb => 0.75f,
        GoreType.Body => 0.5f,
        GoreType.Small => 0.125f,
        GoreType.Splatter => 1f,
        GoreType.Smallest => 0.075f,
        _ => 1f,
    };
}
