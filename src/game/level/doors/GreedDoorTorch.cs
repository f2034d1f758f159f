/*
 * Copies the parent door's current light colour to the torch's light and sprite at start, then
 * again whenever a check on every second frame finds it changed.
 */
namespace Morvantic;

/// <summary>A torch beside a door that burns in the door's light colour.</summary>
public sealed class GreedDoorTorch : Behaviour
{
    Door? dr;
    Light? lit;
    SpriteRenderer? sprite;
    Color shown;
    int phase;

    protected override void Start()
    {
        // 0 or 1, so torches with even and odd ids check on alternate frames.
        phase = InstanceId & 1;
        dr = GameObject.GetComponentInParent<Door>();
        lit = GameObject.GetComponentInChildren<Light>();
        sprite = GameObject.GetComponentInChildren<SpriteRenderer>();
        Copy();
    }

    protected override void Update()
    {
        if ((Time.FrameCount + phase) % 2 != 0 || !dr.Exists() || dr.currentLightsColor == shown) return;
        Copy();
    }

    void Copy()
    {
        if (!dr.Exists()) return;
        shown = dr.currentLightsColor;
        if (sprite.Exists()) sprite.color = shown;
        if (lit.Exists()) lit.color = shown;
    }
}
