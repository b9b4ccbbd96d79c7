using IdleBrevolta.Simulator.Policy;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// A sponsored break the player asked for (the x2 offline earnings, a visitor's twenty-five diamonds, the free chest)
/// is watched to its end: the desktop's break lasts five seconds from when it shows.
/// </summary>
[PlayerStep(5)]
public sealed class WatchVideos : IPlayerAction
{
    public const double VideoSeconds = 5;

    private double videoEnds = double.PositiveInfinity;

    public void Offer(PlayerView view, List<Offer> offers)
    {
        var video = view.Session.Video;
        if (!video.Showing)
        {
            videoEnds = double.PositiveInfinity;
            return;
        }
        if (double.IsPositiveInfinity(videoEnds)) videoEnds = view.Now + VideoSeconds;
        if (view.Now >= videoEnds) offers.Add(new Offer("watch the video to its end", 0, 0, video.Finish));
    }

    public double NextDue(PlayerView view) => view.Session.Video.Showing ? videoEnds : double.PositiveInfinity;
}
