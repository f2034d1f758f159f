namespace Morvantic.Engine;

/// <summary>The bones a layer may move, named by path under the animator; a bone brings its children along unless told not to.</summary>
public sealed class BoneMask
{
    readonly List<(string path, bool withChildren)> entries = [];

    public BoneMask(params string[] paths)
    {
        foreach (var p in paths) Include(p);
    }

    public BoneMask Include(string path, bool withChildren = true)
    {
        entries.Add((path.Trim('/'), withChildren));
        return this;
    }

    public bool Contains(string path)
    {
        foreach (var (p, withChildren) in entries)
        {
            if (path == p) return true;
            if (!withChildren) continue;
            if (p.Length == 0 || path.Length > p.Length && path[p.Length] == '/' && path.StartsWith(p, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
