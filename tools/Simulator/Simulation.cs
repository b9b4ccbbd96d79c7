using System.Diagnostics;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Simulator;

/// <summary>What one run of one policy and seed lived through, and what it cost to simulate.</summary>
/// <param name="RecipeNames">The recipes' names in kitchen order, as the game read them.</param>
/// <param name="DiamondsEarned">The diamonds the run received, spent or not.</param>
/// <param name="Franchises">The franchises opened.</param>
public sealed record RunResult(PlayerPolicy Policy, int Seed, double Hours, IReadOnlyList<string> RecipeNames, PacingRecorder Record,
    IReadOnlyList<MinuteSample> Timeline, long Frames, double RealSeconds, double DiamondsEarned = 0, int Franchises = 0);

/// <summary>Plays one new game with one policy for a number of simulated hours.</summary>
public static class Simulation
{
    /// <summary>Times closer than this are the same moment (frames are summed in single precision).</summary>
    private const double sameMoment = 1e-4;

    public static RunResult Run(PlayerPolicy policy, int seed, double hours, ContentFolders folders,
        float longestFrame = GameSession.LongestFrame)
    {
        var clock = Stopwatch.StartNew();
        using var session = GameSession.Start(folders, seed, longestFrame, tutorials: true);
        var record = new PacingRecorder(() => session.Now, policy.Habits.WorthwhileRaise);
        var view = new PlayerView(session, record, seed, policy.CompletesResearchWithDiamonds)
        {
            Habits = policy.Habits,
            VisitorTapChance = policy.VisitorTapChance,
            WatchesBreaks = policy.WatchesBreaks,
        };
        var player = new Player(Player.AllSteps());
        var timeline = new Timeline();
        var schedule = policy.Schedule;
        double horizon = hours * 3600;
        double startDiamonds = session.Wallet.diamonds;
        record.StartPlaying();
        while (horizon - session.Now > sameMoment)
        {
            if (!schedule.IsPlaying(session.Now + sameMoment))
            {
                record.StopPlaying();
                double back = schedule.NextSessionStart(session.Now + sameMoment);
                timeline.SampleUntil(Math.Min(back, horizon), inclusive: false, playing: false, session, record);
                // Still away at the horizon: the game has not seen the return. A return right at the horizon is
                // played, so that the last sample shows what the player comes back to.
                if (back - horizon > sameMoment) break;
                session.Away(back - session.Now);
                record.StartPlaying();
                continue;
            }
            timeline.SampleUntil(session.Now, inclusive: true, playing: true, session, record);
            if (player.TryAct(view)) continue;
            double until = Math.Min(Math.Min(horizon, schedule.SessionEnd(session.Now + sameMoment)),
                Math.Min(player.NextDue(view), timeline.NextSampleAt));
            session.RunTowards(Math.Max(until, session.Now));
        }
        record.StopPlaying();
        timeline.SampleUntil(horizon, inclusive: true, playing: schedule.IsPlaying(horizon - sameMoment), session, record);
        var names = session.Kitchen.recipesControllers.Select(recipe => recipe.GetRecipeByTier().name).ToList();
        double earned = session.Wallet.diamonds + record.SpentDiamonds - startDiamonds;
        return new RunResult(policy, seed, hours, names, record, timeline.Samples, session.Frames, clock.Elapsed.TotalSeconds,
            earned, session.Wallet.resetCounter);
    }
}
