using BenchmarkDotNet.Running;

// Runs the benchmarks named on the command line (BenchmarkDotNet's switcher), e.g.
// dotnet run -c Release --project bench -- --filter '*FrameBenchmark*' --job short
BenchmarkSwitcher.FromAssembly(typeof(Ledgecat.Bench.Core.FrameBenchmark).Assembly).Run(args);
