/*
 * Runs a report or BenchmarkDotNet's switcher, by the first argument.
 */
using BenchmarkDotNet.Running;
using Sprintfield.Bench;

// The match is case-sensitive; only reports have their name stripped.
if (args.Length > 0 && args[0] == "race") RaceFieldReport.Run(args[1..]);
else if (args.Length > 0 && args[0] == "difficulty") DifficultyReport.Run(args[1..]);
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
