/*
 * Holds the scene's shared effect templates as plain slots with no logic of its own. Any slot may
 * be null, so code that reads one must cope with a scene that leaves it unset.
 */
namespace Morvantic;

/// <summary>Effect templates that weapons, enemies and effects share, set in each scene.</summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class DefaultReferenceManager : MonoSingleton<DefaultReferenceManager>
{
    public GameObject? wetParticle;
    public GameObject? sandDrip;
    public GameObject? blessingGlow;
    public GameObject? sandificationEffect;
    public GameObject? enrageEffect;
    public GameObject? ineffectiveSound;
    public GameObject? continuousSplash;
    public GameObject? projectile;
    public GameObject? parryableFlash;
    public GameObject? unparryableFlash;
    public GameObject? explosion;
    public GameObject? superExplosion;
}
