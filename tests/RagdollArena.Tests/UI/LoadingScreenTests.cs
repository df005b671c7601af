/*
 * Steps the loading screens frame by frame and checks that each hands over to its next scene once
 * and at the right time. Stage builds a small engine with a target scene that counts its builds
 * and a loading scene that holds the screen under test. The tests then advance frames and read the
 * bar, the active scene and that count. The start-up panel has its own class, since its concern is
 * the order of build steps before the hand-over.
 */
using System.Numerics;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.UI;

namespace RagdollArena.Tests.UI;

/// <summary>The fill-bar loading screens, stepped headless at 60 frames a second.</summary>
public sealed class LoadingScreenTests
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// Registers both scenes, loads the loading scene and runs one frame, so a test starts with a
    /// screen that has already begun to run. The seed fixes the random speeds, which makes a given
    /// bar fill the same way each time.
    /// </summary>
    private sealed class Stage
    {
        public readonly Engine Engine;
        public int TargetBuilds;
        public FillBarLoading Screen = null!;

        public Stage(float timeLoad, int seed, bool screenOutlivesLoad = false, bool withSpinner = false, string target = "Target")
        {
            Engine = new Engine(new EngineOptions { Seed = seed });
            // The target is registered under a fixed name, so passing another target name makes
            // the screen ask for a scene that does not exist.
            Engine.Scenes.Register("Target", _ => TargetBuilds++);
            Engine.Scenes.Register("Loading", e =>
            {
                var root = new GameObject(e, "canvas");
                root.AddComponent<Canvas>();
                var bar = new GameObject(e, "bar");
                bar.Transform.SetParent(root.Transform, false);
                var fill = bar.AddComponent<UiImage>();
                if (withSpinner)
                {
                    var home = root.AddComponent<LoadingHome>();
                    var spin = new GameObject(e, "spinner");
                    spin.Transform.SetParent(root.Transform, false);
                    home.load = spin.AddComponent<UiImage>();
                    Screen = home;
                }
                else Screen = root.AddComponent<LoadingMana>();
                // These are set while the scene is being built, before the frame that first runs
                // the screen.
                Screen.imgFill = fill;
                Screen.timeLoad = timeLoad;
                Screen.sceneName = target;
                // Keeps the screen alive after the target is loaded, so a test can see what a
                // finished screen goes on doing.
                if (screenOutlivesLoad) Objects.DontDestroyOnLoad(root);
            });
            Engine.Scenes.Load("Loading");
            Engine.Frame(Step);
        }

        public bool Loaded => Engine.Scenes.ActiveScene == "Target";
    }

    [Theory]
    [InlineData(3f, 1)]
    [InlineData(3f, 2)]
    [InlineData(3f, 3)]
    [InlineData(1.5f, 4)]
    public void A_bar_fills_in_about_its_length_over_the_mean_speed_never_shows_more_than_full_and_then_loads(float timeLoad, int seed)
    {
        var stage = new Stage(timeLoad, seed);
        float time = 0f, highest = 0f;
        float? fullAt = null;
        // The 20 seconds keep a bar that never fills from looping for ever; the assertion after
        // the loop then reports it.
        while (!stage.Loaded && time < 20f)
        {
            stage.Engine.Frame(Step);
            time += Step;
            // Stops before the bar is read, since the screen may have gone together with its
            // scene.
            if (stage.Loaded) break;
            float fill = stage.Screen.imgFill!.FillAmount;
            highest = MathF.Max(highest, fill);
            // Keeps the first moment at which the bar was full; later full frames leave it alone.
            if (fill >= 1f) fullAt ??= time;
        }
        Assert.True(stage.Loaded, "the screen never loaded its scene");
        Assert.Equal(1, stage.TargetBuilds);
        Assert.Equal(1f, highest);
        // The speed is drawn from 0.5 to 2 each frame (mean 1.25): over a hundred frames the bar's
        // time comes within a few per cent of its length / 1.25.
        Assert.InRange(fullAt!.Value, timeLoad / 1.25f * 0.9f, timeLoad / 1.25f * 1.1f);
    }

    /// <summary>
    /// Dividing by these lengths would give no usable fill, so the screen has to treat them as
    /// already full. Two frames are enough for the load.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_bar_of_no_length_counts_as_full_and_still_loads(float timeLoad)
    {
        var stage = new Stage(timeLoad, seed: 9);
        stage.Engine.Frame(Step);
        stage.Engine.Frame(Step);
        Assert.True(stage.Loaded);
        Assert.Equal(1, stage.TargetBuilds);
    }

    [Fact]
    public void A_full_bar_that_outlives_the_load_asks_for_its_scene_once()
    {
        var stage = new Stage(timeLoad: 0.5f, seed: 5, screenOutlivesLoad: true);
        // A length of 0.5 takes about 0.4 s to fill, so two seconds leave plenty of frames in
        // which a repeated request would raise the count.
        for (int i = 0; i < 120; i++) stage.Engine.Frame(Step);
        Assert.True(stage.Loaded);
        Assert.True(stage.Screen.Exists());
        Assert.Equal(1f, stage.Screen.imgFill!.FillAmount);
        Assert.Equal(1, stage.TargetBuilds);
    }

    [Fact]
    public void A_screen_shown_again_starts_its_bar_from_empty_and_loads_again()
    {
        var stage = new Stage(timeLoad: 0.5f, seed: 6, screenOutlivesLoad: true);
        for (int i = 0; i < 60; i++) stage.Engine.Frame(Step);
        Assert.Equal(1, stage.TargetBuilds);
        // Hiding and showing the screen must empty the bar at once, before another frame runs, and
        // must also forget that a load was already asked for.
        stage.Screen.GameObject.SetActive(false);
        stage.Screen.GameObject.SetActive(true);
        Assert.Equal(0f, stage.Screen.imgFill!.FillAmount);
        for (int i = 0; i < 60; i++) stage.Engine.Frame(Step);
        Assert.Equal(2, stage.TargetBuilds);
    }

    [Fact]
    public void The_home_loading_screen_turns_its_spinner_clockwise_on_unscaled_time()
    {
        // The bar is 100 long so that it cannot fill and load during the few frames measured.
        var stage = new Stage(timeLoad: 100f, seed: 1, withSpinner: true);
        var spinner = ((LoadingHome)stage.Screen).load!.Transform;
        float before = spinner.LocalRotation;
        stage.Engine.Time.TimeScale = 0f;
        for (int i = 0; i < 6; i++) stage.Engine.Frame(Step);
        // 500° a second for a tenth of a second, clockwise (negative), whatever the time scale.
        float turned = before - spinner.LocalRotation;
        Assert.InRange(turned, 49f, 51f);
        Assert.True(stage.Screen.imgFill!.FillAmount > 0f);
    }

    [Fact]
    public void An_unknown_target_scene_is_reported_not_thrown_and_the_screen_stays()
    {
        var stage = new Stage(timeLoad: 0f, seed: 2, target: "Nowhere");
        stage.Engine.Frame(Step);
        stage.Engine.Frame(Step);
        // An exception from the missing scene would come out of Frame and fail the test, so
        // reaching this line is part of the check.
        Assert.Equal("Loading", stage.Engine.Scenes.ActiveScene);
        Assert.True(stage.Screen.LoadRequested);
    }
}

/// <summary>The start-up panel's content steps, headless.</summary>
public sealed class StartupPanelTests
{
    /// <summary>
    /// At 60 frames a second 4 s give about 240 frames, so with 400 steps some 160 are left over
    /// and must be run in one go before the hand-over.
    /// </summary>
    [Theory]
    [InlineData(5)]     // fewer steps than the panel's frames: one a frame, all done early
    [InlineData(400)]   // more than its 4 s of frames: the rest run before the next scene is built
    public void The_start_up_panel_runs_its_steps_one_a_frame_and_every_one_before_the_next_scene(int steps)
    {
        var engine = new Engine(new EngineOptions { Seed = 2 });
        var ran = new List<int>();
        // Starts at -1 so that a next scene that was never built differs from one built before any
        // step had run.
        int ranWhenNextBuilt = -1;
        engine.Scenes.Register("Next", _ => ranWhenNextBuilt = ran.Count);
        engine.Scenes.Register("Startup", e =>
        {
            var panel = new GameObject(e, "panel").AddComponent<PanelLoadingMain>();
            panel.sceneName = "Next";
            panel.buildSteps = Enumerable.Range(0, steps).Select(i => (Action)(() => ran.Add(i))).ToArray();
        });
        engine.Scenes.Load("Startup");
        engine.Frame(1f / 60f);
        engine.Frame(1f / 60f);
        // Two frames may have run one or two steps, but not the whole list at once.
        Assert.InRange(ran.Count, 1, 2);
        engine.RunSeconds(PanelLoadingMain.LoadDelay + 0.2f);
        Assert.Equal("Next", engine.Scenes.ActiveScene);
        Assert.Equal(steps, ranWhenNextBuilt);
        // Compares the full sequence, which catches steps that were skipped, repeated or run out
        // of order.
        Assert.Equal(Enumerable.Range(0, steps), ran);
    }
}
