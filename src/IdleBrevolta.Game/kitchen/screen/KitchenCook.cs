using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Animation;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>A recipe's cook in the kitchen: its frame sequences, idle or working, shown while the recipe is shown.</summary>
public sealed class KitchenCook : Behaviour, IKitchenClip
{
    public SequencePlayer? player;

    public void SwitchToSequence(int sequence) => player?.SetSequence(sequence);

    public void SetVisible(bool visible) => Node.SetActive(visible);
}
