using IdleBrevolta.Simulator.Policy;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// The welcome-back window after an absence: the player watches the video for x2 when one is offered (the
/// desktop's sponsored break lasts five seconds), otherwise presses collect. The earnings themselves are the game's:
/// credited when it noticed the return.
/// </summary>
[PlayerStep(10)]
public sealed class CollectOfflineEarnings : IPlayerAction
{
    public const double VideoSeconds = 5;

    private double videoEnds = double.PositiveInfinity;

    public void Offer(PlayerView view, List<Offer> offers)
    {
        var window = view.Session.WelcomeBack;
        var video = view.Session.Video;
        if (video.Showing)
        {
            if (view.Now >= videoEnds) offers.Add(new Offer("watch the x2 video to its end", 0, 0, video.Finish));
            return;
        }
        videoEnds = double.PositiveInfinity;
        if (window is not { IsOpen: true }) return;
        if (window.doubleRewardButton is { Interactable: true } doubling)
            offers.Add(new Offer("collect x2", 0, 0, () =>
            {
                if (PlayerView.Press(doubling)) videoEnds = view.Now + VideoSeconds;
            }));
        else offers.Add(new Offer("collect", 0, 0, () => PlayerView.Press(window.collectButton)));
    }

    public double NextDue(PlayerView view) => view.Session.Video.Showing ? videoEnds : double.PositiveInfinity;
}
