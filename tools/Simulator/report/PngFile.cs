/*
 * Turns a Pixels picture into the bytes of a PNG file, held in memory. Encode writes the signature
 * and then the three chunks in the order the format demands, and Chunk frames each with its
 * length, type and checksum. The checksum uses a table built once, when the class is initialized.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace IdleBrevolta.Simulator.Report;

/// <summary>Writes an RGB picture as a PNG file: the signature, a header, the rows deflated in one data chunk, the end.</summary>
public static class PngFile
{
    private static readonly byte[] signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] crcTable = BuildCrcTable();

    public static byte[] Encode(Pixels picture)
    {
        using var file = new MemoryStream();
        file.Write(signature);
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter set, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        header[8] = 8; // bits per channel
        header[9] = 2; // RGB
        Chunk(file, "IHDR", header);
        using (var rows = new MemoryStream())
        {
            // The compressor must be disposed before rows is read, because only then are its last
            // block and checksum written; leaveOpen keeps rows usable afterwards.
            using (var deflate = new ZLibStream(rows, CompressionLevel.Optimal, leaveOpen: true))
                for (int y = 0; y < picture.Height; y++)
                {
                    deflate.WriteByte(0); // no filter
                    deflate.Write(picture.Row(y));
                }
            Chunk(file, "IDAT", rows.ToArray());
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        // The length counts the data alone, without type or checksum.
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum covers type and data but not the length, so the first call's result is
        // carried into the second and inverted only at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        file.Write(number);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shifts, one per bit: n = 128 reaches 1 after seven, and the eighth makes its
            // entry 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
