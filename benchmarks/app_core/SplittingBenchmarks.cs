/*
 * Sums the integers of a comma-separated text in two ways: with string.Split and int.Parse, which
 * create a string for each line and field, and with span helpers. Both return the sum, so the
 * parsing cannot be optimised away.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;

namespace Keystone.Benchmarks;

/// <summary>Splitting and parsing 50,000 lines. The goal: twice as fast as the library's way, with nothing allocated.</summary>
public class SplittingBenchmarks
{
    private readonly string _text = string.Join('\n', Enumerable.Range(0, 50_000).Select(i => $"{i},{i * 37 % 1000},{i * 7919}"));

    [Benchmark(Baseline = true)]
    public long SplitAndParse()
    {
        // The sum needs a long: the third column alone adds up to about 9.9 trillion.
        var sum = 0L;
        foreach (var line in _text.Split('\n'))
        {
            foreach (var field in line.Split(','))
                sum += int.Parse(field, CultureInfo.InvariantCulture);
        }

        return sum;
    }

    [Benchmark]
    public long Spans()
    {
        var sum = 0L;
        foreach (var (line, _) in _text.SplitLines())
        {
            line.Split_to_spans(',', out var first, out var second, out var third);
            sum += (long)first.ToInt() + second.ToInt() + third.ToInt();
        }

        return sum;
    }
}
