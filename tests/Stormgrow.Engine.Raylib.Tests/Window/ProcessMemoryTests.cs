/*
 * Checks the peak memory reading twice: the parser on fixed status text, where a missing line, a
 * non-number or a unit other than kB gives null, and the live value of this process.
 */
using Stormgrow.Engine.Raylib.Window;

namespace Stormgrow.Engine.Raylib.Tests.Window;

public class ProcessMemoryTests
{
    [Theory]
    [InlineData("Name:\tStormgrow\nVmPeak:\t 3000 kB\nVmHWM:\t  204800 kB\nVmRSS:\t 100 kB\n", 204800L * 1024)]
    [InlineData("VmRSS:\t 100 kB\n", null)]
    [InlineData("VmHWM:\t lots kB\n", null)]
    [InlineData("VmHWM:\t 12 MB\n", null)]
    public void The_high_water_mark_is_read_from_the_status_text(string status, long? bytes) =>
        Assert.Equal(bytes, ProcessMemory.HighWaterMark(status));

    [Fact]
    public void This_process_has_a_peak_at_least_as_large_as_its_live_memory()
    {
        long peak = ProcessMemory.PeakResidentBytes();
        // The two readings come from different moments, so a tenth of slack is allowed.
        Assert.True(peak >= Environment.WorkingSet * 0.9, $"peak {peak}, working set {Environment.WorkingSet}");
    }
}
