using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Input;

namespace IdleBrevolta.Game.Tutorials.Screen;

/// <summary>
/// The wheel over the tutorials' veil scrolls the list that holds the button pointed at, so a button scrolled out of
/// sight can be brought back; with the button in no list the wheel does nothing.
/// </summary>
public sealed class ScrollTargetList : Behaviour, IScrollHandler
{
    public bool AcceptsScroll => TargetList() != null;

    public void OnScroll(float delta) => TargetList()?.OnScroll(delta);

    private static IScrollHandler? TargetList()
    {
        for (var node = TutorialManager.Instance?.clickableSpot.Target?.Parent; node != null; node = node.Parent)
            foreach (var component in node.Components)
                if (component is IScrollHandler { AcceptsScroll: true } list && component.IsActiveAndEnabled) return list;
        return null;
    }
}
