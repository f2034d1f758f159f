/*
 * Each Update moves the local scale towards target by at most speed units a second, while the
 * SetTransform methods overwrite one axis at once and leave Update to ease it back.
 */
namespace Morvantic;

/// <summary>Eases its object's scale to a target at a steady rate, then fires its event.</summary>
public sealed class ScaleTransform : Behaviour
{
    public Vector3 target = Vector3.One;
    public float speed = 1f;
    public SceneEvent onComplete = new();

    protected override void Update()
    {
        var scale = Transform.LocalScale;
        // An object already at its target leaves here, so onComplete fires once per arrival.
        if (scale.ApproxEquals(target)) return;
        Transform.LocalScale = MathX.MoveTowards(scale, target, speed * Time.DeltaTime);
        if (Transform.LocalScale.ApproxEquals(target)) onComplete.Invoke();
    }

    public void SetTransformX(float value) => Transform.LocalScale = Transform.LocalScale with { X = value };

    public void SetTransformY(float value) => Transform.LocalScale = Transform.LocalScale with { Y = value };

    public void SetTransformZ(float value) => Transform.LocalScale = Transform.LocalScale with { Z = value };
}
