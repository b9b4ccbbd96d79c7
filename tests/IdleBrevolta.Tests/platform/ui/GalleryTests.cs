/*
 * Builds the whole gallery scene in a headless world and checks what it draws and how it answers
 * taps. The constructor prepares the scene and runs a few frames; the tests then find nodes by
 * their path of names and tap at their centres. The scene starts with its dropdown open, so tests
 * that use the pointer close it first. Popup animations need time, which is why seconds are run
 * between some taps.
 */
using System.Numerics;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Style.Scenes;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Platform.UI;

public sealed class GalleryTests : IDisposable
{
    private static readonly string[] Icons = { "CoinAsset", "DiamondAsset", "ReputationAsset", "StarAsset", "CandyAsset" };
    private readonly HeadlessHost host = new();

    public GalleryTests()
    {
        // The icons are marked as existing before the scene is built, and a later test expects
        // each of them among the drawn pictures.
        foreach (var icon in Icons) host.World.Pictures.Get(RichText.IconSet, icon).Exists = true;
        GalleryScene.Build(host.World.SceneRoot);
        host.RunFrames(3);
    }

    public void Dispose() => host.Dispose();

    private Node Find(params string[] path)
    {
        // Goes down one child name at a time from the scene root. A missing name throws with the
        // full path, so a renamed node fails with a readable message.
        var node = host.World.SceneRoot;
        foreach (var name in path) node = node.FindChild(name) ?? throw new KeyNotFoundException(string.Join("/", path));
        return node;
    }

    /// <summary>
    /// The position is read at the moment of the tap, and the tap goes to whatever lies on top
    /// there, which need not be the named node.
    /// </summary>
    private void Tap(params string[] path) => host.Tap(Find(path).WorldRect.Center);

    private string TextOf(params string[] path) => Find(path).GetComponentInChildren<Text>()!.Value;

    [Fact]
    public void The_gallery_draws_its_icons_accents_open_dropdown_and_scrolled_list()
    {
        var context = new RecordingDrawContext();
        host.World.DrawList.Draw(context);

        // The texts are joined with spaces, so a phrase still matches if it was drawn word by
        // word.
        var drawn = string.Join(" ", context.Texts.Select(t => t.Text));
        Assert.Contains("Ação rápida: pão, açúcar, maçã — ótimo!", drawn);
        Assert.Contains("ÁÉÍÓÚ ÂÊÔ ÃÕ Ç", drawn);
        Assert.All(Icons, icon => Assert.Contains(context.Pictures, p => p.Picture.Name == icon));
        Assert.Contains("Español", drawn);
        Assert.True(Find("Dropdown", "Language").GetComponent<Dropdown>()!.IsOpen);
        Assert.True(Find("Scroll view", "Viewport").GetComponent<ScrollView>()!.Offset > 0);
        Assert.True(Find("Tween & particles", "Pulse").GetComponent<Animator>()!.IsPlaying);
    }

    [Fact]
    public void The_gallery_answers_the_pointer()
    {
        Tap("Dropdown", "Language");
        Assert.False(Find("Dropdown", "Language").GetComponent<Dropdown>()!.IsOpen);

        // The tap on the disabled button must not count: the label reads 1 after both taps, not 2.
        Tap("Buttons", "Disabled");
        Tap("Buttons", "Normal");
        Assert.Contains("Clicks: 1", host.World.SceneRoot.FindChild("Buttons")!.Children.Select(c => c.GetComponent<Text>()?.Value));
        var popup = Find("Popup");
        Assert.True(popup.ActiveSelf);

        // Gives the popup time to open before its close button is tapped; the wait after that tap
        // lets it finish closing before it is checked.
        host.RunSeconds(0.5);
        Tap("Popup", "Panel", "Close");
        host.RunSeconds(0.6);
        Assert.False(popup.ActiveSelf);

        Tap("Toggles", "Sound");
        Assert.Contains("Sound: on", Find("Toggles").Children.Select(c => c.GetComponent<Text>()?.Value));

        var slider = Find("Progress bar & slider", "Slider");
        // One unit inside the right edge, so the tap still hits the slider. The progress bar must
        // then read exactly 1.
        host.Tap(new Vector2(slider.WorldRect.Right - 1, slider.WorldRect.Center.Y));
        Assert.Equal(1f, Find("Progress bar & slider", "Progress").GetComponent<ProgressBar>()!.Value);

        Tap("Grid & cook", "NextSequence");
        Assert.Equal("<b>Sequence 1</b>", TextOf("Grid & cook", "NextSequence"));
    }

    [Fact]
    public void The_gallery_popup_closes_on_a_tap_on_its_veil_which_covers_the_buttons()
    {
        // The first tap closes the open dropdown.
        Tap("Dropdown", "Language");
        Tap("Buttons", "Normal");
        host.RunSeconds(0.5);
        Assert.True(Find("Popup").ActiveSelf);

        // The same spot as before, but the veil now lies over the button. The popup closes and the
        // count stays at 1, so the tap did not pass through.
        Tap("Buttons", "Normal");
        host.RunSeconds(0.6);

        Assert.False(Find("Popup").ActiveSelf);
        Assert.Contains("Clicks: 1", Find("Buttons").Children.Select(c => c.GetComponent<Text>()?.Value));
    }
}
