namespace Morvantic.Content;

/// <summary>
/// Every template by name, so that tools can show and check each one: <c>devkit shot Filth</c> and the
/// wiring check build them all. Templates are built on first use and kept.
/// </summary>
public static class TemplateCatalog
{
    static readonly Dictionary<string, Lazy<GameObject>> Templates = new(StringComparer.Ordinal);

    public static void Register(string name, Func<GameObject> build) => Templates[name] = new Lazy<GameObject>(build);

    public static bool Exists(string name) => Templates.ContainsKey(name);

    public static IReadOnlyCollection<string> Names => Templates.Keys;

    public static GameObject Get(string name) =>
        Templates.TryGetValue(name, out var t) ? t.Value : throw new ArgumentException($"There is no template \"{name}\".", nameof(name));
}
