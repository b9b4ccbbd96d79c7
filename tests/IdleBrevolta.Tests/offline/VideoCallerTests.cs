using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Offline;

/// <summary>
/// A rewarded video tells only the feature that showed it how it ended: the offline window's x2 offer and another
/// feature that shows videos of its own never pay each other's rewards.
/// </summary>
public sealed class VideoCallerTests : IDisposable
{
    private const double Earned = 6000;

    private readonly OfflineRig rig = new();
    private readonly CultureScope culture = new("en-US");
    private int otherPaid;
    private int otherSkipped;

    public void Dispose()
    {
        rig.Dispose();
        culture.Dispose();
    }

    [Theory]
    // The other feature's video was skipped earlier; the x2 video that follows pays only the earnings.
    [InlineData("other skipped x2 watched", 2, 0, 1)]
    // The x2 video was skipped earlier; the other feature's video pays only that feature.
    [InlineData("x2 skipped other watched", 1, 1, 0)]
    [InlineData("other watched x2 skipped", 1, 1, 0)]
    [InlineData("x2 watched other skipped", 2, 0, 1)]
    // While the x2 video shows, the other feature cannot start one: the x2 video's end is the window's alone.
    [InlineData("x2 other watched", 2, 0, 0)]
    public void A_video_pays_only_the_feature_that_showed_it(string steps, int earningsPaid, int paidToOther, int skippedForOther)
    {
        rig.UseRecipes(prices: [100]);
        rig.PlaceChefsOn(0);
        rig.Store(OfflineRig.SaveWithLevels(1));
        rig.StartAfter(600);

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "x2": rig.Window!.doubleRewardButton!.Click(); break;
                case "other": rig.Video.Show(() => otherPaid++, () => otherSkipped++); break;
                case "watched": rig.Video.Finish(); break;
                case "skipped": rig.Video.Skip(); break;
                default: throw new ArgumentException(step);
            }
        }

        Assert.Equal(5 + earningsPaid * Earned, rig.Wallet.GetMoney());
        Assert.Equal(paidToOther, otherPaid);
        Assert.Equal(skippedForOther, otherSkipped);
    }
}
