/*
 * Takes one frame through the whole path of a picture dump. RecordFrame fills a FrameRecord,
 * PictureDump.Describe turns it into a picture, Write saves that to a file, and PictureFile.Read
 * loads it again. The loaded commands are then compared with the picture and with the record.
 * Assertions address commands by index, so the order of the drawing calls in RecordFrame must
 * match them.
 */
using System.Numerics;
using IdleBrevolta.Desktop.Bench;
using IdleBrevolta.Desktop.Host;
using IdleBrevolta.Desktop.Rendering;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Rendering;
using Raylib_cs;
using Color = IdleBrevolta.Platform.Color;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>
/// The picture the game writes for the bare peer holds the frame's commands as recorded, and the reader the peer
/// uses gives back exactly those commands.
/// </summary>
public sealed class PictureDumpTests
{
    private static readonly PictureFont Font = new() { File = "/fonts/Sans.ttf", AtlasSize = 64, Codepoints = [32, 65, 227, 9733] };

    [Fact]
    public void RecordedFrameWrittenAsAPictureReadsBackWithTheSameCommands()
    {
        var record = RecordFrame();
        // The callback names each texture's file by its id: the coin, id 7, becomes art/t7.png and
        // the panel, id 9, art/t9.png.
        var picture = PictureDump.Describe("Test", record, Font, texture => $"art/t{texture.Id}.png");
        using var folder = new TempFolder("ib-picture-");
        picture.Write(folder.File("Test.json"));

        var read = PictureFile.Read(folder.File("Test.json"));

        Assert.Equal(picture.Commands, read.Commands);
        Assert.Equal(Font.Codepoints, read.Font.Codepoints);
        Assert.Equal((Font.File, Font.AtlasSize), (read.Font.File, read.Font.AtlasSize));
        Assert.Equal((World.CanvasWidth, World.CanvasHeight), (read.CanvasWidth, read.CanvasHeight));
        Assert.Equal(["Rect", "RoundedRect", "RectLines", "Circle", "Line", "Texture", "NineSlice", "Texture", "Text"], read.Commands.Select(c => c.Kind));
        // Each texture is listed once, in the order first drawn.
        Assert.Equal(["art/t7.png", "art/t9.png"], read.Textures);
        // A command without a texture has a negative index and is left out; coin, panel, coin then
        // give 0, 1, 0.
        Assert.Equal([0, 1, 0], read.Commands.Where(c => c.Texture >= 0).Select(c => c.Texture));
        // Comparing with the record catches mistakes made by Describe, which the comparison of the
        // two pictures cannot, as both sides come from its result.
        for (int i = 0; i < record.Count; i++)
        {
            var c = read.Commands[i];
            var g = record[i].Geometry;
            var clip = record[i].Clip;
            Assert.Equal((g.X, g.Y, g.Width, g.Height), (c.X, c.Y, c.Width, c.Height));
            Assert.Equal(((float)clip.X0, (float)clip.Y0, (float)clip.Width, (float)clip.Height), (c.ClipX, c.ClipY, c.ClipWidth, c.ClipHeight));
        }
        var rounded = read.Commands[1];
        // The colour is packed with red in the highest byte and alpha in the lowest, so 0x33,
        // 0x66, 0x99, 0xCC reads 0x336699CC. Size carries the corner radius of 12.
        Assert.Equal((0x336699CCu, 12f), (rounded.Color, rounded.Size));
        // The clipped picture keeps the clip, and the nine-slice its border in texture pixels (12 units at 2 pixels each).
        Assert.Equal((100f, 200f, 300f, 150f), (read.Commands[7].ClipX, read.Commands[7].ClipY, read.Commands[7].ClipWidth, read.Commands[7].ClipHeight));
        Assert.Equal((24, 24, 2f), (read.Commands[6].BorderX, read.Commands[6].BorderY, read.Commands[6].PixelsPerUnit));
        Assert.Equal("Ação ★ 🍣", read.Commands[8].Text);
    }

    /// <summary>Every kind of command, recorded as the widgets record them, in a 540 x 960 window.</summary>
    private static FrameRecord RecordFrame()
    {
        var pictures = new PictureLibrary();
        var coin = pictures.Get("icons", "coin");
        coin.HostData = new Texture2D { Id = 7, Width = 64, Height = 64 };
        var panel = pictures.Get("ui", "panel");
        (panel.Width, panel.Height, panel.SliceBorder) = (60, 40, 12);
        // The texture has 120 x 80 pixels for a picture of 60 x 40 units, which gives the 2 pixels
        // per unit the test expects.
        panel.HostData = new Texture2D { Id = 9, Width = 120, Height = 80 };

        var record = new FrameRecord();
        // No loaded font stands behind this face, so the text command is put together by hand
        // below instead of going through the recorder.
        using var font = new FontFace(default, "none", 0, ownsFont: false, new MemoryLog());
        var recorder = new CommandRecorder(font);
        recorder.Begin(record, PictureDump.CanvasUnits);
        recorder.FillRect(new RectF(0, 0, 1080, 1920), new Color(250, 240, 230));
        recorder.FillRect(new RectF(40, 60, 400, 100), new Color(0x33, 0x66, 0x99, 0xCC), 12);
        recorder.StrokeRect(new RectF(40, 200, 400, 100), new Color(20, 20, 20), 4);
        recorder.FillCircle(new Vector2(540, 900), 30, new Color(200, 40, 40));
        recorder.DrawLine(new Vector2(10, 1000), new Vector2(1000, 1100), 6, new Color(0, 0, 0, 128));
        recorder.DrawPicture(coin, new RectF(500, 500, 64, 64), new Color(255, 255, 255), 30);
        // The panel has a slice border, so the call that records a Texture for the coin records a
        // NineSlice here.
        recorder.DrawPicture(panel, new RectF(100, 1200, 600, 300), new Color(255, 255, 255));
        recorder.PushClip(new RectF(100, 200, 300, 150));
        recorder.DrawPicture(coin, new RectF(120, 220, 64, 64), new Color(255, 255, 255, 200));
        recorder.PopClip();
        // Text goes in as the font encodes it, one codepoint per glyph (the sushi beyond the 16-bit range).
        var codepoints = "Ação ★ ".Select(ch => (int)ch).Append(0x1F363).ToArray();
        // The codepoints go into the space reserved in the record before AddText is told how many
        // belong to the command: seven from the string and the appended one, eight in all.
        codepoints.CopyTo(record.ReserveText(codepoints.Length));
        record.AddText(new DrawCommand
        {
            Kind = EDrawKind.Text, Geometry = new RectF(60, 1700, 0, 0), Clip = new PixelRect(0, 0, 1080, 1920),
            Color = new Raylib_cs.Color(10, 20, 30, 255), Size = 40,
        }, new PixelRect(20, 840, 300, 880), codepoints.Length);
        return record;
    }
}
