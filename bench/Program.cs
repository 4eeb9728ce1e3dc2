using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench -- --filter '*'
// dotnet run -c Release --project bench -- --trucks [template index ...]   (the trucks' driving table)
// dotnet run -c Release --project bench -- --levels [truck index]   (whole autopilot runs of the levels)
if (args.Length > 0 && args[0] == "--trucks")
{
    TruckGame.Bench.TruckTable.Run(args.Skip(1));
    return;
}
if (args.Length > 0 && args[0] == "--levels")
{
    TruckGame.Bench.LevelTable.Run(args.Skip(1));
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(TruckGame.Bench.FrameBenchmarks).Assembly).Run(args);
