/*
 * Checks the simulator's two outer edges: how SimulatorOptions.Parse turns arguments into options
 * or an error, and whether PngFile.Encode writes a valid image. The parser returns a pair in which
 * one side is null, and the tests check both sides. The image test walks the encoded bytes with
 * its own small PNG reader and CRC, so a mistake in the encoder is not repeated in the check.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using IdleBrevolta.Simulator;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Report;

namespace IdleBrevolta.Tests.Simulator;

/// <summary>The simulator's command line and the files it writes.</summary>
public sealed class SimulatorOutputTests
{
    /// <summary>
    /// The empty row pins the defaults; "all" expands to four policies in this order and leaves out
    /// attentive, which must be named.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 6.0, "active", 5, null)]
    [InlineData(new[] { "--hours", "0.5", "--policy", "all", "--seeds", "2", "--out", "charts" }, 0.5, "active,no-ads,casual,idle", 2, "charts")]
    [InlineData(new[] { "--policy", "idle" }, 6.0, "idle", 5, null)]
    [InlineData(new[] { "--policy", "no-ads" }, 6.0, "no-ads", 5, null)]
    [InlineData(new[] { "--policy", "attentive" }, 6.0, "attentive", 5, null)]
    public void The_command_line_gives_the_hours_policies_seeds_and_folder(string[] args, double hours, string policies, int seeds, string? folder)
    {
        var (options, error) = SimulatorOptions.Parse(args);
        Assert.Null(error);
        Assert.Equal(hours, options!.Hours);
        Assert.Equal(policies, string.Join(",", options.Policies.Select(p => p.Name)));
        Assert.Equal(seeds, options.Seeds);
        Assert.Equal(folder, options.OutFolder);
    }

    /// <summary>
    /// The last row is a flag with no value after it. The flag comes first in each row, so args[0]
    /// is what the error must mention.
    /// </summary>
    [Theory]
    [InlineData("--hours", "0")]
    [InlineData("--hours", "many")]
    [InlineData("--policy", "speedrunner")]
    [InlineData("--seeds", "-1")]
    [InlineData("--franchise", "1")]
    [InlineData("--seeds")]
    public void A_bad_command_line_is_refused_with_the_flag_named(params string[] args)
    {
        var (options, error) = SimulatorOptions.Parse(args);
        Assert.Null(options);
        Assert.Contains(args[0], error);
    }

    /// <summary>A PNG decoder would read back exactly the pixels drawn: checked chunk by chunk, CRC and rows.</summary>
    [Fact]
    public void The_chart_file_is_a_png_holding_the_pixels_drawn()
    {
        var picture = new Pixels(7, 3, (10, 20, 30));
        picture.Set(2, 1, (200, 100, 50));
        picture.Line(0, 2, 6, 2, (1, 2, 3), thickness: 1);

        var file = PngFile.Encode(picture);

        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], file[..8]);
        var chunks = new List<(string type, byte[] data)>();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, hence the step of
        // 12 + length. The 13-byte IHDR at 8 puts the next chunk at 33.
        for (int at = 8; at < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            // The CRC covers the type and the data but not the length.
            var typeAndData = file.AsSpan(at + 4, 4 + length);
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length)), Crc32(typeAndData));
            chunks.Add((System.Text.Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            at += 12 + length;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.type));
        // Width 7 and height 3 as big-endian integers, then 8 bits per channel, colour type 2
        // (RGB), and zeros for compression, filter and interlace.
        Assert.Equal([0, 0, 0, 7, 0, 0, 0, 3, 8, 2, 0, 0, 0], chunks[0].data);
        using var rows = new ZLibStream(new MemoryStream(chunks[1].data), CompressionMode.Decompress);
        var pixels = new MemoryStream();
        rows.CopyTo(pixels);
        var expected = new List<byte>();
        for (int y = 0; y < 3; y++)
        {
            // Each PNG row starts with a filter byte, and 0 means the bytes are stored unfiltered.
            expected.Add(0);
            expected.AddRange(picture.Row(y).ToArray());
        }
        Assert.Equal(expected, pixels.ToArray());
        // Reads the picture itself, so that the comparison above cannot pass on a drawing that was
        // left blank.
        Assert.Equal((200, 100, 50), picture[2, 1]);
        Assert.Equal((1, 2, 3), picture[6, 2]);
        Assert.Equal((10, 20, 30), picture[6, 0]);
    }

    /// <summary>CRC-32 as PNG defines it, bit by bit.</summary>
    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            // The subtraction wraps to all ones when the low bit is set and gives 0 otherwise, so
            // the polynomial is applied only for a set bit.
            for (int k = 0; k < 8; k++) crc = (crc >> 1) ^ (0xEDB88320u & (0u - (crc & 1)));
        }
        return ~crc;
    }
}
