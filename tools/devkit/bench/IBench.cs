namespace Morvantic.Devkit;

/// <summary>One group of figures for <c>devkit bench</c>; each figure is a name and a value.</summary>
public interface IBench
{
    /// <summary>The prefix shared by all of this group's figure names, such as "nav".</summary>
    string Prefix { get; }

    /// <summary>Every prefix of the group's figures, for a group whose figures span several subjects.</summary>
    IReadOnlyList<string> Prefixes => [Prefix];

    IEnumerable<(string name, double value)> Run();
}
