using System.Runtime.InteropServices;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// The drawing commands of one frame in order, each with the window pixels it can touch, and the codepoints of its
/// texts. The buffers are kept and reused from frame to frame, so recording allocates only while they grow.
/// </summary>
public sealed class FrameRecord
{
    private DrawCommand[] commands = new DrawCommand[256];
    private PixelRect[] areas = new PixelRect[256];
    private PixelRect[] covers = new PixelRect[256];
    private (int Start, int Length)[] texts = new (int, int)[256];
    private int[] codepoints = new int[4096];
    private int codepointCount;

    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index] => ref commands[index];

    /// <summary>The window pixels the command can change, its clip applied; never empty.</summary>
    public PixelRect AreaOf(int index) => areas[index];

    /// <summary>
    /// The window pixels the command paints over with an opaque colour, hiding whatever was drawn there before
    /// (empty for translucent or textured commands).
    /// </summary>
    public PixelRect CoverOf(int index) => covers[index];

    /// <summary>The codepoints of a text command (empty for other kinds).</summary>
    public ReadOnlySpan<int> TextOf(int index) => codepoints.AsSpan(texts[index].Start, texts[index].Length);

    public void Clear()
    {
        Count = 0;
        codepointCount = 0;
    }

    public void Add(in DrawCommand command, in PixelRect area, in PixelRect cover) => Append(command, area, cover, 0, 0);

    /// <summary>Adds a text command; its codepoints are the span returned by <see cref="ReserveText"/>, of which <paramref name="length"/> were written.</summary>
    public void AddText(in DrawCommand command, in PixelRect area, int length)
    {
        Append(command, area, PixelRect.Empty, codepointCount, length);
        codepointCount += length;
    }

    /// <summary>Room for at least <paramref name="length"/> codepoints of the next text command.</summary>
    public Span<int> ReserveText(int length)
    {
        if (codepointCount + length > codepoints.Length)
            Array.Resize(ref codepoints, Math.Max(codepoints.Length * 2, codepointCount + length));
        return codepoints.AsSpan(codepointCount, length);
    }

    /// <summary>True when command <paramref name="index"/> draws exactly what command <paramref name="otherIndex"/> of <paramref name="other"/> drew.</summary>
    public bool SameAs(int index, FrameRecord other, int otherIndex)
    {
        var mine = MemoryMarshal.AsBytes(new ReadOnlySpan<DrawCommand>(in commands[index]));
        var theirs = MemoryMarshal.AsBytes(new ReadOnlySpan<DrawCommand>(in other.commands[otherIndex]));
        return mine.SequenceEqual(theirs) && TextOf(index).SequenceEqual(other.TextOf(otherIndex));
    }

    private void Append(in DrawCommand command, in PixelRect area, in PixelRect cover, int textStart, int textLength)
    {
        if (Count == commands.Length)
        {
            int size = commands.Length * 2;
            Array.Resize(ref commands, size);
            Array.Resize(ref areas, size);
            Array.Resize(ref covers, size);
            Array.Resize(ref texts, size);
        }
        commands[Count] = command;
        areas[Count] = area;
        covers[Count] = cover;
        texts[Count] = (textStart, textLength);
        Count++;
    }
}
