using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Game.Data;

/// <summary>A picture set of the game's art that screens look pictures up in by name.</summary>
public sealed class PictureAtlas(string set)
{
    /// <summary>The folder name of the set under the art root.</summary>
    public string Set { get; } = set;

    /// <summary>The named picture of the running world; a missing one is a placeholder.</summary>
    public Picture Get(string name) =>
        (World.Current ?? throw new InvalidOperationException("No world is running.")).Pictures.Get(Set, name);
}
