using System.CommandLine;
using Morvantic.Devkit;

var root = new RootCommand("Morvantic's tools for developers.");
root.Subcommands.Add(BenchCommand.Create());
return root.Parse(args).Invoke();
