/*
 * Counts the calls to the library's loading hook for three pictures: one that exists, one that
 * does not, and one whose data was set by hand.
 */
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Tests.Platform.UI;

/// <summary>A host that loads art lazily is asked for a picture's data when the drawing first reads it, and only then.</summary>
public sealed class PictureOnDemandTests
{
    [Fact]
    public void An_existing_picture_is_loaded_once_when_first_read_and_a_missing_one_never()
    {
        var library = new PictureLibrary();
        var asked = new List<string>();
        // The result becomes the picture's HostData, and the list records who asked, as
        // "set/name".
        library.LoadOnDemand = picture =>
        {
            asked.Add(picture.ToString());
            return "texture of " + picture.Name;
        };
        var wall = library.Get("kitchen", "background");
        wall.Exists = true;
        var missing = library.Get("kitchen", "no_such_picture");
        var given = library.Get("icons", "CoinAsset");
        given.Exists = true;
        // Data set beforehand is returned as it is, so the hook is not called for this picture.
        given.HostData = "uploaded at start";

        // Neither Get nor setting Exists may load anything; only reading HostData does.
        Assert.Empty(asked);
        Assert.Equal("texture of background", wall.HostData);
        Assert.Equal("texture of background", wall.HostData);
        Assert.Null(missing.HostData);
        Assert.Equal("uploaded at start", given.HostData);
        Assert.Equal(["kitchen/background"], asked);
    }
}
