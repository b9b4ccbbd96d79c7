namespace IdleBrevolta.Simulator.Report;

/// <summary>A tiny capital-letter font of 3 × 5 dots, enough for a chart's titles and axis labels.</summary>
public static class PixelFont
{
    public const int GlyphWidth = 3, GlyphHeight = 5;

    /// <summary>Each glyph as five rows of three dots, '#' set.</summary>
    private static readonly Dictionary<char, string> glyphs = new()
    {
        ['0'] = "### #.# #.# #.# ###", ['1'] = ".#. ##. .#. .#. ###", ['2'] = "### ..# ### #.. ###",
        ['3'] = "### ..# .## ..# ###", ['4'] = "#.# #.# ### ..# ..#", ['5'] = "### #.. ### ..# ###",
        ['6'] = "### #.. ### #.# ###", ['7'] = "### ..# ..# .#. .#.", ['8'] = "### #.# ### #.# ###",
        ['9'] = "### #.# ### ..# ###", ['A'] = ".#. #.# ### #.# #.#", ['B'] = "##. #.# ##. #.# ##.",
        ['C'] = ".## #.. #.. #.. .##", ['D'] = "##. #.# #.# #.# ##.", ['E'] = "### #.. ##. #.. ###",
        ['F'] = "### #.. ##. #.. #..", ['G'] = ".## #.. #.# #.# .##", ['H'] = "#.# #.# ### #.# #.#",
        ['I'] = "### .#. .#. .#. ###", ['J'] = "..# ..# ..# #.# .#.", ['K'] = "#.# #.# ##. #.# #.#",
        ['L'] = "#.. #.. #.. #.. ###", ['M'] = "#.# ### ### #.# #.#", ['N'] = "##. #.# #.# #.# #.#",
        ['O'] = ".#. #.# #.# #.# .#.", ['P'] = "##. #.# ##. #.. #..", ['Q'] = ".#. #.# #.# ##. .##",
        ['R'] = "##. #.# ##. #.# #.#", ['S'] = ".## #.. .#. ..# ##.", ['T'] = "### .#. .#. .#. .#.",
        ['U'] = "#.# #.# #.# #.# ###", ['V'] = "#.# #.# #.# #.# .#.", ['W'] = "#.# #.# ### ### #.#",
        ['X'] = "#.# #.# .#. #.# #.#", ['Y'] = "#.# #.# .#. .#. .#.", ['Z'] = "### ..# .#. #.. ###",
        ['.'] = "... ... ... ... .#.", ['-'] = "... ... ### ... ...", ['+'] = "... .#. ### .#. ...",
        [':'] = "... .#. ... .#. ...", ['/'] = "..# ..# .#. #.. #..", ['%'] = "#.# ..# .#. #.. #.#",
        ['('] = ".#. #.. #.. #.. .#.", [')'] = ".#. ..# ..# ..# .#.", [','] = "... ... ... .#. #..",
        [' '] = "... ... ... ... ...",
    };

    /// <summary>The width in pixels of <paramref name="text"/> at <paramref name="scale"/> pixels per dot.</summary>
    public static int Width(string text, int scale) => text.Length == 0 ? 0 : (text.Length * (GlyphWidth + 1) - 1) * scale;

    /// <summary>Draws <paramref name="text"/> in capitals with its top left at (x, y); a character without a glyph is left blank.</summary>
    public static void Draw(Pixels picture, string text, int x, int y, int scale, (byte r, byte g, byte b) colour)
    {
        foreach (char c in text.ToUpperInvariant())
        {
            if (glyphs.TryGetValue(c, out var rows))
                for (int row = 0; row < GlyphHeight; row++)
                    for (int column = 0; column < GlyphWidth; column++)
                        if (rows[row * (GlyphWidth + 1) + column] == '#')
                            picture.FillRect(x + column * scale, y + row * scale, scale, scale, colour);
            x += (GlyphWidth + 1) * scale;
        }
    }
}
