/*
 * Empties the run's log and its counts through Console.Clear, ignoring any arguments.
 */
namespace GameConsole.Commands;

public sealed class Clear : ICommand
{
    public string Name => "Clear";
    public string Description => "Clears the console.";
    public string Command => "clear";

    public void Execute(Console con, string[] args) => con.Clear();
}
