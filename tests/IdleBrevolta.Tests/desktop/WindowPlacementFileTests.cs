using IdleBrevolta.Desktop.Host;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>The window's placement survives a restart, a damaged file is ignored, and a placement opens on screen.</summary>
public sealed class WindowPlacementFileTests
{
    [Fact]
    public void WrittenPlacementReadsBackAndReplacesTheOldOne()
    {
        using var data = new TempFolder("ib-placement-");
        var file = new WindowPlacementFile(data.Path);
        Assert.Null(file.Read());

        Assert.True(file.TryWrite(new WindowPlacement(10, 20, 700, 900), out _));
        Assert.True(file.TryWrite(new WindowPlacement(-30, 40, 610, 1000), out var problem));

        Assert.Null(problem);
        Assert.Equal(new WindowPlacement(-30, 40, 610, 1000), new WindowPlacementFile(data.Path).Read());
        // The write goes through a temporary file that is renamed, never left behind.
        Assert.Equal([WindowPlacementFile.FileName], Directory.GetFiles(data.Path).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"x\":10,\"y\":20,\"width\":700")]
    [InlineData("[1,2,3,4]")]
    [InlineData("{\"x\":10,\"y\":20,\"width\":700}")]
    [InlineData("{\"x\":10,\"y\":20,\"width\":\"700\",\"height\":900}")]
    [InlineData("{\"x\":10,\"y\":20,\"width\":700.5,\"height\":900}")]
    [InlineData("{\"x\":10,\"y\":20,\"width\":0,\"height\":900}")]
    [InlineData("{\"x\":10,\"y\":20,\"width\":700,\"height\":99999999999}")]
    [InlineData("\u0000\u0001garbage")]
    public void DamagedFileIsIgnored(string content)
    {
        using var data = new TempFolder("ib-placement-");
        File.WriteAllText(Path.Combine(data.Path, WindowPlacementFile.FileName), content);

        Assert.Null(new WindowPlacementFile(data.Path).Read());
    }

    [Fact]
    public void FolderThatCannotBeWrittenIsReportedNotThrown()
    {
        using var data = new TempFolder("ib-placement-");
        var file = new WindowPlacementFile(Path.Combine(data.Path, "missing", "folder"));

        Assert.False(file.TryWrite(new WindowPlacement(0, 0, 540, 960), out var problem));
        Assert.False(string.IsNullOrEmpty(problem));
    }

    public static TheoryData<WindowPlacement, WindowPlacement> Placements => new()
    {
        // Already on screen: unchanged.
        { new(100, 50, 540, 960), new(100, 50, 540, 960) },
        // Hanging off the right and bottom edges: moved back whole.
        { new(1000, 900, 540, 600), new(740, 424, 540, 600) },
        // Off the left and top (the screen starts at 0, 0): moved in.
        { new(-400, -20, 540, 600), new(0, 0, 540, 600) },
        // Larger than the screen: shrunk to it.
        { new(0, 0, 2000, 1500), new(0, 0, 1280, 1024) },
        // Smaller than the minimum: grown to it.
        { new(10, 10, 20, 30), new(10, 10, 135, 240) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void PlacementIsClampedToTheScreen(WindowPlacement saved, WindowPlacement expected)
    {
        Assert.Equal(expected, saved.ClampTo(new WindowPlacement(0, 0, 1280, 1024), 135, 240));
    }

    [Fact]
    public void PlacementOnASecondScreenStaysOnIt()
    {
        var right = new WindowPlacement(1920, 0, 1280, 1024);

        Assert.Equal(new WindowPlacement(1920, 64, 540, 960), new WindowPlacement(100, 100, 540, 960).ClampTo(right, 135, 240));
        Assert.Equal(new WindowPlacement(2660, 0, 540, 960), new WindowPlacement(5000, -5, 540, 960).ClampTo(right, 135, 240));
    }
}
