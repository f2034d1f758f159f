namespace Morvantic;

/// <summary>A trigger that, while armed, deals one punch-like hit to the first enemy part that stays in it.</summary>
public sealed class PunchZone : Behaviour
{
    const float Push = 10000f;

    public bool active;
    public AudioSource? aud;

    protected override void Start() => aud ??= GetComponent<AudioSource>();

    protected override void OnTriggerStay(Collider other)
    {
        if (!active) return;
        if (other.GameObject.Layer == Layers.Environment)
        {
            Log.Info("bep");
            if (aud.Exists()) aud.Play();
            active = false;
            return;
        }
        if (!other.GameObject.CompareTag(Tags.Enemy)) return;
        active = false;
        // A hit zone names its enemy; an enemy's own body collider carries the enemy itself.
        if ((other.GetComponent<EnemyIdentifierIdentifier>()?.eid ?? other.GetComponent<EnemyIdentifier>()) is not { } eid || !eid.Exists()) return;
        var at = other.Transform.Position;
        eid.DeliverDamage(other.GameObject, (Transform.Position - at).Normalized() * Push, at, 1f, false, 1f, null);
    }
}
