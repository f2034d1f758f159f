/*
 * Turns the names and parameters written in binding strings into configured processors,
 * interactions and composites. Three registries map names to classes, starting with the built-in
 * ones, and the Register methods add to them or replace entries. The internal Create methods all
 * go through one generic Create, which looks each name up at that moment, so a class must be
 * registered before the text naming it is read. The registries are plain statics, shared by all
 * worlds, unlike the per-world state of the update.
 */
using System.Collections.Concurrent;

namespace Morvantic.Engine;

public static partial class InputSystem
{
    static readonly ConcurrentDictionary<string, Type> processors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["invert"] = typeof(InvertProcessor),
        ["invertVector2"] = typeof(InvertVector2Processor),
        ["scale"] = typeof(ScaleProcessor),
        ["scaleVector2"] = typeof(ScaleVector2Processor),
        ["clamp"] = typeof(ClampProcessor),
        ["normalize"] = typeof(NormalizeProcessor),
        ["normalizeVector2"] = typeof(NormalizeVector2Processor),
        ["axisDeadzone"] = typeof(AxisDeadzoneProcessor),
        ["stickDeadzone"] = typeof(StickDeadzoneProcessor),
    };

    static readonly ConcurrentDictionary<string, Type> interactions = new(StringComparer.OrdinalIgnoreCase)
    {
        ["press"] = typeof(PressInteraction),
        ["hold"] = typeof(HoldInteraction),
        ["tap"] = typeof(TapInteraction),
        ["multiTap"] = typeof(MultiTapInteraction),
    };

    /// <summary>
    /// Two names may share a class, and replacing one leaves the other as it was.
    /// </summary>
    static readonly ConcurrentDictionary<string, Type> composites = new(StringComparer.OrdinalIgnoreCase)
    {
        ["2DVector"] = typeof(Vector2Composite),
        ["Dpad"] = typeof(Vector2Composite),
        ["1DAxis"] = typeof(AxisComposite),
        ["Axis"] = typeof(AxisComposite),
        ["ButtonWithOneModifier"] = typeof(ButtonWithOneModifierComposite),
    };

    /// <summary>
    /// Makes a processor class usable in binding strings; the name defaults to the class name without
    /// "Processor", looked up without regard to case. Registering again replaces the earlier class.
    /// </summary>
    public static void RegisterProcessor<T>(string? name = null) where T : InputProcessor, new() =>
        processors[name ?? Trim(typeof(T).Name, "Processor")] = typeof(T);

    /// <summary>
    /// Without a name, HoldInteraction would register as "Hold" and so replace the built-in "hold".
    /// </summary>
    public static void RegisterInteraction<T>(string? name = null) where T : InputInteraction, new() =>
        interactions[name ?? Trim(typeof(T).Name, "Interaction")] = typeof(T);

    public static void RegisterComposite<T>(string? name = null) where T : InputBindingComposite, new() =>
        composites[name ?? Trim(typeof(T).Name, "Composite")] = typeof(T);

    internal static List<InputProcessor> CreateProcessors(string? text) => Create<InputProcessor>(text, processors, "processor");

    internal static List<InputInteraction> CreateInteractions(string? text) => Create<InputInteraction>(text, interactions, "interaction");

    /// <summary>
    /// The text must name at least one composite, or the index throws; any after the first are
    /// created and dropped.
    /// </summary>
    internal static InputBindingComposite CreateComposite(string text) => Create<InputBindingComposite>(text, composites, "composite")[0];

    /// <summary>
    /// Keeps the order of the text. An unknown name throws, so the caller never gets a partial
    /// list.
    /// </summary>
    static List<T> Create<T>(string? text, ConcurrentDictionary<string, Type> registry, string kind)
    {
        var created = new List<T>();
        foreach (var (name, parameters) in NameAndParameters.ParseList(text))
        {
            if (!registry.TryGetValue(name, out var type)) throw new ArgumentException($"No {kind} is registered as '{name}'");
            // Each mention gets its own instance, so parameters set on one do not reach another.
            // The class needs a public parameterless constructor, which the new() constraint
            // ensures for registered ones.
            var instance = (T)Activator.CreateInstance(type)!;
            NameAndParameters.Apply(instance, parameters);
            created.Add(instance);
        }
        return created;
    }

    /// <summary>
    /// The match is case-sensitive, and a name that is nothing but the suffix stays whole rather
    /// than becoming empty.
    /// </summary>
    static string Trim(string text, string suffix) =>
        text.EndsWith(suffix, StringComparison.Ordinal) && text.Length > suffix.Length ? text[..^suffix.Length] : text;
}
