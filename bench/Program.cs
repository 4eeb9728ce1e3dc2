using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench -- --filter '*'
// dotnet run -c Release --project bench -- --trucks [template index ...]   (the trucks' driving table)
if (args.Length > 0 && args[0] == "--trucks")
{
    TruckGame.Bench.TruckTable.Run(args.Skip(1));
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(TruckGame.Bench.FrameBenchmarks).Assembly).Run(args);
