using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.AdOffers;

/// <summary>
/// One offer's wait for the rewarded video it asked for. The video's end pays only while the offer still waits for
/// it, and at most once however often the player pressed; a skip, or the offer dropping the wait, pays nothing.
/// </summary>
public sealed class VideoRequest
{
    /// <summary>True from the ask until the video ends or the offer drops it.</summary>
    public bool Pending { get; private set; }

    /// <summary>Shows a video when one is ready; <paramref name="completed"/> runs if it is watched to the end while pending.</summary>
    public bool Ask(IRewardedVideo video, Action completed, Action? skipped = null)
    {
        if (!video.IsReady) return false;
        Pending = true;
        video.Show(() =>
        {
            if (!Pending) return;
            Pending = false;
            completed();
        }, () =>
        {
            if (!Pending) return;
            Pending = false;
            skipped?.Invoke();
        });
        return true;
    }

    /// <summary>The offer no longer waits: the video's end, if it comes, pays nothing.</summary>
    public void Drop() => Pending = false;
}
