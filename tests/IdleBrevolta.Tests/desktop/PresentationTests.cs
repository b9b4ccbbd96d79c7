using IdleBrevolta.Desktop;
using IdleBrevolta.Desktop.Rendering;
using RlColor = Raylib_cs.Color;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>
/// The way frames reach the window: the start-up check reads what the back buffer holds after two swaps, and the
/// command line can force either way.
/// </summary>
public sealed class PresentationTests
{
    private static readonly RlColor Last = new(24, 8, 16, 255);
    private static readonly RlColor BeforeLast = new(8, 8, 16, 255);

    /// <summary>What the back buffer reads as: pixels of the last colour shown, of the one before, a mix, other.</summary>
    [Theory]
    [InlineData("last", EBackBuffer.Kept)]
    [InlineData("last, rounded by a 16-bit window", EBackBuffer.Kept)]
    [InlineData("before last", EBackBuffer.Alternating)]
    [InlineData("half of each", EBackBuffer.Lost)]
    [InlineData("black", EBackBuffer.Lost)]
    [InlineData("nothing read", EBackBuffer.Lost)]
    public void The_back_buffer_is_kept_alternating_or_lost(string reads, EBackBuffer expected)
    {
        const int pixels = 64;
        var rgba = new byte[reads == "nothing read" ? 0 : pixels * 4];
        for (int p = 0; p < rgba.Length / 4; p++)
        {
            var colour = reads switch
            {
                "last" => Last,
                "last, rounded by a 16-bit window" => new RlColor(Last.R + 3, Last.G, Last.B - 2, 255),
                "before last" => BeforeLast,
                "half of each" => p < pixels / 2 ? Last : BeforeLast,
                _ => new RlColor(0, 0, 0, 255),
            };
            rgba[p * 4] = colour.R;
            rgba[p * 4 + 1] = colour.G;
            rgba[p * 4 + 2] = colour.B;
            rgba[p * 4 + 3] = colour.A;
        }

        Assert.Equal(expected, BackBufferProbe.Classify(rgba, Last, BeforeLast));
    }

    [Theory]
    [InlineData(null, EPresentation.Auto)]
    [InlineData("auto", EPresentation.Auto)]
    [InlineData("texture", EPresentation.Texture)]
    [InlineData("back-buffer", EPresentation.BackBuffer)]
    public void The_command_line_chooses_the_presentation(string? value, EPresentation expected)
    {
        var options = DesktopOptions.Parse(value == null ? [] : ["--present", value], out var error);

        Assert.Null(error);
        Assert.Equal(expected, options!.Presentation);
    }
}
