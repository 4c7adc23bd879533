using System.Reflection;
using BenchmarkDotNet.Running;
using Vantrel.Benchmarks.Scoring;

// No arguments: every figure beside its target. Names of runs: those alone. Options such as --filter: BenchmarkDotNet.
Scorecard.KeepToPorts();
if (args is [BotFlock.Option, .. var flock])
    return await BotFlock.PlayAsync(flock);
if (args is [Scorecard.RowsOption, var run])
    return await Scorecard.WriteRowsAsync(run);
if (args is not [['-', ..], ..])
    return await Scorecard.WriteAsync(args);

BenchmarkSwitcher.FromAssembly(Assembly.GetExecutingAssembly()).Run(args);
return 0;
