/*
 * Checks the interface scale from its arithmetic to its storage and its command-line option.
 * InterfaceScale.Clamp picks a step and Resize computes the new window from the old and new scale.
 * WindowPlacementFile keeps the scale in the same JSON as the placement, and a scale it cannot
 * read must not cost the placement.
 */
using IdleBrevolta.Desktop;
using IdleBrevolta.Desktop.Host;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>
/// The interface scale: its steps from 75 % to 150 %, the window resized around its centre by a change, the scale
/// kept in the placement file beside the placement (an older file reads as 100 %), and its command-line form.
/// </summary>
public sealed class InterfaceScaleTests
{
    /// <summary>
    /// The near cases show the rounding between steps of 25: 110 is 10 from 100 and 15 from 125, so
    /// it gives 100; 113 is 13 from 100 and 12 from 125, so it gives 125. Values outside the range
    /// end at 75 or 150.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(75, 75)]
    [InlineData(150, 150)]
    [InlineData(60, 75)]
    [InlineData(200, 150)]
    [InlineData(110, 100)]
    [InlineData(113, 125)]
    [InlineData(-5, 75)]
    public void A_scale_is_the_nearest_step_in_the_range(int asked, int used) => Assert.Equal(used, InterfaceScale.Clamp(asked));

    /// <summary>
    /// First case: 540 * 150 / 100 = 810, which is 270 wider, so x moves left by half of that, 100
    /// - 135 = -35; a negative position is allowed. Second case: the width shrinks by 135, and the
    /// exact x of 167.5 is expected as 167.
    /// </summary>
    [Theory]
    [InlineData(100, 150, 100, 200, 540, 960, -35, -40, 810, 1440)]
    [InlineData(100, 75, 100, 200, 540, 960, 167, 320, 405, 720)]
    [InlineData(150, 75, 0, 0, 810, 1440, 202, 360, 405, 720)]
    [InlineData(125, 125, 7, 9, 675, 1200, 7, 9, 675, 1200)]
    public void A_change_resizes_the_window_around_its_centre(int from, int to, int x, int y, int width, int height,
        int newX, int newY, int newWidth, int newHeight) =>
        Assert.Equal(new WindowPlacement(newX, newY, newWidth, newHeight), InterfaceScale.Resize(new WindowPlacement(x, y, width, height), from, to));

    [Theory]
    [InlineData("{\"x\":10,\"y\":20,\"width\":700,\"height\":900}", 100)]
    [InlineData("{\"x\":10,\"y\":20,\"width\":700,\"height\":900,\"scale\":150}", 150)]
    [InlineData("{\"x\":10,\"y\":20,\"width\":700,\"height\":900,\"scale\":400}", 150)]
    [InlineData("{\"x\":10,\"y\":20,\"width\":700,\"height\":900,\"scale\":\"big\"}", 100)]
    [InlineData("not json", 100)]
    public void The_scale_is_read_beside_the_placement_and_an_older_file_reads_as_normal(string content, int scale)
    {
        using var data = new TempFolder("ib-placement-");
        File.WriteAllText(Path.Combine(data.Path, WindowPlacementFile.FileName), content);
        var file = new WindowPlacementFile(data.Path);

        Assert.Equal(scale, file.ReadScale());
        // The four JSON cases must give the same placement whatever their scale holds, including
        // 400, which reads as 150, and "big", which reads as 100. The text that is not JSON has no
        // placement to compare.
        if (content.StartsWith('{')) Assert.Equal(new WindowPlacement(10, 20, 700, 900), file.Read());
    }

    [Fact]
    public void The_scale_written_with_the_placement_reads_back_and_no_file_reads_as_normal()
    {
        using var data = new TempFolder("ib-placement-");
        var file = new WindowPlacementFile(data.Path);
        // Nothing has been written yet, so this covers a missing file before the write below
        // creates it.
        Assert.Equal(InterfaceScale.Normal, file.ReadScale());

        Assert.True(file.TryWrite(new WindowPlacement(1, 2, 405, 720), 75, out _));

        Assert.Equal((new WindowPlacement(1, 2, 405, 720), 75), (file.Read(), file.ReadScale()));
    }

    /// <summary>
    /// Unlike Clamp, which turns 60 into 75, the option refuses 50 with a message; inside the range
    /// it still goes to the nearest step, so 110 gives 100.
    /// </summary>
    [Theory]
    [InlineData("75", 75, null)]
    [InlineData("150", 150, null)]
    [InlineData("110", 100, null)]
    [InlineData("50", null, "'50' is not an interface scale from 75 to 150 (percent).")]
    [InlineData("big", null, "'big' is not an interface scale from 75 to 150 (percent).")]
    public void The_command_line_takes_a_scale_in_the_range(string value, int? scale, string? problem)
    {
        var options = DesktopOptions.Parse(["--interface-scale", value], out var error);

        Assert.Equal(problem, error);
        Assert.Equal(scale, options?.InterfaceScale);
    }
}
