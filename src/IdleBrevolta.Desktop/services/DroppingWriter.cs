using System.Text;

namespace IdleBrevolta.Desktop.Services;

/// <summary>
/// A text writer over another that drops what the other fails to write (standard output redirected to a full disk,
/// say), so that printing never ends the game.
/// </summary>
public sealed class DroppingWriter(TextWriter inner) : TextWriter
{
    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value) => Try(() => inner.Write(value));

    public override void Write(char[] buffer, int index, int count) => Try(() => inner.Write(buffer, index, count));

    public override void Write(string? value) => Try(() => inner.Write(value));

    public override void WriteLine(string? value) => Try(() => inner.WriteLine(value));

    public override void WriteLine() => Try(inner.WriteLine);

    public override void Flush() => Try(inner.Flush);

    private static void Try(Action write)
    {
        try
        {
            write();
        }
        catch (IOException)
        {
            // The output refused it: the line is lost, the game goes on.
        }
    }
}
