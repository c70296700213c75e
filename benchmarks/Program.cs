/*
 * Runs the benchmarks of this assembly that the command-line arguments select, all under one job
 * that executes in this process and reports allocated memory beside time.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

namespace Keystone.Benchmarks;

internal static class Program
{
    private static void Main(string[] args)
    {
        // Comes before the switcher, so that the in-process benchmarks start in a process that is
        // already set up.
        Kiln.Application.UseInvariantCulture();
        // Every goal is a ratio within one run, so short iterations in this process are enough.
        var job = Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithIterationTime(TimeInterval.FromMilliseconds(150))
            .WithWarmupCount(6)
            .WithIterationCount(8);
        var config = DefaultConfig.Instance
            .AddJob(job)
            .AddDiagnoser(MemoryDiagnoser.Default)
            .WithOptions(ConfigOptions.DisableLogFile);

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
    }
}
