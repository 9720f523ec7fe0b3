using BenchmarkDotNet.Running;
using Salon.Bench;

// Run all: dotnet run -c Release --project bench/Salon.Bench -- --filter '*'
// Memory over whole rounds: dotnet run -c Release --project bench/Salon.Bench -- rounds [COUNT]
if (args is ["rounds", ..])
{
    RoundsMemory.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
