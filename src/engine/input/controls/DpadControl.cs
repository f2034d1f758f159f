/*
 * Keeps its state in the four buttons alone, and the x and y axes are computed from them at each
 * read. Writing a vector to the pad therefore sets buttons, and opposite buttons held together
 * read 0.
 */
namespace Morvantic.Engine;

/// <summary>A direction pad: four buttons, read together as a vector of −1, 0 or +1 per axis.</summary>
public sealed class DpadControl : Vector2Control
{
    public readonly ButtonControl up, down, left, right;

    public DpadControl(string name = "dpad", string? displayName = "D-Pad")
        : this(new ButtonControl("up", "D-Pad Up"), new ButtonControl("down", "D-Pad Down"),
            new ButtonControl("left", "D-Pad Left"), new ButtonControl("right", "D-Pad Right"), name, displayName)
    { }

    /// <summary>
    /// Takes the buttons as parameters because the axis lambdas passed to the base constructor
    /// cannot use this instance's fields yet.
    /// </summary>
    DpadControl(ButtonControl up, ButtonControl down, ButtonControl left, ButtonControl right, string name, string? displayName)
        : base(name, new AxisControl("x", () => right.ReadValue() - left.ReadValue(), "X"),
            new AxisControl("y", () => up.ReadValue() - down.ReadValue(), "Y"), displayName)
    {
        this.up = AddChild(up);
        this.down = AddChild(down);
        this.left = AddChild(left);
        this.right = AddChild(right);
    }

    /// <summary>
    /// Replaces the base write, which would have no effect because derived axes ignore writes. Only
    /// signs count: (0.3, -1) sets right and down to 1, up and left to 0.
    /// </summary>
    internal override void Write(Vector2 value)
    {
        up.Write(new Vector2(value.Y > 0f ? 1f : 0f, 0f));
        down.Write(new Vector2(value.Y < 0f ? 1f : 0f, 0f));
        left.Write(new Vector2(value.X < 0f ? 1f : 0f, 0f));
        right.Write(new Vector2(value.X > 0f ? 1f : 0f, 0f));
    }
}
