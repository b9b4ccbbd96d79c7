using IdleBrevolta.Platform.Input;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Host;

/// <summary>Copies the window's mouse, wheel and keys into the world's input, with the pointer in canvas units.</summary>
public sealed class InputMapper
{
    private static readonly EKey[] Keys = BuildKeyMap();

    public void Map(InputState input, in Letterbox box)
    {
        input.SetPointer(box.ToCanvas(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            var game = GameKey((KeyboardKey)key);
            if (game != EKey.None) input.PressKey(game);
        }
    }

    /// <summary>The game's key for a raylib key; EKey.None for keys the game does not read.</summary>
    public static EKey GameKey(KeyboardKey key) => (uint)key < (uint)Keys.Length ? Keys[(int)key] : EKey.None;

    /// <summary>The game's key for each raylib key code (EKey.None for keys the game does not read).</summary>
    private static EKey[] BuildKeyMap()
    {
        var pairs = new List<(KeyboardKey Raylib, EKey Game)>
        {
            (KeyboardKey.Escape, EKey.Escape), (KeyboardKey.Back, EKey.Escape),
            (KeyboardKey.Enter, EKey.Enter), (KeyboardKey.KpEnter, EKey.Enter),
            (KeyboardKey.Space, EKey.Space), (KeyboardKey.Backspace, EKey.Backspace), (KeyboardKey.Tab, EKey.Tab),
            (KeyboardKey.Up, EKey.Up), (KeyboardKey.Down, EKey.Down), (KeyboardKey.Left, EKey.Left), (KeyboardKey.Right, EKey.Right),
        };
        for (int i = 0; i < 26; i++) pairs.Add((KeyboardKey.A + i, EKey.A + i));
        for (int i = 0; i < 10; i++)
        {
            pairs.Add((KeyboardKey.Zero + i, EKey.Digit0 + i));
            pairs.Add((KeyboardKey.Kp0 + i, EKey.Digit0 + i));
        }
        for (int i = 0; i < 12; i++) pairs.Add((KeyboardKey.F1 + i, EKey.F1 + i));
        var map = new EKey[pairs.Max(p => (int)p.Raylib) + 1];
        foreach (var (raylib, game) in pairs) map[(int)raylib] = game;
        return map;
    }
}
