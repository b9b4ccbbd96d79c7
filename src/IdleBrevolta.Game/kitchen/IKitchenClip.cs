namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// A recipe's cook in the kitchen: an animation clip with two sequences per recipe, 2 × recipeIndex idle and
/// 2 × recipeIndex + 1 working.
/// </summary>
public interface IKitchenClip
{
    void SwitchToSequence(int sequence);

    void SetVisible(bool visible);
}
