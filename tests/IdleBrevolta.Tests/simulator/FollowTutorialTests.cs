using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Tests.Simulator;

/// <summary>The simulated player follows the lessons of a new game as a player does, by their buttons, and never stays stuck in one.</summary>
public sealed class FollowTutorialTests
{
    [Fact]
    public void The_first_quarter_hour_of_a_new_game_passes_its_lessons_by_their_taps()
    {
        using var session = GameSession.Start(ContentFolders.OfRepository(), 3, tutorials: true);
        var record = new PacingRecorder(() => session.Now);
        var view = new PlayerView(session, record, 3);
        var player = new Player(Player.AllSteps());
        var tutorials = TutorialManager.Instance!;
        Assert.True(tutorials.showLessons);
        var lessonsSeen = new HashSet<ETutorial>();
        // The longest any lesson may run: a few taps at the player's pace.
        double runningSince = 0, longest = 0;
        bool wasRunning = false;
        while (session.Now < 15 * 60)
        {
            if (tutorials.thereIsAnActiveTutorial)
            {
                lessonsSeen.Add(tutorials.currentTutorial);
                if (!wasRunning) runningSince = session.Now;
                longest = Math.Max(longest, session.Now - runningSince);
            }
            wasRunning = tutorials.thereIsAnActiveTutorial;
            if (player.TryAct(view)) continue;
            session.RunTowards(Math.Min(Math.Min(15 * 60, player.NextDue(view)), session.Now + 1));
        }

        // The player levels the lemonade before twelve coins come, so its level-up lesson has no moment; the chef's does.
        Assert.Subset(lessonsSeen, new HashSet<ETutorial> { ETutorial.BUY_RECIPE, ETutorial.UPGRADE_RECIPE, ETutorial.EQUIP_CHEF });
        Assert.All(lessonsSeen, lesson => Assert.True(tutorials.CheckIfTutorialWasPassed(lesson)));
        Assert.True(longest < 10, $"a lesson ran {longest:F1} s");
        Assert.True(record.Firsts.ContainsKey(PacingEvents.RecipeBought(0)), "the lemonade bought through its lesson was not recorded");
    }
}
