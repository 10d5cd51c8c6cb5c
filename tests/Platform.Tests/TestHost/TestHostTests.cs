/*
 * Checks the test host that game tests are driven with: taps by node name, waiting with a time
 * limit, and storage and random numbers per host. Tests put widgets on the host's UI layers and
 * then act through Tap, TryTap or WaitUntil. A host is disposed at the end of its using scope,
 * which removes its storage folder.
 */
using Tormhaven.Game.Testing;
using Tormhaven.Platform.Tests.UI;
using Tormhaven.Platform.UI;

namespace Tormhaven.Platform.Tests.TestHosting;

/// <summary>
/// A host's seed sets GameRandom.Shared, which is static; sharing a collection keeps these tests
/// from running in parallel with the others in it.
/// </summary>
[Collection("Scene")]
public sealed class TestHostTests
{
    [Theory]
    [InlineData("covered")]
    [InlineData("inactive")]
    [InlineData("locked")]
    [InlineData("under an inactive parent")]
    public void A_tap_on_a_node_that_cannot_take_it_reaches_nothing(string state)
    {
        using var host = new Tormhaven.Game.Testing.TestHost();
        int clicks = 0, coverTaps = 0;
        var screen = host.Layer(UILayer.Screens);
        var button = Ui.Button(screen, "Button_Buy", 100, 100, 300, 120, () => clicks++);
        switch (state)
        {
            // The cover fills the screen on the message box layer and takes taps itself. The tap
            // must be refused, not passed to the cover, so both counters have to stay 0.
            case "covered": Ui.Button(host.Layer(UILayer.MessageBoxes), "Cover", 0, 0, 1080, 1920, () => coverTaps++); break;
            case "inactive": button.Node.SetActive(false); break;
            case "locked": button.Interactable = false; break;
            default:
                button.Node.SetParent(screen.AddChild("Hidden"));
                button.Node.Parent!.SetActive(false);
                break;
        }
        Assert.False(host.TryTap("Button_Buy"));
        // TryTap reports a refusal by returning false, while Tap throws and names the node, so a
        // test cannot go on after a tap that missed.
        var refused = Assert.Throws<InvalidOperationException>(() => host.Tap("Button_Buy"));
        Assert.Contains("Button_Buy", refused.Message);
        // Two more frames give a tap that was queued despite the refusal time to arrive and be
        // counted.
        host.StepFrames(2);
        Assert.Equal((0, 0), (clicks, coverTaps));
    }

    [Fact]
    public void A_tap_that_can_land_clicks_once()
    {
        using var host = new Tormhaven.Game.Testing.TestHost();
        int clicks = 0;
        Ui.Button(host.Layer(UILayer.Screens), "Button_Buy", 100, 100, 300, 120, () => clicks++);
        // The label covers the whole button, yet must not block its tap. It also supplies the text
        // that TextOf finds when asked for the button.
        Ui.Label(host.Layer(UILayer.Screens).FindDeep("Button_Buy")!, "Text_Price", 0, 0, 300, 120, "100");
        // The click has been handled by the time Tap returns, so no frame needs stepping here.
        host.Tap("Button_Buy");
        Assert.Equal(1, clicks);
        Assert.Equal("100", host.TextOf("Button_Buy"));
    }

    /// <summary>
    /// The timeout message carries the awaited description and the visible tree, one entry giving
    /// name, position, size and text. The hidden label's text must be left out.
    /// </summary>
    [Fact]
    public void A_wait_that_times_out_shows_the_visible_tree()
    {
        using var host = new Tormhaven.Game.Testing.TestHost();
        Ui.Label(host.Layer(UILayer.Screens), "Text_Title", 0, 0, 500, 60, "Tormhaven");
        var hidden = Ui.Label(host.Layer(UILayer.Screens), "Text_Secret", 0, 0, 500, 60, "secret");
        hidden.Node.SetActive(false);
        var e = Assert.Throws<TimeoutException>(() => host.WaitUntil(() => false, 0.5f, "a miracle"));
        Assert.Contains("a miracle", e.Message);
        Assert.Contains("Text_Title [0,0 500x60] \"Tormhaven\"", e.Message);
        Assert.DoesNotContain("secret", e.Message);
        // Waiting steps the scene itself: 0.5 s took 30 frames, so this host runs at 60 frames per
        // second.
        Assert.Equal(30, host.Scene.Clock.FrameCount);
    }

    [Fact]
    public void Each_host_has_fresh_storage_that_is_removed_with_it_and_a_seeded_random()
    {
        string root;
        int first;
        // The block ends the first host before the folder is checked. The file written inside
        // shows that removal also works on a folder that is not empty.
        using (var host = new Tormhaven.Game.Testing.TestHost(seed: 7))
        {
            root = host.Data.Root;
            Assert.True(Directory.Exists(root));
            Assert.Empty(Directory.GetFiles(root));
            File.WriteAllText(host.Data.File("prefs.json"), "{}");
            first = GameRandom.Shared.Range(0, 1_000_000);
        }
        Assert.False(Directory.Exists(root));
        using var again = new Tormhaven.Game.Testing.TestHost(seed: 7);
        Assert.NotEqual(root, again.Data.Root);
        // Building a host with seed 7 again restarts the shared generator, so its first draw
        // repeats.
        Assert.Equal(first, GameRandom.Shared.Range(0, 1_000_000));
    }
}
