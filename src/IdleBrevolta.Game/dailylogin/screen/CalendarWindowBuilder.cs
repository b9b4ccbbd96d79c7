/*
 * Lays out the login calendar at fixed offsets inside a window of the given width, then connects
 * it to the controller. The controller outlives scene changes while the window does not, so each
 * build replaces the references, cells and callbacks the controller held from the previous screen.
 * Presses on the claim button go straight to the controller, which in turn redraws the cells made
 * here. Without a controller the window is still built and returned, but its buttons do nothing.
 */
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Animation;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.DailyLogin.Screen;

/// <summary>
/// Builds the login calendar window of the options screen: the title, the seven days in two rows, the countdown to
/// the next gift and the claim button, all handed to the <see cref="DailyLoginController"/>.
/// </summary>
public static class CalendarWindowBuilder
{
    public const float WindowHeight = 1060;

    /// <summary>
    /// A row of four cells takes 4 * 210 + 3 * 24 = 912 and a row of three takes 678, so a window
    /// narrower than 912 would push the first row past its edges.
    /// </summary>
    private const float cellWidth = 210, cellHeight = 250, cellGap = 24;

    /// <param name="content">the options screen's content</param>
    /// <param name="left">the window's left edge and width, and its top, in the content</param>
    /// <param name="showCalendar">opens the options screen with the calendar in front</param>
    /// <param name="showRecipes">goes back to the recipes screen</param>
    /// <param name="close">closes the calendar onto the options screen</param>
    public static Node Build(Node content, float left, float top, float width, Action showCalendar, Action showRecipes, Action close)
    {
        var window = ImageNode(content, "Calendar window", new RectF(left, top, width, WindowHeight), Ui(content, "calendar_panel")).Node;
        window.GetComponent<Image>()!.BlocksPointer = true;
        // This is only the starting layer; the controller's RaiseCalendar and HideCalendar change
        // it later.
        window.Layer = DailyLoginController.runningLayer;
        LocalizedLabel.Attach("Daily Rewards", Label(window, "Title", new RectF(140, 24, width - 280, 100), 62, ETextAlign.Center, Ink), LocalizedLabel.Bold);
        var closeButton = PictureButton(window, "Close", new RectF(width - 124, 22, 100, 100), "button_red");
        ImageNode(closeButton.Node, "Icon", new RectF(18, 18, 64, 64), content.World.Pictures.Get(IconSet, "close"), keepAspect: true);

        var login = DailyLoginController.Instance;
        var days = new List<DailyRewardDisplay>();
        // Days are added in id order because ClaimReward uses the day index as the place in this
        // list to find the cell the diamonds start from.
        for (int i = 0; i <= DailyRewardRules.lastDayIndex; i++) days.Add(Day(window, i, width));

        // The second row of cells ends at 150 + 280 + 250 = 680, so this line starts just below it
        // at 682 and ends at 722, above the countdown at 724. Moving the rows or changing the cell
        // height means moving everything from here down.
        var restarted = Label(window, "Streak started again", new RectF(40, 682, width - 80, 40), 32, ETextAlign.Center, new Color(180, 60, 50));
        LocalizedLabel.Attach("You missed a day, so your streak starts again from day 1", restarted, LocalizedLabel.Bold);
        restarted.Node.Address = "calendar/streak-restarted";
        var nextGift = Label(window, "Next gift", new RectF(40, 724, width - 80, 140), 48, ETextAlign.Center, Ink);
        var claim = PictureButton(window, "Claim", new RectF((width - 420) / 2, 880, 420, 136), "button_claim");
        claim.Node.Address = "calendar/claim";
        closeButton.Node.Address = "calendar/close";
        LocalizedLabel.Attach("Claim", Label(claim.Node, "Caption", new RectF(16, 0, 388, 136), 60, ETextAlign.Center, Color.White), LocalizedLabel.Bold);

        // The window is handed back inactive, so the caller or the callbacks have to activate it
        // before it can be seen.
        window.SetActive(false);
        var view = window.AddComponent<CalendarView>();
        view.nextGiftTime = nextGift;
        if (login != null)
        {
            login.claimButton = claim;
            login.calendarWindowRect = window;
            login.streakNotice = restarted.Node;
            // Needs streakNotice set first. The controller may carry a restarted streak over from
            // an earlier screen, and this makes the new line agree with that flag.
            login.RefreshStreakNotice();
            // The cells read these three pictures from the controller at each redraw and hold no
            // copies of their own.
            login.displayDefault = Ui(content, "day_default");
            login.displayToday = Ui(content, "day_today");
            login.displayCheck = Ui(content, "day_check");
            // Without the clear, cells of an earlier screen would keep places 0 to 6, and a claim
            // would take its start position from one of those instead of the new cells.
            login.displays.Clear();
            login.displays.AddRange(days);
            login.showCalendar = showCalendar;
            login.showRecipes = showRecipes;
            claim.OnClick.Add(login.ClaimReward);
            // Hiding only moves the window to the hidden layer and stops its presses; the callback
            // then does the screen's own part of closing.
            closeButton.OnClick.Add(() =>
            {
                login.HideCalendar();
                close();
            });
            // Has to follow the assignment of claimButton. A reward that became due before this
            // window existed makes the new button usable at once.
            login.RefreshClaimButton();
            // The starter gets a node of its own, outside the window, which is inactive at this
            // point.
            content.World.CreateNode("Calendar starter").AddComponent<CalendarStarter>();
        }
        return window;
    }

    /// <summary>Day <paramref name="id"/>: four days on the first row, three on the second, each row centred.</summary>
    private static DailyRewardDisplay Day(Node window, int id, float width)
    {
        // For id 5 this gives row 1, column 1 and three cells in the row.
        int row = id < 4 ? 0 : 1, column = id < 4 ? id : id - 4, perRow = row == 0 ? 4 : 3;
        float rowWidth = perRow * cellWidth + (perRow - 1) * cellGap;
        // In a window 1000 wide, id 5 lands at x = (1000 - 678) / 2 + 234 = 395 and y = 150 + 280
        // = 430.
        float x = (width - rowWidth) / 2 + column * (cellWidth + cellGap), y = 150 + row * (cellHeight + 30);
        // No picture is given here, because the cell's look depends on the streak and is set by
        // UpdateTexts.
        var background = ImageNode(window, "Day " + (id + 1), new RectF(x, y, cellWidth, cellHeight), null);
        // The address counts from 0 while the node's name counts from 1: "Day 1" is
        // calendar/day/0.
        background.Node.Address = "calendar/day/" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var cell = background.Node;
        var display = cell.AddComponent<DailyRewardDisplay>();
        display.id = id;
        display.displayBG = background;
        display.animator = cell.AddComponent<Animator>();
        // The label ends at x = 130, short of the check mark, which starts at 134.
        display.daysText = Label(cell, "Day", new RectF(20, 12, cellWidth - 100, 54), 40, ETextAlign.Left, Ink);
        ImageNode(cell, "Diamond", new RectF((cellWidth - 96) / 2, 70, 96, 96), window.World.Pictures.Get(IconSet, "DiamondAsset"), keepAspect: true);
        display.rewardText = Label(cell, "Reward", new RectF(8, 172, cellWidth - 16, 64), 50, ETextAlign.Center, Ink);
        // The mark overhangs the cell's corner, by 8 at the top and 4 on the right.
        var check = ImageNode(cell, "Check", new RectF(cellWidth - 76, -8, 80, 80), window.World.Pictures.Get(IconSet, "check"), keepAspect: true).Node;
        check.SetActive(false);
        display.checkmark = check;
        var confetti = cell.AddChild("Confetti", new RectF(cellWidth / 2 - 10, cellHeight / 2 - 10, 20, 20)).AddComponent<ParticleBurst>();
        confetti.Picture = window.World.Pictures.Get("particles", "claim_confetti");
        confetti.Colors = [Color.White];
        confetti.Count = 16;
        confetti.MinSize = 30;
        confetti.MaxSize = 52;
        display.confetti = confetti;
        return display;
    }
}
