/*
 * Writes a 44-byte header and then the samples, little-endian whatever the machine, into one
 * array; the sizes in the header are derived from the sample count.
 */
using System.Buffers.Binary;

namespace IdleBrevolta.Desktop.Audio;

/// <summary>16-bit mono PCM wrapped in a RIFF WAVE header, the form raylib's music streams read from memory.</summary>
public static class WaveFile
{
    private const int headerBytes = 44;

    public static byte[] FromPcm(short[] pcm, int sampleRate)
    {
        int dataBytes = pcm.Length * sizeof(short);
        var bytes = new byte[headerBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes: two samples give 4 data bytes, a size of 40
        // and a 48-byte array.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], headerBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second, with one channel of two bytes a sample: 88200 at 44100 Hz.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(headerBytes + 2 * i)..], pcm[i]);
        return bytes;
    }
}
