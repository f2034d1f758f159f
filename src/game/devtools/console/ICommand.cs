namespace GameConsole;

/// <summary>One console command, invoked by its word.</summary>
public interface ICommand
{
    /// <summary>Display name, such as "Prefs".</summary>
    string Name { get; }

    /// <summary>The line that <c>help</c> shows.</summary>
    string Description { get; }

    /// <summary>The word that invokes it; the registry keys it lower-cased.</summary>
    string Command { get; }

    /// <summary>Runs the command with the words after its own.</summary>
    void Execute(Console con, string[] args);
}
