using IdleBrevolta.Game.StandIns;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>The kitchen's two effect channels on the platform's sound output: channel 0 is the main one, 1 the second.</summary>
public sealed class KitchenSounds(ISoundOutput output) : ISoundEffects
{
    public const int mainChannel = 0;
    public const int secondaryChannel = 1;

    public void PlaySingle(string clip) => output.Channel(mainChannel).Play(clip);

    public void PlaySingleOnSecondary(string clip) => output.Channel(secondaryChannel).Play(clip);
}
