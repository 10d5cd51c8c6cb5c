/*
 * Plays the small screen effects on a headless host and checks what they leave on the nodes: touch
 * sparks and their pool, shake, spiral, icon row, page strip and the blinking demo. Each test
 * makes its own TestHost, adds the component under test to a layer, then advances frames or
 * seconds and reads positions, active flags or draw commands. The waits are chosen around the
 * effects' durations, so changing a duration in an effect can break the wait here that brackets
 * it.
 */
using System.Numerics;
using Tormhaven.Game.Testing;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Particles;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Device;

[Collection("Scene")]
public class ScreenEffectTests
{
    /// <summary>
    /// Builds a pool, its hidden template and a spawner by hand, so tests can reach the pool's
    /// count. One spark lives at most about 0.2 s of emission plus 0.3 s of particle life, which is
    /// why the callers wait 0.6 s for its return.
    /// </summary>
    static (ParticlePool pool, TouchParticleSpawner spawner) BuildSparks(TestHost host, int poolSize)
    {
        ParticlePool pool = null!;
        TouchParticleSpawner spawner = null!;
        // The fields are assigned inside the Build callback because the pool is filled from them
        // by the time Build returns: the first test counts its sparks before stepping a frame.
        host.Scene.Build(_ =>
        {
            var node = host.Layer(UILayer.Tooltips).AddChild("TouchParticlePool");
            var template = node.AddChild("TouchParticle");
            // Hidden before the emitter is added, so the template itself does not show as a spark.
            template.SetActive(false);
            var emitter = template.AddComponent<ParticleEmitter>();
            emitter.PlayOnEnable = false;
            emitter.Duration = 0.2f;
            emitter.MaxLifetime = 0.3f;
            template.AddComponent<TouchParticle>();
            pool = node.AddComponent<ParticlePool>();
            pool.particle = template;
            pool.poolSize = poolSize;
            spawner = node.AddComponent<TouchParticleSpawner>();
            spawner.particlePool = pool;
        });
        return (pool, spawner);
    }

    [Fact]
    public void A_touch_places_a_playing_spark_that_returns_to_the_pool_after_its_play()
    {
        using var host = new TestHost();
        var (pool, _) = BuildSparks(host, 10);
        Assert.Equal(10, pool.pool.Count);
        host.TapAt(new Vector2(300f, 400f));
        Assert.Equal(9, pool.pool.Count);
        // The active check skips the template, which is also a child with a TouchParticle but
        // stays switched off.
        var spark = pool.Node.Children.First(c => c.ActiveSelf && c.GetComponent<TouchParticle>() != null);
        Assert.Equal(new Vector2(300f, 400f), spark.Position);
        Assert.True(spark.GetRequired<ParticleEmitter>().IsPlaying);
        host.StepSeconds(0.6f);
        Assert.False(spark.ActiveSelf);
        Assert.Equal(10, pool.pool.Count);
    }

    /// <summary>The centres of the round particles drawn in the last frame.</summary>
    static List<Vector2> DrawnSparks(TestHost host) =>
        host.Host.Renderer.Commands.Where(c => c.Kind == DrawKind.Circle).Select(c => c.Bounds.Center).ToList();

    /// <summary>
    /// The zero time scale is the telling case: sparks driven by game time would hang on screen and
    /// fail the emptiness check after each tap.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Each_tap_sparks_where_it_lands_and_the_sparks_fade_even_with_time_stopped(float fTimeScale)
    {
        using var host = new TestHost();
        host.Scene.Build(_ => TouchSparks.Build(host.Layer(UILayer.Tooltips)));
        host.StepFrames(1);
        host.Scene.Clock.TimeScale = fTimeScale;
        Vector2[] taps = [new(200f, 300f), new(800f, 1500f), new(540f, 900f)];
        // The drawn circles must be gone before the next tap, otherwise a leftover from the
        // previous place would fail the 60-unit distance check.
        foreach (var tap in taps)
        {
            host.TapAt(tap);
            host.StepFrames(1);
            var sparks = DrawnSparks(host);
            Assert.NotEmpty(sparks);
            Assert.All(sparks, p => Assert.True(Vector2.Distance(p, tap) < 60f, $"a spark at {p} for a tap at {tap}"));
            // Feedback for a tap lives in real time: gone well before the next tap, whatever the game's clock does.
            host.StepSeconds(0.6f);
            Assert.Empty(DrawnSparks(host));
        }
    }

    /// <summary>
    /// With a pool of one, the second spawn finds it empty and has to make a new spark. Both then
    /// come back, so the count ends at 2 and not at the configured 1.
    /// </summary>
    [Fact]
    public void An_empty_pool_still_gives_a_spark_and_grows_by_one_when_it_returns()
    {
        using var host = new TestHost();
        var (pool, spawner) = BuildSparks(host, 1);
        spawner.SpawnAt(new Vector2(10f, 10f));
        spawner.SpawnAt(new Vector2(20f, 20f));
        Assert.Empty(pool.pool);
        host.StepSeconds(0.6f);
        Assert.Equal(2, pool.pool.Count);
    }

    [Fact]
    public void A_particle_player_shows_nothing_until_asked()
    {
        using var host = new TestHost();
        var node = host.Layer(UILayer.Screens).AddChild("EnergyMark");
        var emitter = node.AddComponent<ParticleEmitter>();
        emitter.BurstCount = 5;
        var player = node.AddComponent<ParticlePlayer>();
        // Switching off and on again runs the enable step, the moment at which an emitter could
        // start by itself.
        node.SetActive(false);
        node.SetActive(true);
        Assert.False(emitter.IsPlaying);
        player.PlayParticle();
        // Read without stepping a frame: the whole burst of 5 exists as soon as PlayParticle
        // returns.
        Assert.Equal(5, emitter.AliveCount);
    }

    /// <summary>
    /// The second shake begins while the picture is displaced. If it took that displaced position
    /// as its home, the picture would drift a little with each interrupted shake.
    /// </summary>
    [Fact]
    public void A_shake_ends_where_it_started_and_a_second_one_restarts_from_there()
    {
        using var host = new TestHost();
        var picture = UiKit.Box(host.Layer(UILayer.Screens), "Picture", 100f, 200f, 50f, 50f);
        var shake = picture.AddComponent<ShakeEffect>();
        var rt = picture.GetRequired<RectTransform>();
        host.StepFrames(1);
        var home = rt.AnchoredPosition;
        shake.ShakeImage();
        host.StepSeconds(0.2f);
        Assert.NotEqual(home, rt.AnchoredPosition);
        shake.ShakeImage();
        // The restart puts the picture back at once, before a frame runs.
        Assert.Equal(home, rt.AnchoredPosition);
        // This is 0.5 s after the first shake but 0.3 s after the second, so movement here shows
        // that the time was restarted too.
        host.StepSeconds(0.3f);
        Assert.NotEqual(home, rt.AnchoredPosition);
        host.StepSeconds(0.3f);
        Assert.Equal(home, rt.AnchoredPosition);
    }

    [Fact]
    public void A_spiral_turns_a_quarter_while_it_closes_in_on_the_centre()
    {
        using var host = new TestHost();
        var icon = host.Layer(UILayer.Screens).AddChild("Icon");
        var rt = icon.AddComponent<RectTransform>();
        rt.AnchoredPosition = new Vector2(-250f, 0f);
        var spiral = icon.AddComponent<SpiralToCenter>();
        spiral.ShowSpiral();
        host.StepSeconds(0.5f);
        // The icon starts at (-250, 0), which is radius 250 at angle pi. Halfway through the one
        // second it has turned half of a quarter circle, to 225 degrees, and the radius has halved
        // to 125, giving about (-88, -88). The tolerance of 3 absorbs the frame steps.
        float a = MathF.PI + 0.5f * MathF.PI * 0.5f;
        Assert.Equal(MathF.Cos(a) * 125f, rt.AnchoredPosition.X, 3f);
        Assert.Equal(MathF.Sin(a) * 125f, rt.AnchoredPosition.Y, 3f);
        host.StepSeconds(0.6f);
        Assert.Equal(0f, rt.AnchoredPosition.Length(), 0.01f);
        // The remembered start must survive the run, although the icon itself now sits at the
        // centre.
        Assert.Equal(new Vector2(-250f, 0f), spiral.startLocalPos);
    }

    /// <summary>
    /// Expected names are the part of the sprite path after the slash. The empty list checks that
    /// the old children are removed even when nothing replaces them.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Icon/90000", "Icon/90001", "Relic Icon/3" }, new[] { "90000", "90001", "3" })]
    [InlineData(new string[0], new string[0])]
    public void An_icon_row_switched_on_holds_one_picture_per_sprite_in_place_of_what_it_had(string[] sprites, string[] names)
    {
        using var host = new TestHost();
        var row = UiKit.Box(host.Layer(UILayer.Screens), "IconRow", 0f, 0f, 600f, 100f);
        UiKit.Box(row, "Old_0", 0f, 0f, 10f, 10f);
        UiKit.Box(row, "Old_1", 0f, 0f, 10f, 10f);
        var layout = row.AddComponent<IconLayout>();
        layout._spriteList.AddRange(sprites);
        host.StepFrames(2);
        Assert.Equal(2, row.ChildCount);
        // The flag works as a one-time request: the component lays the row out on its next frame
        // and clears the flag itself.
        layout.set = true;
        host.StepFrames(1);
        Assert.False(layout.set);
        Assert.Equal(names, row.Children.Select(c => c.Name));
        Assert.All(row.Children, c => Assert.NotNull(c.GetRequired<Image>().Painter));
        // Once laid out it stays so until switched on again.
        layout._spriteList.Clear();
        host.StepFrames(2);
        Assert.Equal(names.Length, row.ChildCount);
    }

    /// <summary>
    /// Move 1 adds the step of 100, move 0 subtracts it, and 7 stands for a value that moves
    /// nothing. The result is held between -300 and 0: from -50, move 1 gives 50 and ends at 0;
    /// from -250, move 0 gives -350 and ends at -300. The limit applies without a move as well, so
    /// 40 with move 7 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-200f, 1, -100f)]
    [InlineData(-200f, 0, -300f)]
    [InlineData(-100f, 1, 0f)]
    [InlineData(-50f, 1, 0f)]
    [InlineData(0f, 1, 0f)]
    [InlineData(-300f, 0, -300f)]
    [InlineData(-250f, 0, -300f)]
    [InlineData(-200f, 7, -200f)]
    [InlineData(40f, 7, 0f)]
    public void A_page_strip_moves_one_step_and_stops_at_its_ends(float fStartX, int nMove, float fEndX)
    {
        using var host = new TestHost();
        var strip = UiKit.Box(host.Layer(UILayer.Screens), "Pages", 0f, 0f, 1200f, 400f).GetRequired<RectTransform>();
        strip.AnchoredPosition = new Vector2(fStartX, 30f);
        var pages = strip.Node.AddComponent<PageLayout>();
        (pages._obj, pages._maxValue, pages._stepValue) = (strip, -300f, 100f);
        pages.SetMove(nMove);
        // Reaching either end also resets Y to 0, while a stop in between keeps the 30 it started
        // with.
        float fEndY = fEndX is 0f or -300f ? 0f : 30f;
        Assert.Equal(new Vector2(fEndX, fEndY), strip.AnchoredPosition);
    }

    [Fact]
    public void A_demo_blinks_its_objects_each_one_and_a_half_seconds_of_game_time()
    {
        using var host = new TestHost();
        var a = host.Layer(UILayer.Screens).AddChild("A");
        var b = host.Layer(UILayer.Screens).AddChild("B");
        Demo demo = null!;
        host.Scene.Build(_ =>
        {
            // The list is filled in the same Build callback that adds the component, so it is
            // there when the demo's first frame hides the objects.
            demo = host.Layer(UILayer.Screens).AddChild("Demo").AddComponent<Demo>();
            demo.eachTransforms = [a, b];
        });
        host.StepFrames(1);
        Assert.False(a.ActiveSelf || b.ActiveSelf);
        host.StepFrames(1);
        Assert.True(a.ActiveSelf && b.ActiveSelf);
        // Each blink: shown for the wait, then hidden for exactly one frame.
        for (int nBlink = 0; nBlink < 2; nBlink++)
        {
            // Stops just short of the 1.5 s wait; the loop below then finds the hidden frame one
            // step at a time. Its limit of 20 frames turns a demo that stops blinking into a
            // failed assertion instead of an endless loop.
            host.StepSeconds(1.4f);
            Assert.True(a.ActiveSelf && b.ActiveSelf);
            int nFrames = 0;
            while (a.ActiveSelf && nFrames++ < 20) host.StepFrames(1);
            Assert.False(a.ActiveSelf || b.ActiveSelf);
            host.StepFrames(1);
            Assert.True(a.ActiveSelf && b.ActiveSelf);
        }
        // Stopped game time holds them shown.
        host.Scene.Clock.TimeScale = 0f;
        host.StepSeconds(5f);
        Assert.True(a.ActiveSelf && b.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_demo_without_objects_stops_at_once(bool bIsListMissing)
    {
        using var host = new TestHost();
        int nBefore = host.Scene.Sequencer.RunningCount;
        Demo demo = null!;
        host.Scene.Build(_ =>
        {
            demo = host.Layer(UILayer.Screens).AddChild("Demo").AddComponent<Demo>();
            demo.eachTransforms = bIsListMissing ? null : [];
        });
        host.StepSeconds(4f);
        // The sequence count must be back at its earlier value, so a demo with a null or empty
        // list leaves no routine running. Four seconds would span more than two blinks.
        Assert.Equal(nBefore, host.Scene.Sequencer.RunningCount);
    }
}
