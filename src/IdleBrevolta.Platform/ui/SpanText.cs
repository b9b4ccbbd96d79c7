namespace IdleBrevolta.Platform.UI;

/// <summary>
/// A text widget fed from reused character buffers: a text equal to the one shown is dropped without allocating,
/// so a refresh that changes nothing makes no garbage; only a changed text becomes a new string.
/// </summary>
public sealed class SpanText(Text target) : ITextDisplay
{
    public Text Target { get; } = target;

    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Target.Value)) return;
        Target.Value = new string(text);
    }
}
