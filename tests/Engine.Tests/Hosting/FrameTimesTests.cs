/*
 * Checks FrameTimes, which collects frame lengths in seconds and reports percentiles, a frame rate
 * and a summary line, against figures worked out by hand.
 */
namespace Engine.Tests.Hosting;

public class FrameTimesTests
{
    [Fact]
    public void The_median_and_99th_percentile_see_past_a_single_stall()
    {
        var times = new FrameTimes();
        for (int i = 0; i < 97; i++) times.Add(0.016);
        times.Add(0.5);
        times.Add(0.020);
        times.Add(0.020);
        Assert.Equal(100, times.Count);
        Assert.Equal(0.016, times.Percentile(50), 9);
        // In sorted order the 99th of 100 values is the second 0.020, so the 0.5 stall shows at
        // 100 alone.
        Assert.Equal(0.020, times.Percentile(99), 9);
        Assert.Equal(0.5, times.Percentile(100), 9);
        Assert.Equal(100 / (97 * 0.016 + 0.54), times.FramesPerSecond, 6);
    }

    [Fact]
    public void The_figures_read_like_the_headless_run_and_ignore_impossible_lengths()
    {
        var times = new FrameTimes();
        // The last three lengths are dropped, leaving 3 frames in 0.06 seconds, which is 50 a
        // second.
        foreach (double t in new[] { 0.010, 0.030, 0.020, double.NaN, double.PositiveInfinity, -1.0 }) times.Add(t);
        Assert.Equal("frames: 3, seconds: 0.06, median frame time: 20 ms, 99th percentile frame time: 30 ms, frames per second: 50", times.Describe());
        Assert.Equal("frames: 0, seconds: 0, median frame time: 0 ms, 99th percentile frame time: 0 ms, frames per second: 0", new FrameTimes().Describe());
    }

    [Fact]
    public void Recording_an_hour_of_frames_keeps_every_one()
    {
        var times = new FrameTimes();
        // One frame in 100 is slow, so the 99.5th percentile falls among those 2,160.
        for (int i = 0; i < 216_000; i++) times.Add(i % 100 == 0 ? 0.050 : 0.016);
        Assert.Equal(216_000, times.Count);
        Assert.Equal(0.050, times.Percentile(99.5), 9);
    }
}
