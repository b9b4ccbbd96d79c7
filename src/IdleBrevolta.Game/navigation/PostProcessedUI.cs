using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Navigation;

/// <summary>
/// The three interface layers the game draws in: the <see cref="background"/> (the kitchen and the screens), the
/// <see cref="text"/> over it (the popups and their texts) and the <see cref="overlay"/> over everything. Each is a
/// band of <see cref="LayerBands"/>, so the layers are the bands every node already draws in, under these names.
/// One for the whole run; nothing else reads it.
/// </summary>
public sealed class PostProcessedUI : SingleInstance<PostProcessedUI>
{
    public readonly int background = LayerBands.Screens;
    public readonly int text = LayerBands.Popups;
    public readonly int overlay = LayerBands.Overlays;

    protected override bool SurvivesSceneChange => true;
}
