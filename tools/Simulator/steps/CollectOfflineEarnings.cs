using IdleBrevolta.Simulator.Policy;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// The welcome-back window after an absence: the player asks for the video for x2 when one is offered and it
/// watches breaks (and watches
/// it, <see cref="WatchVideos"/>), otherwise presses collect. The earnings themselves are the game's:
/// credited when it noticed the return.
/// </summary>
[PlayerStep(10)]
public sealed class CollectOfflineEarnings : IPlayerAction
{
    public void Offer(PlayerView view, List<Offer> offers)
    {
        var window = view.Session.WelcomeBack;
        if (view.Session.Video.Showing || window is not { IsOpen: true }) return;
        if (view.WatchesBreaks && window.doubleRewardButton is { Interactable: true } doubling)
            offers.Add(new Offer("collect x2", 0, 0, () => PlayerView.Press(doubling)));
        else offers.Add(new Offer("collect", 0, 0, () => PlayerView.Press(window.collectButton)));
    }

    public double NextDue(PlayerView view) => double.PositiveInfinity;
}
