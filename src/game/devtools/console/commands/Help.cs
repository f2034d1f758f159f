/*
 * Describes one command when given a word, or lists the recognized commands with their
 * descriptions when given none.
 */
namespace GameConsole.Commands;

public sealed class Help : ICommand
{
    public string Name => "Help";
    public string Description => "Helps you with things, does helpful things, lists things maybe??? Just a helpful pal.";
    public string Command => "help";

    public void Execute(Console con, string[] args)
    {
        if (args.Length > 0)
        {
            // Lowered before the lookup, so "HELP" finds "help"; words after the first are
            // ignored.
            var word = args[0].ToLowerInvariant();
            con.PrintLine(con.RecognizedCommands.TryGetValue(word, out var found) ? "<b>" + word + "</b> - " + found.Description : "Command not found.");
            return;
        }
        con.PrintLine("Listing recognized commands:");
        foreach (var (word, command) in con.RecognizedCommands) con.PrintLine("<b>" + word + "</b> - " + command.Description);
    }
}
