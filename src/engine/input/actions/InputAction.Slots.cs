/*
 * Builds the slot array that the rest of the action works on, from its bindings, the binding mask
 * and the devices present. BuildSlots walks the bindings in order, gathers a composite's parts
 * under its head, and lets AddSlots make one slot per interaction. The order is stable, which lets
 * Resolve match old and new slots by position.
 */
namespace Morvantic.Engine;

public sealed partial class InputAction
{
    string? EffectiveMask => bindingMask ?? Map?.BindingMask ?? Map?.Asset?.BindingMask;

    BindingSlot[] BuildSlots()
    {
        var built = new List<BindingSlot>();
        var mask = EffectiveMask;
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            // Parts follow their composite's entry and were read with it by CompositeParts, so
            // they get no slot of their own.
            if (binding.IsPartOfComposite) continue;
            if (binding.IsComposite)
            {
                var composite = InputSystem.CreateComposite(binding.EffectivePath);
                var parts = CompositeParts(i, composite, mask);
                AddSlots(built, i, binding, [], parts, composite);
                continue;
            }
            // The mask is tested here for plain bindings and per part for composites. A
            // composite's own entry is not tested, so it keeps its slot even when no part passes.
            if (!Passes(binding, mask)) continue;
            AddSlots(built, i, binding, Controls(binding.EffectivePath), [], null);
        }
        return [.. built];
    }

    void AddSlots(List<BindingSlot> built, int index, InputBinding binding, InputControl[] controls,
        (int, InputControl[], InputProcessor[])[] parts, InputBindingComposite? composite)
    {
        var processors = InputSystem.CreateProcessors(binding.EffectiveProcessors).ToArray();
        var interactions = InputSystem.CreateInteractions(binding.EffectiveInteractions);
        var count = Math.Max(1, interactions.Count);
        // A binding with two interactions yields two slots with the same bindingIndex, controls
        // and processors, each tracking its own progress. With no interactions, one slot gets the
        // default for the action's type.
        for (var k = 0; k < count; k++)
        {
            var partCount = composite?.PartNames.Count ?? 0;
            built.Add(new BindingSlot
            {
                bindingIndex = index,
                interaction = interactions.Count > 0 ? interactions[k] : DefaultInteraction(),
                explicitInteraction = interactions.Count > 0,
                controls = controls,
                processors = processors,
                composite = composite,
                parts = parts,
                partValues = new Vector2[partCount],
                partMagnitudes = new float[partCount],
            });
        }
    }

    (int, InputControl[], InputProcessor[])[] CompositeParts(int head, InputBindingComposite composite, string? mask)
    {
        var parts = new List<(int, InputControl[], InputProcessor[])>();
        for (var i = head + 1; i < bindings.Count && bindings[i].IsPartOfComposite; i++)
        {
            var part = bindings[i];
            if (!Passes(part, mask)) continue;
            var index = IndexOfPart(composite, part.Name);
            // An unknown part name throws, since the index is later used to address partValues.
            if (index < 0) throw new ArgumentException($"{composite.GetType().Name} has no part '{part.Name}'");
            parts.Add((index, Controls(part.EffectivePath), InputSystem.CreateProcessors(part.EffectiveProcessors).ToArray()));
        }
        return [.. parts];
    }

    static int IndexOfPart(InputBindingComposite composite, string? name)
    {
        for (var i = 0; i < composite.PartNames.Count; i++)
        {
            if (string.Equals(composite.PartNames[i], name, StringComparison.OrdinalIgnoreCase)) return i;
        }
        return -1;
    }

    /// <summary>
    /// A binding without groups passes whatever the mask is.
    /// </summary>
    static bool Passes(InputBinding binding, string? mask) => mask is null || binding.Groups is null || binding.BelongsToGroup(mask);

    InputControl[] Controls(string path)
    {
        // The list is scratch space shared by all lookups, so the result is copied out. An empty
        // path gives no controls, yet the binding still gets its slot.
        found.Clear();
        if (path.Length > 0) InputSystem.FindControls(path, found);
        return [.. found];
    }

    InputInteraction DefaultInteraction() => type switch
    {
        InputActionType.Button => new ButtonDefaultInteraction(),
        InputActionType.Value => new ValueDefaultInteraction(),
        _ => new PassThroughInteraction(),
    };
}
