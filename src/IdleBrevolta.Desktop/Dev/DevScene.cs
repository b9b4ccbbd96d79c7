/*
 * Fills a given root node with a fixed page for judging the renderer by eye. It shows one button
 * picture at four sizes, a rotated arrow, icons large and small, clipped boxes inside each other,
 * and text with accents and typographic signs at two sizes.
 */
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Desktop.Dev;

internal static class DevScene
{
    public static void Build(Node root)
    {
        var bg = root.AddChild("bg", new RectF(0, 0, 1080, 1920)).AddComponent<Image>();
        bg.Tint = new Color(250, 240, 220);
        // Running top edge of the next block: 40 at first, 606 after the four buttons (each adds
        // its height plus 20) and 1026 after the coin row.
        float y = 40;
        foreach (var (w, h) in new[] { (96f, 96f), (300f, 110f), (600f, 200f), (1000f, 80f) })
        {
            var n = root.AddChild("btn", new RectF(40, y, w, h));
            n.AddComponent<Image>().SetPicture("ui", "button_green");
            y += h + 20;
        }
        var rot = root.AddChild("rot", new RectF(700, 40, 200, 100));
        rot.Rotation = 30;
        rot.AddComponent<Image>().SetPicture("ui", "arrow");
        var coin = root.AddChild("coin", new RectF(40, y, 400, 400));
        coin.AddComponent<Image>().SetPicture("icons", "CoinAsset");
        var star = root.AddChild("star", new RectF(460, y, 48, 48));
        star.AddComponent<Image>().SetPicture("icons", "StarAsset");
        var star2 = root.AddChild("star2", new RectF(520, y, 24, 24));
        star2.AddComponent<Image>().SetPicture("icons", "StarAsset");
        y += 420;
        var outer = root.AddChild("outer", new RectF(40, y, 500, 300));
        outer.ClipChildren = true;
        outer.AddComponent<Image>().Tint = new Color(200, 200, 255);
        // Reaches 200 past the outer box's right edge and 100 past its bottom, so only a 200 by
        // 200 corner should show.
        var inner = outer.AddChild("inner", new RectF(300, 100, 400, 300));
        inner.ClipChildren = true;
        inner.AddComponent<Image>().Tint = new Color(255, 180, 180);
        // Larger than the inner box on all sides and half transparent, so faulty nested clipping
        // would show as green outside that corner.
        var deep = inner.AddChild("deep", new RectF(-400, -200, 1200, 1200));
        deep.AddComponent<Image>().Tint = new Color(0, 120, 0, 160);
        var t = root.AddChild("t", new RectF(40, y + 340, 1000, 60)).AddComponent<Text>();
        t.Value = "Texto 24: Ação — “pão” € 1,5 ×2 • º ª ‘x’ …";
        t.FontSize = 24;
        t.Color = new Color(40, 30, 20);
        var t2 = root.AddChild("t2", new RectF(40, y + 400, 1000, 60)).AddComponent<Text>();
        t2.Value = "Texto 48: Ação — “pão” € 1,5 ×2";
        t2.FontSize = 48;
        t2.Color = new Color(40, 30, 20);
    }
}
