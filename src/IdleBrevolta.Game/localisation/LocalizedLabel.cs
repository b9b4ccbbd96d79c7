using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Localisation;

/// <summary>
/// A fixed text shown by key: set when enabled and again whenever the texts change (table built, language
/// selected), never per frame. <see cref="Format"/> wraps the looked-up text, such as in bold tags.
/// </summary>
public sealed class LocalizedLabel : Behaviour
{
    public Text? text;
    public string key = "";
    public Func<string, string>? Format;

    /// <summary>What fills the text's placeholders: the first "|", then "#"; empty for a text without them.</summary>
    public string[] values = [];

    /// <summary>Shows <paramref name="labelKey"/> on <paramref name="target"/> now and after every change of texts.</summary>
    public static LocalizedLabel Attach(string labelKey, Text target, Func<string, string>? format = null)
    {
        var label = target.Node.AddComponent<LocalizedLabel>();
        label.text = target;
        label.key = labelKey;
        label.Format = format;
        label.UpdateText();
        return label;
    }

    /// <summary>The label of <paramref name="target"/>, made without a key the first time; <see cref="Show"/> gives it one.</summary>
    public static LocalizedLabel Of(Text target, Func<string, string>? format = null)
    {
        if (target.Node.GetComponent<LocalizedLabel>() is { } label) return label;
        label = target.Node.AddComponent<LocalizedLabel>();
        label.text = target;
        label.Format = format;
        return label;
    }

    /// <summary>The text in bold, the look of titles and button captions.</summary>
    public static string Bold(string localized) => "<b>" + localized + "</b>";

    protected override void OnEnable()
    {
        Listen(LocalizationManager.TextsChanged, UpdateText);
        UpdateText();
    }

    /// <summary>Shows <paramref name="labelKey"/> with <paramref name="fill"/> in its placeholders; an empty key clears the text.</summary>
    public void Show(string labelKey, params string[] fill)
    {
        key = labelKey;
        values = fill;
        if (key.Length == 0 && text != null) text.Value = "";
        UpdateText();
    }

    public void UpdateText()
    {
        if (text == null || key.Length == 0) return;
        var localized = Placeholders.Fill(LocalizationManager.Lookup(key), values);
        text.Value = Format == null ? localized : Format(localized);
    }
}
