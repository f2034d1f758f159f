namespace Morvantic.Engine;

/// <summary>How two materials in contact combine a value; when they differ, the later in this list wins.</summary>
public enum PhysicsMaterialCombine { Average, Minimum, Multiply, Maximum }

/// <summary>Friction and bounce of a collider's surface. Shared materials compare by identity.</summary>
public sealed class PhysicsMaterial
{
    public static readonly PhysicsMaterial Default = new("Default");

    public string name;
    public float dynamicFriction = 0.6f;
    public float staticFriction = 0.6f;

    /// <summary>0 keeps nothing of the approach speed, 1 bounces back at full speed.</summary>
    public float bounciness;

    public PhysicsMaterialCombine frictionCombine = PhysicsMaterialCombine.Average;
    public PhysicsMaterialCombine bounceCombine = PhysicsMaterialCombine.Average;

    public PhysicsMaterial(string name = "Material") => this.name = name;

    /// <summary>A material that slides freely and lets the other side's friction count for nothing.</summary>
    public static PhysicsMaterial Frictionless(string name = "Frictionless") => new(name)
    {
        dynamicFriction = 0f,
        staticFriction = 0f,
        frictionCombine = PhysicsMaterialCombine.Minimum,
    };

    /// <summary>The friction of a contact between two surfaces.</summary>
    public static float CombineFriction(PhysicsMaterial a, PhysicsMaterial b) =>
        Combine(a.dynamicFriction, b.dynamicFriction, Stronger(a.frictionCombine, b.frictionCombine));

    /// <summary>The bounciness of a contact between two surfaces, 0 to 1.</summary>
    public static float CombineBounce(PhysicsMaterial a, PhysicsMaterial b) =>
        Math.Clamp(Combine(a.bounciness, b.bounciness, Stronger(a.bounceCombine, b.bounceCombine)), 0f, 1f);

    static PhysicsMaterialCombine Stronger(PhysicsMaterialCombine a, PhysicsMaterialCombine b) => a > b ? a : b;

    static float Combine(float a, float b, PhysicsMaterialCombine mode) => mode switch
    {
        PhysicsMaterialCombine.Minimum => MathF.Min(a, b),
        PhysicsMaterialCombine.Multiply => a * b,
        PhysicsMaterialCombine.Maximum => MathF.Max(a, b),
        _ => (a + b) * 0.5f,
    } switch
    {
        var v when float.IsFinite(v) => MathF.Max(0f, v),
        _ => 0f,
    };
}
