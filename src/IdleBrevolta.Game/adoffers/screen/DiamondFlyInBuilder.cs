using System.Numerics;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.AdOffers.Screen;

/// <summary>Gives the wallet its flying diamond: a hidden template over every screen, aimed at the diamond counter.</summary>
public static class DiamondFlyInBuilder
{
    /// <summary>Above every screen and popup, so the diamond is seen the whole way.</summary>
    public const int FlyInLayer = LayerBands.Notices + 30;

    private const float size = 96;

    /// <summary>The curve's pull: left of the middle, so a diamond from the lower screen swings out before it rises.</summary>
    public static readonly Vector2 Anchor = new(260, 620);

    /// <param name="root">the game screen's root</param>
    /// <param name="diamondCounter">the diamond counter, where the diamonds land</param>
    public static void Install(Node root, MainCharacter wallet, Node diamondCounter)
    {
        var template = ImageNode(root, "Diamond fly-in", new RectF(0, 0, size, size), root.World.Pictures.Get(IconSet, "DiamondAsset"), keepAspect: true).Node;
        template.Layer = FlyInLayer;
        template.AddComponent<DiamondAnimation>();
        template.SetActive(false);
        wallet.diamondFlyInTemplate = template;
        wallet.anchorPoint = Anchor;
        // The screen is not laid out yet, so the counter's place is added up from its parents.
        var counter = diamondCounter.Rect;
        for (var parent = diamondCounter.Parent; parent != null; parent = parent.Parent)
        {
            counter.X += parent.Rect.X;
            counter.Y += parent.Rect.Y;
        }
        wallet.diamondsDisplayPoint = new Vector2(counter.X + 60, counter.Center.Y);
        wallet.dailyRewardDiamondTarget = wallet.diamondsDisplayPoint;
    }
}
