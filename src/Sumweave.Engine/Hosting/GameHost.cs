using Sumweave.Engine.Audio;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Events;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.Storage;
using Sumweave.Engine.Timing;
using Sumweave.Engine.Tweening;

namespace Sumweave.Engine.Hosting;

/// <summary>
/// One launch of the game: the clock, the objects, the scenes and the frame loop. A desktop window or a
/// test drives it frame by frame. Only one host runs at a time; creating one starts a fresh launch
/// (process-wide statics of the game reset through <see cref="Launching"/>).
/// </summary>
public class GameHost : IDisposable
{
    static GameHost? current;
    readonly List<GameObject> destroyQueue = new();
    readonly List<Behaviour> frameBehaviours = new();
    readonly Dictionary<string, Template> resources = new();
    readonly PreferenceSaving saving;
    Action<SceneFailure>? failureScene;
    int wakeHold;
    bool lastFrameBusy = true;

    public static GameHost Current => current ?? throw new InvalidOperationException("No game host is running");
    public static GameHost? TryCurrent => current;
    /// <summary>Raised at the start of every launch, before any scene exists.</summary>
    public static event Action? Launching;

    public GameHost(HostOptions options)
    {
        current?.Dispose();
        current = this;
        Options = options;
        Canvas = options.Canvas;
        Clock = new Clock(options.StartDate, options.UtcOffset);
        Logger = new Logger(options.LogToConsole, options.LogFile, () => Clock.Now, options.Verbose);
        Prefs = options.Prefs;
        saving = new PreferenceSaving(Prefs);
        Random = new System.Random(options.Seed);
        Coroutines = new CoroutineScheduler(Clock);
        Invokes = new InvokeScheduler(Clock);
        Scenes = new SceneDirector(DestroyNow, BuildHeld);
        Tweens = new TweenRunner();
        Events = new EventSystem();
        Keyboard = new Input.Keyboard();
        Focus = new UI.KeyboardFocus();
        Launching?.Invoke();
    }

    public HostOptions Options { get; }
    public Clock Clock { get; }
    public Logger Logger { get; }
    public IPreferenceStore Prefs { get; }
    public System.Random Random { get; }
    public EventSystem Events { get; }
    /// <summary>Keys and typed characters; the host queues them before each frame.</summary>
    public Input.Keyboard Keyboard { get; }
    /// <summary>The keyboard focus and its ring; acts on the keys the frame's updates left.</summary>
    public UI.KeyboardFocus Focus { get; }
    /// <summary>Plays clips; the headless default counts a clip as playing for its length.</summary>
    public IAudioOutput Audio { get; protected set; } = new SilentAudioOutput();
    /// <summary>Renders a camera into a texture; the headless default leaves it blank.</summary>
    public Rendering.IOffscreenRenderer Offscreen { get; protected set; } = new Rendering.BlankOffscreenRenderer();
    /// <summary>The clipboard; the headless default keeps the text in memory.</summary>
    public IClipboard Clipboard { get; protected set; } = new MemoryClipboard();
    public Scene ActiveScene => Scenes.Active;
    public Scene PersistentScene => Scenes.Persistent;
    /// <summary>True while the application is in the background.</summary>
    public bool IsPaused { get; private set; }
    /// <summary>The canvas the scenes lay themselves out on.</summary>
    public Platform.CanvasSize Canvas { get; private set; }
    /// <summary>The player's text size: every label is drawn this many times its font size, as far as its rectangle's height allows.</summary>
    public float TextScale { get; set; } = 1f;
    /// <summary>Set by <see cref="Platform.Application.Quit"/>; the desktop frame loop ends when it is.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Callbacks posted from other threads wait for the next frame (any thread may ask).</summary>
    public bool CallbacksWaiting => !MainThread.IsEmpty;

    /// <summary>Raised on the posting thread whenever a callback is posted for the next frame.</summary>
    public event Action? CallbackPosted
    {
        add => MainThread.Posted += value;
        remove => MainThread.Posted -= value;
    }

    internal SceneDirector Scenes { get; }
    internal CoroutineScheduler Coroutines { get; }
    internal InvokeScheduler Invokes { get; }
    internal TweenRunner Tweens { get; }
    internal List<Behaviour> Behaviours { get; } = new();
    internal MainThreadQueue MainThread { get; } = new();
    internal bool WakeHeld => wakeHold > 0;

    public void RegisterScenes(params SceneDefinition[] scenes) => Scenes.Register(scenes);
    public void RegisterTemplate(Template template) => resources[template.name] = template;
    /// <summary>What builds in place of a scene whose build threw, so the player sees a message rather than a blank window.</summary>
    public void RegisterFailureScene(Action<SceneFailure> build) => failureScene = build;
    internal Template? FindTemplate(string name) => resources.GetValueOrDefault(name);

    /// <summary>Runs one frame of <paramref name="realSeconds"/>: input, updates, routines, tweens, end of frame.</summary>
    public void RunFrame(float realSeconds)
    {
        Clock.Advance(realSeconds);
        bool busy = MainThread.Drain() | Scenes.Loading;
        Scenes.Tick(realSeconds);
        busy |= Keyboard.BeginFrame() | Events.Process();
        // One reused copy: behaviours added during this frame start next frame.
        var snapshot = frameBehaviours;
        snapshot.Clear();
        snapshot.AddRange(Behaviours);
        foreach (var b in snapshot)
            if (!b.started && b.isActiveAndEnabled && b.awoken) { b.started = true; busy = true; Lifecycle.Guard(b, LifecycleStep.Start); }
        // Most behaviours (images, labels, buttons) have no per-frame step: they skip the walk up their parents.
        foreach (var b in snapshot)
            if (b.Updates && b.started && b.isActiveAndEnabled) Lifecycle.Guard(b, LifecycleStep.Update);
        Focus.Process(Keyboard, Events.pressedThisFrame);
        busy |= Coroutines.Tick() | Invokes.Tick() | Tweens.Tick(Clock.deltaTime);
        foreach (var b in snapshot)
            if (b.Updates && b.started && b.isActiveAndEnabled) Lifecycle.Guard(b, LifecycleStep.LateUpdate);
        busy |= destroyQueue.Count > 0 || Scenes.Loading;
        EndOfFrame();
        lastFrameBusy = busy;
    }

    /// <summary>
    /// When the game next needs a frame if no input comes, in unscaled seconds (<see cref="Clock.unscaledTime"/>):
    /// now after a frame that did anything whose effect an update may see next frame (input, a routine, a
    /// delayed call, a tween, a start, a load) or while something runs every frame; else the earliest
    /// timed wait, delayed call or behaviour's <see cref="Behaviour.NextWorkDue"/>, infinity when none.
    /// A window may rest until then without drawing.
    /// </summary>
    public double NextFrameDue()
    {
        double now = Clock.unscaledTime;
        if (lastFrameBusy || !MainThread.IsEmpty || Scenes.Loading || Tweens.Count > 0) return now;
        double next = Math.Min(Coroutines.NextDue(), Invokes.NextDue());
        foreach (var b in Behaviours)
        {
            if (!b.isActiveAndEnabled) continue;
            if (!b.started) return now;
            next = Math.Min(next, b.NextWorkDue());
            if (next <= now) return now;
        }
        return next;
    }

    void EndOfFrame()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
        Scenes.EndOfFrame();
        Behaviours.RemoveAll(b => b.destroyed);
        saving.AfterFrame(Clock.unscaledTime);
    }

    /// <summary>
    /// Lays the game out on <paramref name="canvas"/> from now on: when it is another shape, the active
    /// scene is built again for it at the end of the frame (the window was turned across square).
    /// </summary>
    public void SetCanvas(Platform.CanvasSize canvas)
    {
        if (canvas == Canvas) return;
        Canvas = canvas;
        Log.Info($"Canvas {canvas.Width}x{canvas.Height}");
        if (Scenes.Active.buildIndex >= 0) Scenes.Load(Scenes.Active.buildIndex);
    }

    /// <summary>The application goes to the background (true) or comes back (false); game time stops meanwhile.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = Clock.paused = paused;
        foreach (var b in Behaviours.ToArray())
            if (b.isActiveAndEnabled) Lifecycle.Guard(b, paused ? LifecycleStep.Pause : LifecycleStep.Resume);
        if (paused) saving.Save();
    }

    internal GameObject Instantiate(Template template, Transform? parent)
    {
        GameObject root = null!;
        wakeHold++;
        try { root = template.Build(parent); }
        finally { wakeHold--; }
        if (!WakeHeld) Lifecycle.WakeTree(root);
        return root;
    }

    bool BuildHeld(Scene scene, Action build)
    {
        bool built = true;
        wakeHold++;
        try { build(); }
        catch (Exception e) { BuildFailed(scene, e); built = false; }
        finally { wakeHold--; }
        // Roots the builder kept with DontDestroyOnLoad have moved to the persistent scene, and a later part
        // of a scene may add to an object kept by an earlier one: they wake too (a woken tree wakes only what is new).
        foreach (var root in scene.Roots.Concat(Scenes.Persistent.Roots).ToArray())
            Lifecycle.WakeTree(root.gameObject);
        return built;
    }

    // Half a scene is worse than none: what was built goes, and the failure scene takes its place.
    void BuildFailed(Scene scene, Exception error)
    {
        Log.Error($"Scene {scene.name} failed to build: {error}");
        foreach (var root in scene.Roots.ToArray()) DestroyNow(root.gameObject);
        if (failureScene == null) return;
        try { failureScene(new SceneFailure(scene.name, error, Logger.FilePath)); }
        catch (Exception again)
        {
            Log.Error($"The failure scene failed to build too: {again}");
            foreach (var root in scene.Roots.ToArray()) DestroyNow(root.gameObject);
        }
    }

    internal void QueueDestroy(GameObject obj)
    {
        if (obj.destroyQueued) return;
        obj.destroyQueued = true;
        destroyQueue.Add(obj);
    }

    void DestroyNow(GameObject obj)
    {
        Tweens.KillTree(obj);
        Lifecycle.DestroyTree(obj);
    }

    public virtual void Dispose()
    {
        if (current != this) return;
        foreach (var root in Scenes.Active.Roots.Concat(Scenes.Persistent.Roots).ToArray()) DestroyNow(root.gameObject);
        saving.Save();
        Logger.Dispose();
        current = null;
        GC.SuppressFinalize(this);
    }
}
