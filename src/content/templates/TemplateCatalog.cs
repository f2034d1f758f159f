namespace Morvantic.Content;

/// <summary>
/// Every template by name, so that tools can show and check each one: <c>devkit shot Filth</c> and the
/// wiring check build them all. Templates are built on first use and kept.
/// </summary>
public static class TemplateCatalog
{
    static readonly Dictionary<string, Lazy<GameObject>> Templates = new(StringComparer.Ordinal);

    public static void Register(string name, Func<GameObject> build) => Templates[name] = new Lazy<GameObject>(build);

    // Every look-up makes sure the content has registered first, so that a template is found whichever
    // code asks for it first: a scene, a test or a tool.
    public static bool Exists(string name)
    {
        GameContent.Register();
        return Templates.ContainsKey(name);
    }

    public static IReadOnlyCollection<string> Names
    {
        get
        {
            GameContent.Register();
            return Templates.Keys;
        }
    }

    public static GameObject Get(string name)
    {
        GameContent.Register();
        return Templates.TryGetValue(name, out var t) ? t.Value : throw new ArgumentException($"There is no template \"{name}\".", nameof(name));
    }
}
