using System.Reflection;
using BenchmarkDotNet.Running;
using Vantrel.Benchmarks;

if (args is ["load", .. var loadArguments])
{
    return await LoadRun.RunAsync(loadArguments);
}

if (args is ["field"])
{
    return FieldRun.Run();
}

BenchmarkSwitcher.FromAssembly(Assembly.GetExecutingAssembly()).Run(args);
return 0;
