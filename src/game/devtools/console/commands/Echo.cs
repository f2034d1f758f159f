/*
 * Prints its arguments joined by single spaces; with none, it prints an empty line.
 */
namespace GameConsole.Commands;

public sealed class Echo : ICommand
{
    public string Name => "Echo";
    public string Description => "Echo the given text";
    public string Command => "echo";

    public void Execute(Console con, string[] args) => con.PrintLine(string.Join(" ", args));
}
