using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// The lessons, as a new player follows them: at a text step the player taps the popup's continue button, at a
/// tapping step it taps where the highlight stands (a finger on the canvas, so only what the highlight lets through
/// is pressed). Guided, so a running lesson comes before anything else.
/// </summary>
[PlayerStep(0)]
public sealed class FollowTutorial : IPlayerAction
{
    public const string ContinueButton = "tutorial/continue";

    /// <summary>The frame of the last touch: the finger is lifted in the frame after it, which must see no new touch.</summary>
    private long touchedAt = -2;

    /// <summary>A tap on a buy button waits for its release to be recorded as a purchase: the money and level before it.</summary>
    private (double Money, double Level)? buying;

    public void Offer(PlayerView view, List<Offer> offers)
    {
        if (buying is { } before && view.Session.Frames > touchedAt + 1) RecordPurchase(view, before);
        if (TutorialManager.Instance is not { thereIsAnActiveTutorial: true } tutorials || view.Session.Frames <= touchedAt + 1) return;
        var world = view.Session.World;
        if (tutorials.AtTappingStep)
        {
            var spot = tutorials.clickableSpot;
            if (!spot.TargetTakesPresses || !world.Addresses.TryResolve("tutorial/highlight", out _, out var highlight)) return;
            offers.Add(new Offer("tap where the lesson points", 0, 0, () =>
            {
                if (spot.buttonReference == TutorialTargets.FirstRecipeBuy) buying = (view.Money, view.Session.Kitchen.recipesControllers[0].recipe.level);
                Touch(view, highlight.Center);
            }, Guided: true));
        }
        else if (world.Addresses.TryResolve(ContinueButton, out var node, out var rect) && node.GetComponent<Button>() is { Interactable: true })
        {
            offers.Add(new Offer("continue the lesson", 0, 0, () => Touch(view, rect.Center), Guided: true));
        }
    }

    /// <summary>The first recipe bought or levelled through the lesson's tap, recorded as the buying step records its own.</summary>
    private void RecordPurchase(PlayerView view, (double Money, double Level) before)
    {
        buying = null;
        var recipe = view.Session.Kitchen.recipesControllers[0];
        if (recipe.recipe.level <= before.Level) return;
        view.Record.Purchased(before.Money - view.Money);
        if (before.Level == 0) view.Record.Reached(PacingEvents.RecipeBought(recipe.recipeIndex));
    }

    private void Touch(PlayerView view, System.Numerics.Vector2 point)
    {
        touchedAt = view.Session.Frames;
        view.Session.TouchAt(point);
    }

    public double NextDue(PlayerView view) => double.PositiveInfinity;
}
