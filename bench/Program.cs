using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(TruckGame.Bench.FrameBenchmarks).Assembly).Run(args);
