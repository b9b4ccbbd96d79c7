using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Options;

/// <summary>
/// The base of the menu screens that can be brought to the front (the boosts screen, the upgrades screen): one
/// manager each, whose <see cref="BringToFront"/> draws its screen above its siblings. A screen that refreshes itself
/// when it comes to the front overrides it and calls this one first.
/// </summary>
public abstract class OptionsMenuScreen<T> : SingleInstance<T> where T : OptionsMenuScreen<T>
{
    /// <summary>Draws the screen above its siblings.</summary>
    public virtual void BringToFront() => ScreenNode.SetAsLastSibling();

    /// <summary>The node drawn as the screen: the manager's own, unless the screen is a view it drives.</summary>
    protected virtual Node ScreenNode => Node;
}
