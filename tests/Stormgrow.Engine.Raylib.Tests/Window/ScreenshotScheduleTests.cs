/*
 * Drives a screenshot schedule with made-up clock times, so no window or waiting is needed. Due
 * returns a file name when a mark has been passed and null otherwise.
 */
using Stormgrow.Engine.Raylib.Window;

namespace Stormgrow.Engine.Raylib.Tests.Window;

public class ScreenshotScheduleTests
{
    /// <summary>
    /// Seconds are padded to four digits but never cut, and a dot in a folder name is not taken for
    /// the extension.
    /// </summary>
    [Theory]
    [InlineData("shot.png", 10, "shot-0010.png")]
    [InlineData("/tmp/run.d/shot.png", 7200, "/tmp/run.d/shot-7200.png")]
    [InlineData("shot", 5, "shot-0005")]
    [InlineData("a/b.c/shot.png", 123456, "a/b.c/shot-123456.png")]
    public void Names_carry_the_seconds_before_the_extension(string basePath, long seconds, string expected)
    {
        Assert.Equal(expected, new ScreenshotSchedule(basePath, 10).NameAt(seconds));
    }

    [Fact]
    public void A_picture_is_due_once_per_mark_passed()
    {
        var schedule = new ScreenshotSchedule("shot.png", 10);
        var due = new List<string>();
        // Frames at about 60 per second for 35 seconds.
        for (int frame = 0; frame <= 35 * 60; frame++)
        {
            if (schedule.Due(frame / 60.0) is string path) due.Add(path);
        }
        // Time zero is not a mark, and 35 seconds end before the fourth.
        Assert.Equal(["shot-0010.png", "shot-0020.png", "shot-0030.png"], due);
    }

    [Fact]
    public void A_stall_across_marks_gives_one_picture_named_after_the_latest()
    {
        var schedule = new ScreenshotSchedule("shot.png", 10);
        Assert.Null(schedule.Due(9.99));
        // Marks 10 and 20 are skipped for good; the next is 40, and reaching it exactly counts.
        Assert.Equal("shot-0030.png", schedule.Due(34.2));
        Assert.Null(schedule.Due(39.9));
        Assert.Equal("shot-0040.png", schedule.Due(40.0));
    }
}
