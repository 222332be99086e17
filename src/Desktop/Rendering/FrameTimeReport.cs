using System.Globalization;

namespace Greyacre.Desktop.Rendering;

/// <summary>Frame times of a measured run and the summary line printed for it.</summary>
internal sealed class FrameTimeReport
{
    private readonly List<double> _milliseconds = [];
    private double _updateTotal;
    private double _drawTotal;

    public int Count => _milliseconds.Count;

    /// <summary>One frame's time, with the parts of it spent running the world and issuing its drawing (the rest is the wait for the picture).</summary>
    public void Add(double milliseconds, double updateMilliseconds = 0, double drawMilliseconds = 0)
    {
        _milliseconds.Add(milliseconds);
        _updateTotal += updateMilliseconds;
        _drawTotal += drawMilliseconds;
    }

    /// <summary>The time that <paramref name="percent"/> per cent of frames took at most (nearest rank); 0 with no frames.</summary>
    public double Percentile(double percent)
    {
        if (_milliseconds.Count == 0)
        {
            return 0;
        }
        double[] sorted = [.. _milliseconds.Order()];
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>One line: frame count, p50, p95, p99 and the slowest frame, peak memory and draw calls, then where the mean frame went.</summary>
    public string Summary(string scene, long peakResidentBytes, int drawCalls)
    {
        double frames = Math.Max(Count, 1);
        double update = _updateTotal / frames;
        double draw = _drawTotal / frames;
        double wait = Math.Max(_milliseconds.Sum() / frames - update - draw, 0);
        return string.Create(CultureInfo.InvariantCulture,
            $"{scene}: {Count} frames, p50 {Percentile(50):0.00} ms, p95 {Percentile(95):0.00} ms, p99 {Percentile(99):0.00} ms, max {Percentile(100):0.00} ms, peak resident memory {peakResidentBytes / (1024.0 * 1024.0):0} MB, {drawCalls} draw calls; mean frame: update {update:0.00} ms, draw {draw:0.00} ms, picture {wait:0.00} ms");
    }

    /// <summary>The process's peak resident set (VmHWM) in bytes, or the runtime's peak working set where /proc is missing.</summary>
    public static long PeakResidentBytes()
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    string kilobytes = line["VmHWM:".Length..].Trim().Split(' ')[0];
                    return long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (IOException)
        {
        }
        return System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64;
    }
}
