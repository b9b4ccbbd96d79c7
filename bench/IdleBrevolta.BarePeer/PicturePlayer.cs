/*
 * Loads a recorded picture once and replays its commands on every call to Draw. Load resolves
 * textures, font, colours and text up front, so that the frame loop has no parsing left to do.
 * Draw works out the scale and offsets for the current window and stores them in fields, which the
 * scissor, shape and text helpers then read; those helpers are therefore only valid after Draw has
 * set them. Commands run in list order, so later ones cover earlier ones. The textures and a
 * loaded font live on the graphics card, so both Load and Dispose need the window open.
 */
using System.Numerics;
using System.Text;
using IdleBrevolta.Desktop.Bench;
using Raylib_cs;

namespace IdleBrevolta.BarePeer;

/// <summary>
/// Draws a picture file the plain raylib way, whole, every frame: clear, then each command with its clip as the
/// scissor box, scaled to fit the window and centred as the game fits its canvas. Textures and the font are loaded
/// once, as the game loads them (mipmapped, trilinear).
/// </summary>
public sealed unsafe class PicturePlayer : IDisposable
{
    private static readonly Color BarColor = new(10, 9, 14, 255);
    private static readonly Color CanvasColor = new(30, 26, 36, 255);

    private enum EKind { Rect, RoundedRect, RectLines, RoundedRectLines, Circle, Line, Texture, NineSlice, Text }

    /// <summary>A command with its kind and colour decoded and its text in UTF-8 (null-terminated), ready to draw.</summary>
    private readonly record struct Step(EKind Kind, PictureCommand Command, Color Color, byte[]? Text);

    private readonly PictureFile picture;
    private readonly Step[] steps;
    /// <summary>
    /// In the order of the picture's texture list, since a command refers to its texture by index.
    /// </summary>
    private readonly Texture2D[] textures;
    private readonly Font font;
    /// <summary>
    /// False when the font is raylib's built-in one, which Dispose must leave alone.
    /// </summary>
    private readonly bool ownsFont;
    /// <summary>
    /// Map canvas units to window pixels: pixel = unit * scale + offset. Draw sets them anew on
    /// each call, so a resized window is followed.
    /// </summary>
    private float scale, offsetX, offsetY;

    private PicturePlayer(PictureFile picture, Step[] steps, Texture2D[] textures, Font font, bool ownsFont)
    {
        this.picture = picture;
        this.steps = steps;
        this.textures = textures;
        this.font = font;
        this.ownsFont = ownsFont;
    }

    public int Commands => steps.Length;

    /// <summary>Loads the picture's textures (relative to <paramref name="folder"/>) and font; call with the window open.</summary>
    /// <exception cref="InvalidDataException">A command of an unknown kind, a texture index out of range or a texture that does not load.</exception>
    public static PicturePlayer Load(PictureFile picture, string folder)
    {
        var textures = new Texture2D[picture.Textures.Count];
        for (int i = 0; i < textures.Length; i++)
        {
            var texture = Raylib.LoadTexture(Path.Combine(folder, picture.Textures[i]));
            if (texture.Id == 0) throw new InvalidDataException($"The texture {picture.Textures[i]} does not load.");
            // Mipmaps come before the filter: raylib picks the trilinear mode by the mipmap count,
            // which this call updates in the struct through the ref. The struct is stored only
            // afterwards, so the array holds the new count.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            textures[i] = texture;
        }
        var steps = new Step[picture.Commands.Count];
        for (int i = 0; i < steps.Length; i++)
        {
            var c = picture.Commands[i];
            if (!Enum.TryParse<EKind>(c.Kind, out var kind)) throw new InvalidDataException($"Command {i} is of an unknown kind '{c.Kind}'.");
            // The range test applies to both kinds, as "or" joins the patterns before && is
            // evaluated. The cast to uint turns a negative index into a huge one, so a single
            // comparison catches -1 as well as an index past the end.
            if (kind is EKind.Texture or EKind.NineSlice && (uint)c.Texture >= (uint)textures.Length)
                throw new InvalidDataException($"Command {i} names texture {c.Texture} of {textures.Length}.");
            // The colour is packed as RGBA from the highest byte down: 0xFF8000FF gives red 255,
            // green 128, blue 0, alpha 255.
            var color = new Color((byte)(c.Color >> 24), (byte)(c.Color >> 16), (byte)(c.Color >> 8), (byte)c.Color);
            var text = kind == EKind.Text ? Encoding.UTF8.GetBytes((c.Text ?? "") + "\0") : null;
            steps[i] = new Step(kind, c, color, text);
        }
        var (font, owns) = LoadFont(picture.Font);
        return new PicturePlayer(picture, steps, textures, font, owns);
    }

    /// <summary>
    /// Tries the wanted file with just the listed codepoints; with no file, or a font that fails
    /// the check, it falls back to raylib's default font, marked as not owned.
    /// </summary>
    private static (Font Font, bool Owns) LoadFont(PictureFont wanted)
    {
        if (wanted.File != null)
        {
            var font = Raylib.LoadFontEx(wanted.File, wanted.AtlasSize, wanted.Codepoints, wanted.Codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return (font, true);
            }
        }
        return (Raylib.GetFontDefault(), false);
    }

    /// <summary>Draws the whole picture into the window (between BeginDrawing and EndDrawing).</summary>
    public void Draw(int windowWidth, int windowHeight)
    {
        // The smaller ratio lets the whole canvas fit, and the offsets split what is left over. A
        // 540x960 canvas in a 1080x2000 window gets scale 2, offsetX 0 and offsetY (2000 - 1920) /
        // 2 = 40.
        scale = MathF.Min(windowWidth / picture.CanvasWidth, windowHeight / picture.CanvasHeight);
        offsetX = (windowWidth - picture.CanvasWidth * scale) * 0.5f;
        offsetY = (windowHeight - picture.CanvasHeight * scale) * 0.5f;
        Raylib.ClearBackground(BarColor);
        Raylib.DrawRectangleRec(new Rectangle(offsetX, offsetY, picture.CanvasWidth * scale, picture.CanvasHeight * scale), CanvasColor);
        PictureCommand? clipOf = null;
        foreach (var step in steps)
        {
            var c = step.Command;
            // Setting the scissor makes raylib flush its batch, so a run of commands with the same
            // clip sets it once. The null test makes the first command set its own.
            if (clipOf == null || c.ClipX != clipOf.ClipX || c.ClipY != clipOf.ClipY || c.ClipWidth != clipOf.ClipWidth || c.ClipHeight != clipOf.ClipHeight)
            {
                SetScissor(c, windowWidth, windowHeight);
                clipOf = c;
            }
            DrawStep(step);
        }
        // Without this the last clip would stay on and the next frame's clear would reach only
        // that box.
        Raylib.EndScissorMode();
    }

    /// <summary>The command's clip in whole window pixels, covering it.</summary>
    private void SetScissor(PictureCommand c, int windowWidth, int windowHeight)
    {
        // Rounds outwards so that partly covered pixels stay in: from 5 to 7.5 becomes 5 to 8. The
        // edges are held to the window, and a clip wholly outside it would give a negative size,
        // which is raised to 0.
        int x0 = Math.Max(0, (int)MathF.Floor(c.ClipX * scale + offsetX));
        int y0 = Math.Max(0, (int)MathF.Floor(c.ClipY * scale + offsetY));
        int x1 = Math.Min(windowWidth, (int)MathF.Ceiling((c.ClipX + c.ClipWidth) * scale + offsetX));
        int y1 = Math.Min(windowHeight, (int)MathF.Ceiling((c.ClipY + c.ClipHeight) * scale + offsetY));
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void DrawStep(in Step step)
    {
        var c = step.Command;
        var color = step.Color;
        switch (step.Kind)
        {
            case EKind.Rect:
                Raylib.DrawRectangleRec(Rect(c), color);
                break;
            case EKind.RoundedRect:
            {
                var r = Rect(c);
                // A radius of 10 pixels on a 100x40 box gives 2 * 10 / 40 = 0.5. Zero segments
                // leaves raylib to choose how finely to draw the corners.
                Raylib.DrawRectangleRounded(r, Roundness(c.Size * scale, r), 0, color);
                break;
            }
            case EKind.RectLines:
                Raylib.DrawRectangleLinesEx(Rect(c), Stroke(c.Thickness), color);
                break;
            case EKind.RoundedRectLines:
            {
                // Raylib strokes a rounded outline outside the rectangle; inset, it stays inside like the square one.
                var r = Rect(c);
                float t = Stroke(c.Thickness);
                var inner = new Rectangle(r.X + t, r.Y + t, MathF.Max(0, r.Width - 2 * t), MathF.Max(0, r.Height - 2 * t));
                // The radius shrinks by the stroke so that the outer edge keeps the asked one: 12
                // with a stroke of 2 is 10 inside and 12 outside.
                Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(c.Size * scale - t, inner), 0, t, color);
                break;
            }
            case EKind.Circle:
                // For a circle X and Y are the centre and Width is the radius.
                Raylib.DrawCircleV(Point(c.X, c.Y), c.Width * scale, color);
                break;
            case EKind.Line:
                // For a line Width and Height hold the end point, not a size, so they take the
                // offset too.
                Raylib.DrawLineEx(Point(c.X, c.Y), Point(c.Width, c.Height), Stroke(c.Thickness), color);
                break;
            case EKind.Texture:
            {
                var texture = textures[c.Texture];
                var dest = Rect(c);
                // Raylib turns a texture about its origin and puts that origin at the
                // destination's position. Shifting both by half the size turns it about its centre
                // without moving it: a 40x20 box at (100, 50) is passed as (120, 60) with origin
                // (20, 10).
                var origin = new Vector2(dest.Width * 0.5f, dest.Height * 0.5f);
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
                    new Rectangle(dest.X + origin.X, dest.Y + origin.Y, dest.Width, dest.Height), origin, c.Rotation, color);
                break;
            }
            case EKind.NineSlice:
                DrawNineSlice(c, color);
                break;
            case EKind.Text:
            {
                float size = c.Size * scale;
                // Load fills Text for each command of this kind; it is pinned because raylib reads
                // it through a raw pointer up to the zero byte.
                fixed (byte* text = step.Text)
                    Raylib.DrawTextEx(font, (sbyte*)text, Point(c.X, c.Y), size, size * picture.Font.SpacingPerUnit, color);
                break;
            }
        }
    }

    /// <summary>Raylib's nine-patch keeps its corners in texture pixels; drawn under a scale, they come out at the art's border size.</summary>
    private void DrawNineSlice(PictureCommand c, Color color)
    {
        var texture = textures[c.Texture];
        var dest = Rect(c);
        var info = new NPatchInfo
        {
            Source = new Rectangle(0, 0, texture.Width, texture.Height),
            Left = c.BorderX, Right = c.BorderX, Top = c.BorderY, Bottom = c.BorderY,
            Layout = NPatchLayout.NinePatch,
        };
        // Window pixels per texture pixel. With scale 2 and 4 pixels per unit k is 0.5, so a
        // 200-pixel-wide box is drawn 400 wide before scaling and a 16-pixel border shows as 8.
        float k = scale / c.PixelsPerUnit;
        float w = dest.Width / k, h = dest.Height / k;
        Rlgl.PushMatrix();
        // The transforms reach the vertices in reverse order: scale, turn, then move. The patch is
        // drawn centred on zero so that it turns about its middle.
        Rlgl.Translatef(dest.X + dest.Width * 0.5f, dest.Y + dest.Height * 0.5f, 0);
        if (c.Rotation != 0) Rlgl.Rotatef(c.Rotation, 0, 0, 1);
        Rlgl.Scalef(k, k, 1);
        Raylib.DrawTextureNPatch(texture, info, new Rectangle(-w * 0.5f, -h * 0.5f, w, h), Vector2.Zero, 0, color);
        Rlgl.PopMatrix();
    }

    private Rectangle Rect(PictureCommand c) => new(c.X * scale + offsetX, c.Y * scale + offsetY, c.Width * scale, c.Height * scale);

    private Vector2 Point(float x, float y) => new(x * scale + offsetX, y * scale + offsetY);

    /// <summary>
    /// Never thinner than one pixel, so fine lines survive a small scale: at 0.5, a thickness of 1
    /// stays 1 and 4 becomes 2.
    /// </summary>
    private float Stroke(float thickness) => MathF.Max(1f, thickness * scale);

    /// <summary>Raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(float radius, Rectangle r) => Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);

    public void Dispose()
    {
        foreach (var texture in textures) Raylib.UnloadTexture(texture);
        if (ownsFont) Raylib.UnloadFont(font);
    }
}
