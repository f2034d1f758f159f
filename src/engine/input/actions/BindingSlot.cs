/*
 * Turns the controls behind one binding into a value, a magnitude and the control that supplied
 * them. Evaluate reads the controls afresh, directly or through a composite's parts, and hands the
 * result back without storing it. InputAction keeps the outcome in value, magnitude and control,
 * and compares the next reading with them to detect a change.
 */
namespace Morvantic.Engine;

/// <summary>One binding (or composite) with one interaction, resolved to controls, and its progress.</summary>
sealed class BindingSlot
{
    public int bindingIndex;
    public InputInteraction interaction = null!;
    public bool explicitInteraction;
    public InputControl[] controls = [];
    public InputProcessor[] processors = [];

    public InputBindingComposite? composite;
    public (int part, InputControl[] controls, InputProcessor[] processors)[] parts = [];
    public Vector2[] partValues = [];
    public float[] partMagnitudes = [];

    public InputActionPhase phase = InputActionPhase.Waiting;
    public Vector2 value;
    public float magnitude;
    public InputControl? control;
    public double startTime;

    public void Evaluate(out Vector2 result, out float resultMagnitude, out InputControl? source)
    {
        if (composite is not null)
        {
            EvaluateComposite(out result, out resultMagnitude, out source);
            return;
        }
        Pick(controls, processors, out result, out resultMagnitude, out source);
    }

    void EvaluateComposite(out Vector2 result, out float resultMagnitude, out InputControl? source)
    {
        // The arrays are reused between readings, so without clearing, a part now at rest would
        // keep its last value.
        Array.Clear(partValues);
        Array.Clear(partMagnitudes);
        source = null;
        var strongest = 0f;
        foreach (var (part, partControls, partProcessors) in parts)
        {
            Pick(partControls, partProcessors, out var partValue, out var partMagnitude, out var partSource);
            // The strongest entry wins a part and a tie keeps the earlier one: 0.4 then 0.9 on the
            // same part leaves 0.9. An entry at 0 stops here, so source stays null while all parts
            // rest.
            if (partMagnitude <= partMagnitudes[part]) continue;
            partValues[part] = partValue;
            partMagnitudes[part] = partMagnitude;
            if (partMagnitude > strongest)
            {
                strongest = partMagnitude;
                source = partSource;
            }
        }
        var composed = new CompositeParts(partValues, partMagnitudes);
        // The parts' own processors already ran in Pick; these act on the composed value.
        result = Process(processors, composite!.ReadValue(composed), composite.Dimensions, source);
        resultMagnitude = composite.EvaluateMagnitude(composed, result);
    }

    static void Pick(InputControl[] candidates, InputProcessor[] processors, out Vector2 result, out float resultMagnitude, out InputControl? source)
    {
        result = Vector2.Zero;
        resultMagnitude = 0f;
        source = null;
        foreach (var candidate in candidates)
        {
            var dimensions = candidate.Dimensions;
            var value = Process(processors, candidate.ReadVector(), dimensions, candidate);
            var magnitude = candidate is TouchControl touch ? touch.EvaluateMagnitude()
                : dimensions == 1 ? MathF.Abs(value.X) : value.Length();
            // The first candidate is taken even at magnitude 0, so source is null only when there
            // are no candidates; a later one must be strictly stronger.
            if (source is not null && magnitude <= resultMagnitude) continue;
            result = value;
            resultMagnitude = magnitude;
            source = candidate;
        }
    }

    static Vector2 Process(InputProcessor[] processors, Vector2 value, int dimensions, InputControl? control)
    {
        foreach (var processor in processors)
        {
            if (processor.Accepts(dimensions)) value = processor.Apply(value, control);
        }
        return value;
    }
}
