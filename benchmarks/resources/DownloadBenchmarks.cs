using System.IO.Hashing;
using BenchmarkDotNet.Attributes;
using Cairnhold;
using Keystone.Servers;
using Kiln.Web;

namespace Keystone.Benchmarks;

/// <summary>
/// Ten bundles of 5 MB over loopback. The goal: downloading and verifying at 70% of the speed of a plain copy through the same HTTP
/// client, or more.
/// </summary>
public class DownloadBenchmarks : ClientBenchmark
{
    private StandInServers _servers = null!;
    private DownloadInfo[] _files = [];

    [Benchmark(Baseline = true)]
    public Task CopyWithHttpClient() => Task.WhenAll(_files.Select(async file =>
    {
        File.Delete(file.savePath);
        await using var body = await SharedHttp.Client.GetStreamAsync(file.url);
        await using var target = File.Create(file.savePath);
        await body.CopyToAsync(target);
    }));

    [Benchmark]
    public void DownloadAndVerify()
    {
        Array.ForEach(_files, file => File.Delete(file.savePath));
        var group = Versions.DownloadAsync(_files);
        RunUntil(() =>
        {
            // A real frame leaves the processor to the workers.
            Thread.Sleep(1);
            return group.isDone;
        });

        if (group.isError)
            throw new InvalidOperationException(group.error);
    }

    public override void Dispose()
    {
        base.Dispose();
        _servers.Dispose();
    }

    protected override void Prepare()
    {
        _servers = new StandInServers(new StandInOptions { Content = Folder.Root });
        _files = [.. Enumerable.Range(0, 10).Select(Offer)];
    }

    private DownloadInfo Offer(int number)
    {
        var bytes = new byte[5_000_000];
        new Random(number).NextBytes(bytes);
        Folder.Write($"hotupdate/{number}", bytes);
        return new DownloadInfo
        {
            url = $"{_servers.WebAddress}/hotupdate/{number}",
            savePath = Versions.GetDownloadDataPath($"{number}"),
            size = (ulong)bytes.Length,
            crc = Crc32.HashToUInt32(bytes),
        };
    }
}
