using System.Numerics;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Simulator.Session;

/// <summary>
/// The real game started as a player starts it, on the headless host, with simulated time. Frames are as long as
/// they can be without changing what the game does: a frame ends on the dish that finishes first, so no sale falls
/// inside a frame, and lasts at most a second, so the clock's once-a-second tick keeps to real seconds. No frame is
/// shorter than a frame of a 60 Hz display, so a recipe faster than the display still sells one dish per display
/// frame, and the frame of a sale, from which an automatic recipe's next dish starts, is a display frame. What the
/// player does happens in a display frame of its own, as a press does.
/// </summary>
public sealed class GameSession : IDisposable
{
    /// <summary>A frame of a 60 Hz display: the frame a press lands in, and the shortest frame.</summary>
    public const float PressFrame = 1f / 60f;

    /// <summary>The longest frame: the clock treats a longer one as a pause of the game, not as seconds to tick.</summary>
    public const float LongestFrame = 1f;

    /// <summary>When the studio's clock starts: a day outside every seasonal event.</summary>
    public static readonly DateTime StartDate = new(2026, 3, 2, 8, 0, 0);

    /// <summary>A frame overshoots the dish it ends on by this share of the dish, so that single-precision sums reach it.</summary>
    private const double dishOvershoot = 1e-6;

    private readonly HeadlessHost host;
    private readonly StudioHost studio;
    private int logLinesSeen, credits;
    private bool touching;

    private GameSession(HeadlessHost host, StudioHost studio, float longestFrame)
    {
        this.host = host;
        this.studio = studio;
        MaxFrame = longestFrame;
    }

    /// <summary>
    /// Starts a new game on the content of <paramref name="folders"/> with the game's random numbers drawn from
    /// <paramref name="seed"/>, and runs it until the game screen shows its kitchen. Frames last at most
    /// <paramref name="longestFrame"/> seconds, from a display frame to <see cref="LongestFrame"/>.
    /// </summary>
    /// <summary>A new game reaching its kitchen; with <paramref name="tutorials"/> the lessons show and wait for the player.</summary>
    public static GameSession Start(ContentFolders folders, int seed, float longestFrame = LongestFrame, bool tutorials = false)
    {
        if (!(longestFrame >= PressFrame) || longestFrame > LongestFrame)
            throw new ArgumentOutOfRangeException(nameof(longestFrame), longestFrame, "the longest frame lasts from a display frame to 1 s");
        var studio = new StudioHost(folders.Live, StartDate);
        var services = new HeadlessServices { Web = studio, Random = new SeededRandom(seed) };
        var host = new HeadlessHost(services, folders.Art);
        var session = new GameSession(host, studio, longestFrame);
        SceneCatalog.RegisterAll(host.World, new GameOptions { ContentBaseUrl = StudioHost.BaseUrl, PackagedTextFolder = folders.Packaged, ShowTutorials = tutorials });
        // The first screen only checks the network and the version; the loading screen is where a start does its work.
        host.World.Scenes.Load(SceneCatalog.Loading);
        for (int frame = 0; !session.InKitchen; frame++)
        {
            if (frame > 60 * 60)
                throw new InvalidOperationException("The game did not reach its kitchen. Log:\n" + string.Join('\n', host.Fakes.Log.Lines.TakeLast(30)));
            session.Step(PressFrame);
        }
        return session;
    }

    /// <summary>Simulated seconds since the game was started.</summary>
    public double Now { get; private set; }

    /// <summary>The longest frame this session runs.</summary>
    public float MaxFrame { get; }

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    public RestaurantsManager Kitchen => RestaurantsManager.Instance!;
    public MainCharacter Wallet => MainCharacter.Instance!;
    public MultipleLevelButton? BuyAmount => MultipleLevelButton.Instance;
    public OfflineEarningsWindow? WelcomeBack => IdleRewardsController.Instance?.idleRewardsCanvas;
    public FakeRewardedVideo Video => host.Fakes.RewardedVideo;
    public IdleBrevolta.Platform.World World => host.World;

    /// <summary>The recipe row of a recipe, where the screen shows one.</summary>
    public RecipeDisplay? Row(RecipesController recipe) => recipe.display as RecipeDisplay;

    /// <summary>Runs one frame in which the player does <paramref name="press"/>, at the frame's start as input is.</summary>
    public void Act(Action press)
    {
        host.World.Post(press);
        Step(PressFrame);
    }

    /// <summary>
    /// A finger touches a canvas point: called inside <see cref="Act"/>, the frame of the press sees the pointer go
    /// down there, and it is lifted again once that frame is over, so the next frame sees the release.
    /// </summary>
    public void TouchAt(Vector2 point)
    {
        host.World.Input.SetPointer(point, true);
        touching = true;
    }

    /// <summary>
    /// Runs one frame that ends at <paramref name="until"/>, or earlier: on the first dish that finishes, or after
    /// <see cref="MaxFrame"/>; but no shorter than a display frame.
    /// </summary>
    public void RunTowards(double until)
    {
        double frame = Math.Min(until - Now, MaxFrame);
        foreach (var recipe in Kitchen.recipesControllers)
        {
            if (!recipe.timerRunning) continue;
            double preparation = RecipeUtils.GetRecipePreparationTime(recipe.recipe, recipe);
            frame = Math.Min(frame, preparation - recipe.time + preparation * dishOvershoot);
        }
        Step((float)Math.Max(frame, PressFrame));
    }

    /// <summary>
    /// The player leaves for <paramref name="seconds"/>: the game goes to the background, no frame runs, and on the
    /// return the game asks the studio for the time and credits the absence, which takes a few frames.
    /// </summary>
    public void Away(double seconds)
    {
        int before = CreditLines();
        host.World.NotifyApplicationPause(true);
        Now += seconds;
        studio.Now = StartDate.AddSeconds(Now);
        host.World.NotifyApplicationPause(false);
        for (int frame = 0; CreditLines() == before; frame++)
        {
            if (frame > 60 * 60) throw new InvalidOperationException("The return from the background was never credited.");
            Step(PressFrame);
        }
    }

    /// <summary>The game screen shows its kitchen, and every row on it has shown its texts once, so the player can read them.</summary>
    private bool InKitchen =>
        SaveGameManager.Instance?.objectsPopulated == true && host.World.Scenes.CurrentName == SceneCatalog.IdleDev &&
        MultipleLevelButton.Instance != null && RestaurantsManager.Instance is { recipesControllers.Count: 10 } kitchen &&
        kitchen.recipesControllers.All(recipe => Row(recipe) is not { IsActiveAndEnabled: true } row || row.Refreshes > 0);

    private void Step(float frame)
    {
        host.Step(frame);
        if (touching)
        {
            host.World.Input.SetPointer(host.World.Input.PointerPosition, false);
            touching = false;
        }
        Now += frame;
        Frames++;
        studio.Now = StartDate.AddSeconds(Now);
    }

    /// <summary>The offline step's lines "[Offline] credited …", counted as they come.</summary>
    private int CreditLines()
    {
        var lines = host.Fakes.Log.Lines;
        for (; logLinesSeen < lines.Count; logLinesSeen++)
            if (lines[logLinesSeen].StartsWith("[Offline] credited ", StringComparison.Ordinal)) credits++;
        return credits;
    }

    public void Dispose() => host.Dispose();
}
