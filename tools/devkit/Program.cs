/*
 * Gathers the developer subcommands under one root command, which picks the one to run from the
 * arguments.
 */
using System.CommandLine;
using Morvantic.Devkit;

var root = new RootCommand("Morvantic's tools for developers.");
root.Subcommands.Add(OpenCommand.Create());
root.Subcommands.Add(ShotCommand.Create());
root.Subcommands.Add(AutoplayCommand.Create());
root.Subcommands.Add(CheckCommand.Create());
root.Subcommands.Add(SoakCommand.Create());
root.Subcommands.Add(BenchCommand.Create());
root.Subcommands.Add(ReplayCommand.Create());
// The chosen command's status becomes the process's exit code, such as 2 when `open` gets an
// unknown scene.
return root.Parse(args).Invoke();
