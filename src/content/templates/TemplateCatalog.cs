namespace Morvantic.Content;

/// <summary>
/// Every template by name, so that tools can show and check each one: <c>devkit shot Filth</c> and the
/// wiring check build them all. Templates are built on first use and kept, or ahead of it on the workers
/// (<see cref="Ahead"/>): a template lives in no world, so it may be built beside the level that places it.
/// </summary>
public static class TemplateCatalog
{
    static readonly Dictionary<string, MadeOnce<GameObject>> Templates = new(StringComparer.Ordinal);

    public static void Register(string name, Func<GameObject> build) => Templates[name] = new MadeOnce<GameObject>(build);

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

    public static GameObject Get(string name) => Find(name).Value;

    /// <summary>Starts building a template on the workers, once; finishes when it is built.</summary>
    public static Task<GameObject> Ahead(string name) => Find(name).Task;

    static MadeOnce<GameObject> Find(string name)
    {
        GameContent.Register();
        return Templates.TryGetValue(name, out var t) ? t : throw new ArgumentException($"There is no template \"{name}\".", nameof(name));
    }
}
