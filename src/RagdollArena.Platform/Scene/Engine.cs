using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Timing;
using RagdollArena.Platform.UI;

namespace RagdollArena.Platform.Scene;

/// <summary>Settings of a new engine.</summary>
public sealed class EngineOptions
{
    /// <summary>Seed of the run's random source.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Length of one physics step in seconds.</summary>
    public float FixedDeltaTime { get; init; } = 0.02f;

    /// <summary>
    /// When true, an exception thrown by a component is logged and the frame goes on (the desktop
    /// game); when false it propagates to the caller of <see cref="Engine.Frame"/> (tests).
    /// </summary>
    public bool CatchComponentExceptions { get; init; }

    /// <summary>Most physics steps taken in one frame; the rest of a long frame is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 8;
}

/// <summary>
/// One running world: objects, time, timers, routines, physics, animation, UI, input and audio.
///
/// Frame order (the only place it is written):
/// 1. pending scene load, then the host's service ticks (ad events arrive here); 2. Start of new components; 3. fixed steps, each: FixedUpdate, physics
/// (transforms to bodies, world step, bodies to transforms), contact events, fixed-step routine
/// waits; 4. input to the UI; 5. Update; 6. due delayed calls; 7. routines; 8. animations;
/// 9. LateUpdate; 10. destruction flush. Drawing is the host's, after <see cref="Frame"/> returns.
/// </summary>
public sealed class Engine
{
    [ThreadStatic] private static Engine? threadCurrent;
    private static Engine? current;
    private double fixedAccumulator;

    /// <summary>Creates an engine and makes it the current one.</summary>
    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Time = new GameTime { FixedDeltaTime = Options.FixedDeltaTime };
        Random = new GameRandom(Options.Seed);
        Layers = new LayerTable();
        Objects = new ObjectRegistry(this);
        Timers = new TimerScheduler(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(this);
        UI = new UiSystem(this);
        Audio = new AudioSystem(this);
        Rendering = new RenderRegistry(this);
        // One world runs at a time: the previous one retires, and its objects count as gone, so
        // static references that outlive it (manager instances) never reach into a dead world.
        var previous = threadCurrent ?? current;
        if (previous is not null) previous.Retired = true;
        MakeCurrent();
    }

    /// <summary>True once a newer engine was made; every object of a retired engine counts as no object.</summary>
    public bool Retired { get; private set; }

    /// <summary>
    /// The engine that static helpers and new objects use: the last one made current. Throws when
    /// none exists, because every scene object needs an engine.
    /// </summary>
    public static Engine Current => threadCurrent ?? current ??
        throw new InvalidOperationException("No engine exists yet; create an Engine before making scene objects.");

    /// <summary>True when an engine has been made current.</summary>
    public static bool HasCurrent => (threadCurrent ?? current) is not null;

    /// <summary>Settings the engine was made with.</summary>
    public EngineOptions Options { get; }

    /// <summary>Frame time, time scale and counters.</summary>
    public GameTime Time { get; }

    /// <summary>The run's seeded random source.</summary>
    public GameRandom Random { get; }

    /// <summary>Layer names and numbers.</summary>
    public LayerTable Layers { get; }

    /// <summary>Objects, life cycle, destruction and queries.</summary>
    public ObjectRegistry Objects { get; }

    /// <summary>Delayed and repeating calls.</summary>
    public TimerScheduler Timers { get; }

    /// <summary>Stepwise routines.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>Scenes by name.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Input state of the current frame.</summary>
    public InputState Input { get; }

    /// <summary>The physics world.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Clip players, animators and skeletal players.</summary>
    public AnimationSystem Animation { get; }

    /// <summary>Canvases and pointer hit tests.</summary>
    public UiSystem UI { get; }

    /// <summary>Audio sources and the audio backend.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Sprite renderers, lines and cameras to draw.</summary>
    public RenderRegistry Rendering { get; }

    /// <summary>Raised after a scene load has been applied, with the scene's name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised when the application gains (true) or loses (false) focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised when the application is paused (true) or resumed (false).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Makes this engine the one that static helpers and new objects use.</summary>
    public void MakeCurrent()
    {
        current = this;
        threadCurrent = this;
    }

    /// <summary>Runs one frame of <paramref name="unscaledDeltaTime"/> seconds, in the order written above.</summary>
    public void Frame(float unscaledDeltaTime)
    {
        MakeCurrent();
        var t = Time;
        float dt = Math.Clamp(unscaledDeltaTime, 0f, t.MaximumDeltaTime);
        t.FrameCount++;
        t.UnscaledDeltaTime = dt;
        t.UnscaledTime += dt;
        float scaled = dt * t.TimeScale;
        t.DeltaTime = scaled;
        t.TimeAsDouble += scaled;

        Scenes.ApplyPending();
        for (int i = 0; i < serviceTicks.Count; i++) serviceTicks[i](dt);
        Objects.RunStarts();

        fixedAccumulator += scaled;
        int steps = 0;
        float fixedDt = t.FixedDeltaTime;
        while (fixedAccumulator >= fixedDt - 1e-7 && steps < Options.MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= fixedDt;
            steps++;
            t.InFixedStep = true;
            t.DeltaTime = fixedDt;
            t.FixedStepCount++;
            Objects.RunFixedUpdates();
            Physics.Simulate(fixedDt);
            Physics.DispatchEvents();
            Routines.RunDue(fixedStepPoint: true);
            t.InFixedStep = false;
        }
        if (steps == Options.MaxFixedStepsPerFrame && fixedAccumulator > fixedDt) fixedAccumulator = 0;
        t.DeltaTime = scaled;

        UI.ProcessInput();
        Objects.RunUpdates();
        Timers.RunDue();
        Routines.RunDue(fixedStepPoint: false);
        Animation.Update(scaled, dt);
        Objects.RunLateUpdates();
        Objects.FlushDestroyed();
        Input.EndFrame();
    }

    /// <summary>
    /// Adds a service that the host ticks once a frame with unscaled seconds, on the main thread,
    /// before any Start or step (the ad simulator delivers its events there).
    /// </summary>
    public void AddServiceTick(Action<float> tick) => serviceTicks.Add(tick);

    private readonly List<Action<float>> serviceTicks = new();

    /// <summary>Runs frames of equal length (headless stepping for tests and tools).</summary>
    public void RunFrames(int count, float deltaTime = 1f / 60f)
    {
        for (int i = 0; i < count; i++) Frame(deltaTime);
    }

    /// <summary>Runs frames of <paramref name="deltaTime"/> until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunSeconds(float seconds, float deltaTime = 1f / 60f)
    {
        int frames = (int)Math.Ceiling(seconds / deltaTime - 1e-4);
        RunFrames(frames, deltaTime);
    }

    /// <summary>Tells the game that the application gained or lost focus.</summary>
    public void NotifyFocus(bool focused) => FocusChanged?.Invoke(focused);

    /// <summary>Tells the game that the application was paused or resumed.</summary>
    public void NotifyPause(bool paused) => PauseChanged?.Invoke(paused);

    internal void RaiseSceneLoaded(string name) => SceneLoaded?.Invoke(name);

    internal void Call(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: c.Awake(); break;
                case Hook.OnEnable: c.OnEnable(); break;
                case Hook.Start: c.Start(); break;
                case Hook.Update: c.Update(); break;
                case Hook.FixedUpdate: c.FixedUpdate(); break;
                case Hook.LateUpdate: c.LateUpdate(); break;
                case Hook.OnDisable: c.OnDisable(); break;
                case Hook.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e) when (Options.CatchComponentExceptions)
        {
            Report(c, hook.ToString(), e);
        }
    }

    /// <summary>Logs a component's failure, or rethrows it when exceptions are not caught.</summary>
    internal void Report(Component c, string what, Exception e)
    {
        if (!Options.CatchComponentExceptions)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
        Log.Error($"{c} failed in {what}: {e}");
    }
}
