namespace IdleBrevolta.Platform.UI;

/// <summary>
/// A text on screen that a counter writes into. The text comes as a span of a reused buffer, so a counter refreshed on
/// every sale makes no garbage; the receiver copies it if it keeps it.
/// </summary>
public interface ITextDisplay
{
    void SetText(ReadOnlySpan<char> text);
}
