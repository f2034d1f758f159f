/*
 * Prints a farewell, then calls Quit on the world that World.Require returns.
 */
namespace GameConsole.Commands;

public sealed class Exit : ICommand
{
    public string Name => "Exit";
    public string Description => "Quits the game.";
    public string Command => "exit";

    public void Execute(Console con, string[] args)
    {
        con.PrintLine("Goodbye 👋");
        World.Require().Quit();
    }
}
