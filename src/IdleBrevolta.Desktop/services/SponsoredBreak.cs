using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Desktop.Services;

/// <summary>
/// The desktop form of a rewarded video: a "sponsored break" overlay over the whole canvas that counts down and
/// then tells its caller it was watched, or that it was skipped when the player presses Skip.
/// </summary>
public sealed class SponsoredBreak : IRewardedVideo
{
    /// <summary>Drawing layer of the overlay, above every screen and popup.</summary>
    public const int OverlayLayer = LayerBands.Overlays + 10;

    public const float DefaultSeconds = 5f;

    private readonly ILog log;
    private readonly float seconds;
    private World? world;
    private Node? overlay;
    private (Action Completed, Action Skipped)? caller;

    public SponsoredBreak(ILog log, float seconds = DefaultSeconds)
    {
        this.log = log;
        this.seconds = seconds;
    }

    public GameEvent AnyCompleted { get; } = new();
    public GameEvent AnySkipped { get; } = new();

    /// <summary>True while no break is showing.</summary>
    public bool IsReady => world != null && (overlay == null || overlay.IsDestroyed);

    /// <summary>Binds the service to the world the overlay is shown in.</summary>
    public void Attach(World target) => world = target;

    public void GrantConsent(bool granted) =>
        log.Write($"[Desktop] Sponsored breaks: consent {(granted ? "granted" : "refused")}");

    public void Show(Action completed, Action skipped)
    {
        if (!IsReady || world == null) return;
        caller = (completed, skipped);
        overlay = world.PersistentRoot.AddChild("SponsoredBreak", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight));
        overlay.Layer = OverlayLayer;
        overlay.AddComponent<SponsoredBreakOverlay>().Begin(this, seconds);
        log.Write("[Desktop] Sponsored break shown");
    }

    internal void Finish(bool watched)
    {
        overlay?.Destroy();
        overlay = null;
        log.Write(watched ? "[Desktop] Sponsored break watched to the end" : "[Desktop] Sponsored break skipped");
        if (caller is not { } showing) return;
        caller = null;
        if (watched)
        {
            showing.Completed();
            AnyCompleted.Raise();
        }
        else
        {
            showing.Skipped();
            AnySkipped.Raise();
        }
    }
}
