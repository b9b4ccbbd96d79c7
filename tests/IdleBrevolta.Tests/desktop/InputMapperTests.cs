/*
 * Checks InputMapper.GameKey, which translates a Raylib key to the game's EKey and gives EKey.None
 * for a key the game does not read.
 */
using IdleBrevolta.Desktop.Host;
using IdleBrevolta.Platform.Input;
using Raylib_cs;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>The window's keys reach the game as the keys it reads: the confirm and back keys, the menu's number keys, F11.</summary>
public sealed class InputMapperTests
{
    /// <summary>
    /// Different window keys may share a game key: Enter and KpEnter both give EKey.Enter, One and
    /// Kp1 both give EKey.Digit1.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Enter, EKey.Enter)]
    [InlineData(KeyboardKey.KpEnter, EKey.Enter)]
    [InlineData(KeyboardKey.Escape, EKey.Escape)]
    [InlineData(KeyboardKey.One, EKey.Digit1)]
    [InlineData(KeyboardKey.Two, EKey.Digit2)]
    [InlineData(KeyboardKey.Three, EKey.Digit3)]
    [InlineData(KeyboardKey.Four, EKey.Digit4)]
    [InlineData(KeyboardKey.Five, EKey.Digit5)]
    [InlineData(KeyboardKey.Six, EKey.Digit6)]
    [InlineData(KeyboardKey.Kp1, EKey.Digit1)]
    [InlineData(KeyboardKey.Kp6, EKey.Digit6)]
    [InlineData(KeyboardKey.F11, EKey.F11)]
    [InlineData(KeyboardKey.S, EKey.S)]
    public void KeyReachesTheGameAsItsOwnKey(KeyboardKey pressed, EKey expected)
    {
        Assert.Equal(expected, InputMapper.GameKey(pressed));
    }

    /// <summary>
    /// The last two values are casts far above the named keys and below zero. They must give None
    /// without throwing, which a table lookup without a range check would not manage.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Null)]
    [InlineData(KeyboardKey.LeftShift)]
    [InlineData(KeyboardKey.Menu)]
    [InlineData((KeyboardKey)100000)]
    [InlineData((KeyboardKey)(-1))]
    public void KeysTheGameDoesNotReadAreDropped(KeyboardKey pressed)
    {
        Assert.Equal(EKey.None, InputMapper.GameKey(pressed));
    }
}
