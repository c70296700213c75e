namespace Cairnhold;

// The rate floor. The stall watch ends an attempt that hears nothing; this ends one that hears too little, such as a byte every few
// seconds, which would hold an update for as long as the server liked.
public sealed partial class Download
{
    /// <summary>The fewest bytes a second that an attempt must bring, taken over each <see cref="RateWindow"/>.</summary>
    internal const ulong MinimumRate = 1024;

    private static readonly TimeSpan DefaultRateWindow = TimeSpan.FromSeconds(30);

    internal static TimeSpan RateWindow { get; set; } = DefaultRateWindow;

    /// <summary>Watches an attempt, and stops it once a whole window has brought less than the floor.</summary>
    private sealed class PaceWatch : IDisposable
    {
        private readonly Download _download;
        private readonly CancellationTokenSource _stop;
        private readonly ulong _floor;
        private readonly Timer _timer;
        private ulong _windowStart;
        private volatile string? _slowness;

        public PaceWatch(Download download, CancellationTokenSource stop)
        {
            (_download, _stop) = (download, stop);
            _floor = (ulong)(MinimumRate * RateWindow.TotalSeconds);
            _timer = new Timer(_ => Check(), null, RateWindow, RateWindow);
        }

        /// <summary>Why the floor stopped the attempt, or null when it did not.</summary>
        public string? Slowness => _slowness;

        public void Dispose() => _timer.Dispose();

        private void Check()
        {
            var bytes = _download.downloadedBytes;
            var brought = bytes - _windowStart;
            _windowStart = bytes;
            if (brought >= _floor || _slowness is not null)
                return;

            _slowness = $"The server sent {brought} bytes in {RateWindow.TotalSeconds:0.###} s, less than the {MinimumRate} a second that a download needs.";
            try
            {
                _stop.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // The attempt ended meanwhile.
            }
        }
    }
}
