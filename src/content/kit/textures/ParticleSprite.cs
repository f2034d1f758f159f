namespace Morvantic.Content;

/// <summary>The soft shapes a particle is drawn as; <see cref="ParticleSprites"/> paints each once.</summary>
public enum ParticleSprite
{
    /// <summary>A round glow, brightest at its heart: motes, embers, sparks seen head-on.</summary>
    Glow,

    /// <summary>A thin streak with a hot head and a fading tail, for particles stretched along their flight.</summary>
    Spark,

    /// <summary>A lumpy, soft-edged puff, lit from above: smoke and steam.</summary>
    Smoke,

    /// <summary>A thinner, grainy puff: dust and grit kicked up off the floor.</summary>
    Dust,

    /// <summary>A licking tongue of fire, broad at its foot.</summary>
    Flame,

    /// <summary>A round drop of liquid with a dark rim and a wet gleam.</summary>
    Drop,

    /// <summary>A jagged flake with a lit and a shaded face: debris, splinters, shards.</summary>
    Chunk,

    /// <summary>A bright core with rays: the flash of a shot or a blow.</summary>
    Flare,

    /// <summary>A forked bolt of lightning, white along its core inside a wide soft glow, falling from the top.</summary>
    Bolt,

    /// <summary>A soft ring, brightest just inside its rim and clear at its heart: a wave running out along the floor.</summary>
    Wave,

    /// <summary>A band soft to either edge and hot along its middle, thinning toward its tail: the wake a glowing shot leaves.</summary>
    Wake,
}
