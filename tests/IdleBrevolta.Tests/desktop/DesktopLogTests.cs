/*
 * Runs DesktopLog against a file stream and a console writer that can be told to refuse writes,
 * and checks which lines survive on either side. RefusingStream plays the log file: it keeps
 * accepted bytes in memory, counts write attempts and notes when it is disposed, so a test can
 * read back both the text and how the log treated the stream. RefusingWriter plays a console that
 * throws on every write and flush. Lines read back from the stream go through Untimed before they
 * are compared, because the log puts a prefix in front of the message.
 */
using System.Text;
using IdleBrevolta.Desktop.Services;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>Writing the log never ends the game: what the console or log.txt refuses is dropped and the game goes on.</summary>
public sealed class DesktopLogTests
{
    [Fact]
    public void A_console_that_refuses_its_lines_loses_them_and_the_file_still_gets_them()
    {
        // The stream keeps its default of accepting, so the console is the lone failure here and a
        // missing line could not be blamed on the file.
        var file = new RefusingStream();
        // The throwing writer is wrapped in DroppingWriter, which has to swallow the IOException;
        // otherwise it would surface from log.Write and end the test.
        using var log = new DesktopLog(file, new DroppingWriter(new RefusingWriter()));

        log.Write("[Test] one");
        log.Write("[Test] two");

        Assert.Equal(["[Test] one", "[Test] two"], file.Lines.Select(Untimed));
    }

    [Fact]
    public void A_file_that_refuses_a_while_loses_those_lines_and_takes_the_next_again()
    {
        var file = new RefusingStream();
        var console = new StringWriter();
        using var log = new DesktopLog(file, console);

        log.Write("[Test] before");
        // The switch is flipped between writes on the same open log, so the last line shows that
        // two failures in a row do not make the log abandon the file.
        file.Refusing = true;
        log.Write("[Test] lost 1");
        log.Write("[Test] lost 2");
        file.Refusing = false;
        log.Write("[Test] after");

        Assert.Equal(["[Test] before", "[Test] after"], file.Lines.Select(Untimed));
        var shown = console.ToString();
        foreach (var line in new[] { "[Test] before", "[Test] lost 1", "[Test] lost 2", "[Test] after" }) Assert.Contains(line, shown);
        // Two lines were lost but one notice is expected: a run of refusals is reported on the
        // console once, not per line.
        Assert.Single(shown.Split('\n'), line => line.Contains("refused a line"));
    }

    [Fact]
    public void A_file_that_keeps_refusing_is_given_up_after_a_count()
    {
        var file = new RefusingStream { Refusing = true };
        var console = new StringWriter();
        using var log = new DesktopLog(file, console);

        // Five writes more than the limit: the attempt count must stop at the limit, which shows
        // that the later lines no longer reach the stream. The last index is the limit plus 4, the
        // line looked for on the console below.
        for (int i = 0; i < DesktopLog.FailuresBeforeGivingUp + 5; i++) log.Write($"[Test] line {i}");

        Assert.Equal(DesktopLog.FailuresBeforeGivingUp, file.Attempts);
        Assert.True(file.Closed);
        Assert.Contains($"[Test] line {DesktopLog.FailuresBeforeGivingUp + 4}", console.ToString());
        Assert.Contains("the log goes on here only", console.ToString());
    }

    /// <summary>
    /// Cuts everything up to and including the first space, so "12:00 [Test] one" becomes "[Test]
    /// one". Without a space IndexOf gives -1 and the whole line is returned.
    /// </summary>
    private static string Untimed(string line) => line[(line.IndexOf(' ') + 1)..];

    /// <summary>A log file whose disk can be made full: a refused write throws as on a full disk and keeps nothing.</summary>
    private sealed class RefusingStream : Stream
    {
        private readonly MemoryStream written = new();

        public bool Refusing { get; set; }
        public int Attempts { get; private set; }
        public bool Closed { get; private set; }

        public string[] Lines => Encoding.UTF8.GetString(written.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        /// <summary>
        /// Forwards to the span overload so that a write through either one passes the same count
        /// and refusal, and is counted once.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Counted before the refusal check, so refused writes are included; the giving-up test
            // depends on that.
            Attempts++;
            if (Refusing) throw new IOException("No space left on device");
            written.Write(buffer);
        }

        protected override void Dispose(bool disposing)
        {
            Closed = true;
            base.Dispose(disposing);
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => written.Length;
        public override long Position { get => written.Position; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    /// <summary>Standard output on a full disk.</summary>
    private sealed class RefusingWriter : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;
        public override void Write(char value) => throw new IOException("No space left on device");
        public override void Write(string? value) => throw new IOException("No space left on device");
        public override void WriteLine(string? value) => throw new IOException("No space left on device");
        public override void Flush() => throw new IOException("No space left on device");
    }
}
