/*
 * Checks the missions through two builds of the same game: a headless one that tells where a
 * widget lies, and the real window whose pixels, output and save file are judged. The scene test
 * loads a developer scene headless, reads one rectangle in canvas units, then measures colour
 * shares inside it on a screenshot. The long test instead drives the window by widget address and
 * carries its state between two runs in a save file, which it edits in between. Each run must quit
 * before its save is read.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Missions;
using IdleBrevolta.Game.Missions.Scenes;
using IdleBrevolta.Game.Missions.Screen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The missions in the real desktop build: each developer scene of the tab screenshot, and a mission filled and
/// started from the board scene that runs on while the game is closed, is collected once after a restart with the
/// clock past its end, and a renewal of the board paid once.
/// </summary>
public sealed class MissionWindowTests
{
    /// <summary>
    /// Reaches the panel through a static instance of the headless game, so it is usable only while
    /// that game is alive, in practice inside the delegate given to Layout.
    /// </summary>
    private static MissionsPanel Panel => (MissionsPanel)MissionController.Instance!.popups!;

    /// <summary>The scenes, with the widget whose colour shows the state and the colour it must have.</summary>
    public static TheoryData<string, string> Scenes => new()
    {
        { MissionScenes.Missions, "start row green" },
        { MissionScenes.Missions, "complete row orange" },
        { MissionScenes.Missions, "running row without button" },
        { MissionScenes.MissionPopup, "start disabled" },
        { MissionScenes.MissionPopupFilled, "start green" },
        { MissionScenes.MissionRenewal, "confirm green" },
        { MissionScenes.RewardOf(EMissionRewardType.TimeWarp), "confirm green" },
        { MissionScenes.RewardOf(EMissionRewardType.Diamonds), "confirm green" },
        { MissionScenes.RewardOf(EMissionRewardType.Chef), "confirm green" },
        { MissionScenes.RewardOf(EMissionRewardType.Reputation), "confirm green" },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_mission_scene_shows_its_state(string scene, string check)
    {
        // The lookup is passed as a delegate because the panel exists only once Layout has loaded
        // the scene. "confirm green" covers two popups, so the renewal scene must be matched
        // before the final arm, which takes the reward scenes.
        var rect = Layout(scene, () => check switch
        {
            "start row green" => Panel.displays[0].button!.Node.WorldRect,
            "complete row orange" => Panel.displays[2].button!.Node.WorldRect,
            "running row without button" => Panel.displays[1].button!.Node.Parent!.FindChild("Running")!.WorldRect,
            "start disabled" or "start green" => Panel.missionPopup!.startButton!.Node.WorldRect,
            _ when scene == MissionScenes.MissionRenewal => Panel.refreshPopup!.popup!.confirmButton!.Node.WorldRect,
            _ => Panel.rewardPopup!.popup!.confirmButton!.Node.WorldRect,
        });
        var image = Canvas.SceneScreenshot(scene, what: check);
        var region = Region(image, rect);
        switch (check)
        {
            case "start row green" or "start green" or "confirm green":
                Assert.True(region.Share(Green) > 0.5f, $"{check}: {region.Share(Green):P0} green");
                break;
            case "complete row orange":
                Assert.True(region.Share(Orange) > 0.5f, $"{check}: {region.Share(Orange):P0} orange");
                break;
            // Green alone would not tell the states apart, since it compares channels and ignores
            // brightness: (90, 140, 90) counts as Green but, with 140 under the limit of 160, not
            // as BrightGreen.
            case "start disabled":
                // A disabled button is drawn greyed: its green is dull.
                Assert.True(region.Share(BrightGreen) < 0.1f, $"{check}: {region.Share(BrightGreen):P0} bright green");
                break;
            // "running row without button" lands here: the rectangle is that of the "Running"
            // node, and neither button colour may reach a tenth of it.
            default:
                Assert.True(region.Share(Green) < 0.1f && region.Share(Orange) < 0.1f, $"{check}: a button shows");
                break;
        }
    }

    [Fact]
    public void A_mission_started_in_the_board_scene_runs_on_while_closed_pays_once_after_a_restart_and_the_board_renews_once()
    {
        using var display = VirtualDisplay.Start(withWindowManager: true);
        using var sceneData = new TempFolder("ib-window-data-");
        using (var scene = GameSession.OpenScene(display, MissionScenes.Missions, sceneData))
        {
            scene.Click("missions/row/0/button");
            scene.Click("missions/popup/slot/0");
            // The first Lemonade chef that is neither cooking nor away.
            var listed = scene.WaitForAddress("missions/popup/chef/0", enabled: false);
            // Indices come from one report taken when the list appeared; First throws if none of
            // the first 20 chefs is enabled.
            int free = Enumerable.Range(0, 20).First(i => listed.Shows("missions/popup/chef/" + i));
            scene.ClickUntil("missions/popup/chef/" + free, r => r.Shows("missions/popup/start"), "the start button enabled");
            scene.ClickUntil("missions/popup/start", _ => scene.Game.Output.Contains("[Missions] started \"Lemonade for the Park\"", StringComparison.Ordinal),
                "the mission started");
            scene.Quit();
        }
        var started = ReadSave(Path.Combine(sceneData.Path, "developer-scenes"));
        Assert.True(started.generatedMissions[0].isRunning);
        // A chef's state holds the index of the mission it is on, so exactly one chef may carry 0,
        // the row just started. After the collection no chef may carry it.
        Assert.Single(started.onMissionChefState, s => s == 0);

        // The scene's game becomes a player's: its tutorials done and its daily reward taken today.
        using var data = new TempFolder("ib-window-data-");
        // One entry per ETutorial value, so a tutorial added to the enum is also marked as done
        // here.
        started.tutorialsCleared = [.. Enumerable.Repeat(true, Enum.GetValues<ETutorial>().Length)];
        started.lastLoginBonusDate = started.lastAccess;
        // Taken before the second run as the baseline for the exact comparison at the end, so the
        // collected reward must not pay diamonds either.
        double diamonds = started.diamonds;
        File.WriteAllBytes(data.File(SaveGameFile.FileName), SaveGameCodec.Game.Encode(started));

        using (var game = GameSession.Start(display, ["--data-dir", data.Path, "--clock-offset", "1h"]))
        {
            // An hour away: the chef on the lemonade earned, and the offline earnings are collected first.
            game.Click("offline/collect");
            game.WaitForGone("offline/collect");
            game.ClickUntil("menu/research", r => r.Screen == "RESEARCH", "the research screen");
            game.ClickUntil("research/tab/missions", r => r.Has("missions/row/0/button"), "the missions tab");
            game.ClickUntil("missions/row/0/button", r => r.Has("mission-reward/confirm"), "the reward popup");
            game.Click("mission-reward/confirm");
            game.WaitForGone("mission-reward/confirm");
            game.ClickUntil("missions/refresh", r => r.Has("renew-missions/confirm"), "the renewal popup");
            game.Click("renew-missions/confirm");
            game.WaitForGone("renew-missions/confirm");
            game.Quit();
            // Searched after quitting, so the whole run's output is covered and a second
            // collection anywhere in it would fail the test.
            Assert.Single(game.Game.Output.Split('\n'), l => l.Contains("[Missions] collected \"Lemonade for the Park\"", StringComparison.Ordinal));
        }
        var after = ReadSave(data.Path);
        Assert.Equal(1, after.missionCompleteCounters[(int)ERarity.COMMON]);
        // With all three flags down, slot 0 holds a mission that has not been started, not the
        // collected one.
        Assert.False(after.generatedMissions[0].isRunning || after.generatedMissions[0].isCompleted || after.generatedMissions[0].rewardCollected);
        Assert.DoesNotContain(0, after.onMissionChefState);
        // Missions 1 and 2 are still out; the three others were renewed for 50 diamonds each, once.
        Assert.Equal(diamonds - 150, after.diamonds);
        Assert.True(after.generatedMissions[1].isRunning);
    }

    /// <summary>
    /// Waits at most 900 frames for the scene and its save objects, then runs 40 more before
    /// measuring. The delegate is called before the return disposes the game, so it should hand
    /// back plain values such as a rectangle, not nodes.
    /// </summary>
    private static T Layout<T>(string scene, Func<T> read)
    {
        using var culture = new CultureScope("en-US");
        using var game = KitchenGame.FromFolder();
        game.World.Scenes.Load(scene);
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == scene && SaveGameManager.Instance?.objectsPopulated == true, 900));
        game.Host.RunFrames(40);
        return read();
    }

    private static SaveGame ReadSave(string folder)
    {
        var bytes = File.ReadAllBytes(Path.Combine(folder, SaveGameFile.FileName));
        // The decoder's failure text becomes the assertion message, and a failed decode throws
        // here, so the save returned below is not null.
        Assert.True(SaveGameCodec.Game.TryDecode(bytes, out var save, out var failure), failure);
        return save!;
    }

    private static PixelRegion Region(PngImage image, RectF canvas)
    {
        // Canvas units are scaled to the screenshot's own size, so headless rectangles fit
        // whatever size the window has.
        var r = Canvas.InWindow(canvas, image.Width, image.Height);
        return PixelRegion.Of(image, r.X, r.Y, r.Width, r.Height);
    }

    /// <summary>
    /// Red must be strong and well above blue, with some green: (240, 150, 40) passes, while a pure
    /// red such as (240, 40, 40) fails on its green.
    /// </summary>
    private static bool Orange((byte R, byte G, byte B) p) => p.R > 150 && p.R > p.B + 70 && p.G > 80;

    private static bool Green((byte R, byte G, byte B) p) => p.G > p.R + 40 && p.G > p.B + 40;

    private static bool BrightGreen((byte R, byte G, byte B) p) => Green(p) && p.G > 160;
}
