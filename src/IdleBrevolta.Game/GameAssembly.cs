using System.Runtime.CompilerServices;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game;

internal static class GameAssembly
{
    /// <summary>Lets each new world clear the game's static events, so that no subscriber outlives its world.</summary>
#pragma warning disable CA2255 // The game library owns process-wide static events; registering them here is intended.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => StaticState.RegisterAssembly(typeof(GameAssembly).Assembly);
}
