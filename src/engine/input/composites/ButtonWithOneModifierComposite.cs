namespace Morvantic.Engine;

/// <summary>"ButtonWithOneModifier": the button part's value while the modifier part is held, in either order of pressing.</summary>
public sealed class ButtonWithOneModifierComposite : InputBindingComposite
{
    static readonly string[] parts = ["modifier", "button"];

    public override IReadOnlyList<string> PartNames => parts;
    public override int Dimensions => 1;

    public override Vector2 ReadValue(in CompositeParts p) =>
        p.IsPressed(0) ? new Vector2(p.ReadValue(1), 0f) : Vector2.Zero;
}
