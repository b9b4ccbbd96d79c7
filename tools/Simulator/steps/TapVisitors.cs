using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Platform;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// The floor visitors: a player with the kitchen in front of it taps a cockroach or a food cart with the chance its
/// policy gives, within its reaction of the visitor's coming (a tap at its place on the floor, as a finger does), and
/// takes the twenty-five diamonds of the sponsored break (watched to its end, <see cref="WatchVideos"/>), as it does
/// for the offline earnings; "Just give me 5!" when no break is ready or the player never watches one.
/// </summary>
[PlayerStep(15)]
public sealed class TapVisitors : IPlayerAction
{
    private ClickableRewardsSpawner? spawner;
    private FloorVisitor? seen;
    private double tapAt = double.PositiveInfinity;

    public void Offer(PlayerView view, List<Offer> offers)
    {
        if (spawner is not { IsDestroyed: false })
            spawner = view.Session.World.SceneRoot.GetComponentInChildren<ClickableRewardsSpawner>();
        if (spawner == null || view.Session.Video.Showing) return;
        if (spawner.rewardPopup is DiamondRewardPopup { IsOpen: true } popup)
        {
            if (view.WatchesBreaks && popup.videoButton is { Interactable: true } video)
                offers.Add(new Offer("watch the break for 25", 0, 0, () => Claim(view, video)));
            else if (popup.claimButton is { } claim)
                offers.Add(new Offer("Just give me 5!", 0, 0, () => Claim(view, claim)));
            return;
        }
        FloorVisitor? visitor = spawner.roach is { Node.ActiveSelf: true } roach ? roach : spawner.cart is { Node.ActiveSelf: true } cart ? cart : null;
        if (visitor == null || !spawner.thereIsAnActiveObject || !Screens.Shows(EScreens.RECIPES))
        {
            seen = null;
            tapAt = double.PositiveInfinity;
            return;
        }
        if (visitor != seen)
        {
            seen = visitor;
            // Seen at the end of a frame of up to a second, it is tapped within the reaction after that, or let go.
            tapAt = view.VisitorReaction() is { } reaction
                ? view.Now + reaction
                : double.PositiveInfinity;
        }
        if (view.Now >= tapAt) offers.Add(new Offer("tap the visitor", 0, 0, () => Tap(view, visitor)));
    }

    public double NextDue(PlayerView view) => tapAt;

    private void Tap(PlayerView view, FloorVisitor visitor)
    {
        tapAt = double.PositiveInfinity;
        view.Session.TouchAt(visitor.Node.WorldRect.Center);
    }

    /// <summary>Presses a reward button; the claim pays at once, the break's diamonds come when it ends.</summary>
    private static void Claim(PlayerView view, Platform.UI.Button reward)
    {
        if (PlayerView.Press(reward)) view.Record.Reached(PacingEvents.FirstVisitor);
    }
}
