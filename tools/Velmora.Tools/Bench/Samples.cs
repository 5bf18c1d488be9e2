/*
 * Collects elapsed times and sorts them afresh for each percentile asked.
 */
using System.Diagnostics;

namespace Velmora.Tools.Bench;

/// <summary>Durations, in milliseconds.</summary>
sealed class Samples(int capacity)
{
    readonly List<double> taken = new(capacity);

    public double Median => Percentile(50);

    public int Count => taken.Count;

    public void AddSince(long timestamp) => taken.Add(Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds);

    /// <summary>
    /// Rounds the index down: 600 samples at 99 give index 593. Needs at least one sample.
    /// </summary>
    public double Percentile(int percent) => taken.Order().ElementAt((taken.Count - 1) * percent / 100);
}
