/*
 * Keeps per-phase frame times in parallel ring buffers that share one write index. Record turns a
 * frame's timestamps into milliseconds, stores them in the current slot and then moves on. The
 * averages cover at most the last 120 frames, while the totals, maximum and count run over every
 * recorded frame.
 */
using System.Diagnostics;

namespace Tumblewick.Platform.Core;

/// <summary>How long each phase of the last frames took, for the report and the F3 overlay.</summary>
public sealed class FrameTimings
{
    private const int Window = 120;

    private readonly double[] _input = new double[Window];
    private readonly double[] _fixed = new double[Window];
    private readonly double[] _update = new double[Window];
    private readonly double[] _draw = new double[Window];
    private readonly double[] _frame = new double[Window];
    private int _next;
    private int _filled;

    public double TotalFixedMs { get; private set; }
    public double TotalUpdateMs { get; private set; }
    public double TotalDrawMs { get; private set; }
    public double TotalFrameMs { get; private set; }
    public double MaxFrameMs { get; private set; }
    public long FrameCountSeen { get; private set; }

    public double AverageInputMs => Average(_input);
    public double AverageFixedMs => Average(_fixed);
    public double AverageUpdateMs => Average(_update);
    public double AverageDrawMs => Average(_draw);
    public double AverageFrameMs => Average(_frame);

    /// <summary>
    /// Takes Stopwatch timestamps in the order they were read. The frame time runs from start to
    /// end, so time spent after drawing counts there but in no phase.
    /// </summary>
    internal void Record(long start, long afterInput, long afterFixed, long afterUpdate, long afterDraw, long end)
    {
        _input[_next] = Ms(start, afterInput);
        _fixed[_next] = Ms(afterInput, afterFixed);
        _update[_next] = Ms(afterFixed, afterUpdate);
        _draw[_next] = Ms(afterUpdate, afterDraw);
        _frame[_next] = Ms(start, end);
        TotalFixedMs += _fixed[_next];
        TotalUpdateMs += _update[_next];
        TotalDrawMs += _draw[_next];
        TotalFrameMs += _frame[_next];
        MaxFrameMs = Math.Max(MaxFrameMs, _frame[_next]);
        FrameCountSeen++;
        // Moves on only after all five arrays are written. Slot 119 is followed by 0, so the 121st
        // frame overwrites the oldest.
        _next = (_next + 1) % Window;
        _filled = Math.Min(_filled + 1, Window);
    }

    private double Average(double[] values)
    {
        if (_filled == 0)
        {
            return 0;
        }
        double sum = 0;
        // Before the ring is full only the slots below _filled hold data: after 3 frames the sum
        // covers slots 0 to 2 and is divided by 3, not 120.
        for (int i = 0; i < _filled; i++)
        {
            sum += values[i];
        }
        return sum / _filled;
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
