// The windowed game: opens the raylib window, wires the engine loop to the desktop input device, the renderer,
// the UI and the sound device, runs frames until the window closes (or --frames), and shuts down in order.
using System.Diagnostics;
using System.Numerics;
using Shotline.Desktop.App;
using Shotline.Desktop.Audio;
using Shotline.Desktop.Cli;
using Shotline.Desktop.Input;
using Shotline.Desktop.Rendering;
using Shotline.Desktop.UI;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Input;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Ads.Local;
using Shotline.Game.Autoplay;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.Window;

/// <summary>Runs the game in a raylib window.</summary>
public static class DesktopGame
{
    /// <summary>
    /// Opens the window, runs one Session in it and returns the process exit code. The session
    /// frees its textures, fonts and sound in its own finally, which runs before the one here, so
    /// the GL context is still alive when they go.
    /// </summary>
    internal static int Run(LaunchOptions options, string scene, EngineServices platform, SceneCatalog catalog, FramePacing pacing)
    {
        var settings = WindowSettings.From(options);
        // A replay opens at the size it was recorded at, and draws as its recording paces it, whatever the caps say.
        if (pacing is ReplayPacing replay)
            settings = settings with { Width = options.Width ?? replay.FirstScreen.Width, Height = options.Height ?? replay.FirstScreen.Height, MaxFps = 0 };
        OpenWindow(settings);
        try
        {
            return new Session(settings, options, platform, catalog, pacing).Run(scene);
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>
    /// Raylib reads the config flags only while it creates the window, so they are set before
    /// InitWindow; the minimum size, exit key and fullscreen toggle act on an existing window and
    /// come after it.
    /// </summary>
    private static void OpenWindow(WindowSettings settings)
    {
        RaylibLog.Install();
        var flags = ConfigFlags.ResizableWindow;
        if (settings.Msaa) flags |= ConfigFlags.Msaa4xHint;
        // A MaxFps of 0 means uncapped: no vsync here, and SetTargetFPS(0) below sets no limit. A
        // replay relies on this, as Run gives it 0.
        if (settings.MaxFps != 0) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(settings.Width, settings.Height, WindowSettings.Title);
        SetWindowMinSize(320, 180);
        // Raylib closes the window on Escape by default; with no exit key, that key is left for
        // the game to use.
        SetExitKey(KeyboardKey.Null);
        MouseButtonEvents.Install();
        SetTargetFPS(settings.MaxFps);
        if (settings.Fullscreen) ToggleBorderlessWindowed();
    }

    /// <summary>One run of the window: the loop and everything that lives as long as the window.</summary>
    private sealed class Session(WindowSettings settings, LaunchOptions options, EngineServices platform, SceneCatalog catalog, FramePacing pacing)
    {
        private readonly DesktopInput input = new();
        private readonly FrameTimes times = new();
        private readonly LoadMemoryRelease memory = new();
        /// <summary>
        /// The second argument is true when the command line chose fullscreen or windowed, the
        /// third when it set a frame cap, the run has a fixed frame count or input is not live.
        /// </summary>
        private readonly SettingsApplier applied = new(settings, options.Fullscreen != null,
            options.MaxFps != null || settings.Frames != null || !pacing.LiveInput, pacing.KeysChangeSettings);
        private SceneRenderer renderer = null!;
        private UiRenderer ui = null!;
        private EngineLoop loop = null!;
        private bool focused = true;
        private bool screenshotDue;
        /// <summary>
        /// Set in Render when the requested screenshot cannot be saved; Run turns it into a failure
        /// exit code, ahead of any autoplay result.
        /// </summary>
        private bool screenshotFailed;
        private bool bareFrame;
        private double levelBuildMs;
        private AutoplayPlayer? autoplay;
        private int frames;
        private double levelRebuildMs;

        /// <summary>
        /// Builds the services and the loop, runs the frames, prints the reports and returns the
        /// exit code. Early returns and exceptions pass through the finally, so teardown is the
        /// same for a scene that never began.
        /// </summary>
        public int Run(string scene)
        {
            renderer = new SceneRenderer();
            ui = new UiRenderer();
            var sound = RaylibAudioDevice.Open(settings.Mute);
            // Stays null if building the services or the loop throws, so the finally shuts down
            // only a loop that exists.
            EngineLoop? started = null;
            try
            {
                // The with expression makes a copy, so the platform passed in keeps its own
                // values; the pacing may then adapt the copy before the loop sees it.
                var services = platform with
                {
                    Scenes = catalog,
                    Audio = sound,
                    Fonts = ui.Metrics,
                    AddressOpener = new BrowserAddressOpener(),
                    Clipboard = new RaylibClipboard(),
                    Adverts = new LocalAdverts(),
                    SecondaryAdverts = new LocalSecondaryAdverts(),
                };
                loop = started = new EngineLoop(pacing.Prepare(services)) { Render = Render };
                Resources.AddReleaser(renderer.ReleaseUnused);
                Resources.AddReleaser(ui.ReleaseUnused);
                SceneManager.sceneUnloaded += ReleaseOldScene;
                if (pacing.LiveInput) TouchInput.AddDevice(input);
                autoplay = AutoplayRun.Attach(options);
                pacing.Attach();
                // Scene building and layout can read the screen size, so it is set before Begin
                // and not first in the frame loop.
                UpdateScreenSize();
                times.Recording = options.BenchObjects != null || options.Timedemo != null;
                var build = Stopwatch.StartNew();
                if (!loop.Begin(scene)) return ExitCode.Usage;
                if (options.BenchObjects is { } count) BenchScene.AddObjects(count);
                RunFrames(build);
                // Must come before PrintBench, which prints the rebuild time. If the window was
                // closed early the rebuild is skipped and that figure stays 0.
                if (options.BenchObjects != null && !WindowShouldClose()) TimeRebuild(scene);
                PrintBench();
                PrintTimedemo();
                var status = screenshotFailed ? ExitCode.Failure : autoplay != null ? AutoplayRun.Report(autoplay, frames) : ExitCode.Ok;
                return pacing.Finish(platform.Store, status);
            }
            finally
            {
                // Puts the default services back, so nothing points at the device or the font freed below.
                started?.Shutdown();
                (sound as IDisposable)?.Dispose();
                ui.Dispose();
                renderer.Dispose();
            }
        }

        /// <summary>
        /// Frees the old scene's uploads and garbage before the next scene is built: a restart or the next level
        /// would otherwise build while the old level's copies are still held, and the process peaks there.
        /// </summary>
        private void ReleaseOldScene(Scene _)
        {
            renderer.ReleaseScene();
            ui.ReleaseUnused();
            LoadMemoryRelease.AfterSceneUnload();
        }

        /// <param name="build">Started before the first scene was built; stopped after the first frame, which bakes its statics.</param>
        private void RunFrames(Stopwatch build)
        {
            // No frame has been measured yet, so the first one gets the fixed step; later ones get
            // the time raylib measured for the frame before.
            var dt = FramePacing.FixedStep;
            while (!WindowShouldClose() && pacing.Continue(frames, settings.Frames ?? int.MaxValue))
            {
                frames++;
                // Without a frame count the comparison with null is false, so no shot falls due.
                // With 120 frames, only frame 120 is saved.
                screenshotDue = settings.Screenshot != null && frames == settings.Frames;
                // Bare frames are the even ones, so full and bare frames alternate under the same
                // conditions. A last frame due for a screenshot is drawn in full even when its
                // number is even.
                bareFrame = options.BenchBare && frames % 2 == 0 && !screenshotDue;
                renderer.Bare = bareFrame;
                times.BareFrame = bareFrame;
                times.BeginFrame();
                applied.HandleKeys();
                applied.Apply();
                // Without live input, focused keeps its initial true, so switching windows does
                // not alter what the pacing is told.
                if (pacing.LiveInput)
                {
                    UpdateFocus();
                    input.SyncPointerLock(focused);
                }
                UpdateScreenSize();
                loop.Frame(pacing.Begin(loop, dt, focused));
                pacing.End();
                times.Label = AutoplayRun.FrameLabel(autoplay);
                times.GameMs = loop.LastGameSeconds * 1000.0;
                times.EndFrame();
                memory.AfterFrame();
                // Read after frame 1 because the static bake happens in that frame, not in Begin.
                if (frames == 1) levelBuildMs = build.Elapsed.TotalMilliseconds;
                dt = GetFrameTime();
            }
        }

        /// <summary>
        /// Reached through the loop's Render callback. The UI goes over the 3D scene and the
        /// counter over both; screenshots are taken after all three but before EndDrawing, which
        /// swaps the buffers.
        /// </summary>
        private void Render()
        {
            times.BeginRender();
            BeginDrawing();
            var width = GetRenderWidth();
            var height = GetRenderHeight();
            renderer.Draw();
            if (!bareFrame) ui.Draw(width, height);
            if (applied.ShowCounter && !bareFrame) DrawCounter();
            if (screenshotDue && !Screenshots.Save(settings.Screenshot!)) screenshotFailed = true;
            if (IsKeyPressed(KeyboardKey.PrintScreen)) Screenshots.Save(Screenshots.NextUserPath());
            // EndDrawing also waits for vsync or the frame cap, so presenting is timed apart from
            // drawing.
            times.BeginPresent();
            EndDrawing();
            times.EndRender();
        }

        /// <summary>Builds the level again, as a restart does (code already compiled), and times it with its first frame.</summary>
        private void TimeRebuild(string scene)
        {
            // The counted run's last frame has been saved; the rebuilt level's first frame must not overwrite it.
            screenshotDue = false;
            // The counted run may have ended on a bare frame, such as frame 120 without a
            // screenshot; the rebuild has to be timed with a full one.
            renderer.Bare = bareFrame = times.BareFrame = false;
            // Keeps the rebuild's frame out of the frame times reported afterwards.
            times.Recording = false;
            var rebuild = Stopwatch.StartNew();
            if (!loop.Begin(scene)) return;
            loop.Frame(1f / 60f);
            levelRebuildMs = rebuild.Elapsed.TotalMilliseconds;
        }

        /// <summary>
        /// Tells the loop only about changes. Since focused starts true, a window that opens in the
        /// background is reported on the first frame.
        /// </summary>
        private void UpdateFocus()
        {
            var now = (bool)IsWindowFocused();
            if (now == focused) return;
            focused = now;
            loop.SetFocus(now);
        }

        /// <summary>
        /// Uses the framebuffer size in pixels, the same measure Render hands to the UI, so layout
        /// and drawing agree on scaled displays.
        /// </summary>
        private static void UpdateScreenSize() => Shotline.Engine.Rendering.Screen.SetSize(GetRenderWidth(), GetRenderHeight());

        private void DrawCounter()
        {
            var s = renderer.Stats;
            FrameCounter.Draw(new Vector2(GetRenderWidth(), GetRenderHeight()),
            [
                $"{GetFPS()} fps  {times.LastFrameMs:0.0} ms",
                $"draws {s.DrawCalls}  instanced {s.Instanced}",
                $"culled {s.Culled}  effects {s.EffectQuads}",
            ]);
        }

        private void PrintTimedemo()
        {
            if (options.Timedemo == null) return;
            Console.WriteLine($"timedemo: {options.Timedemo}, {GetRenderWidth()}x{GetRenderHeight()}, draw calls {renderer.Stats.DrawCalls} in the last frame");
            foreach (var line in times.TimedemoReport()) Console.WriteLine($"timedemo: {line}");
        }

        private void PrintBench()
        {
            if (options.BenchObjects == null) return;
            Console.WriteLine($"bench: {options.BenchObjects} extra objects, {GetRenderWidth()}x{GetRenderHeight()}, draw calls {renderer.Stats.DrawCalls}, instanced {renderer.Stats.Instanced}");
            Console.WriteLine($"bench: level build (scene load and first frame with its static bake): first {levelBuildMs:0.0} ms (code compiled on the way), again {levelRebuildMs:0.0} ms, of which the static bake {renderer.LastBakeMs:0.0} ms");
            foreach (var line in times.Report(warmUp: 60)) Console.WriteLine($"bench: {line}");
            // With no UI frame drawn, dividing by 1 prints 0 pixels where 0 / 0 would print NaN.
            // Bare frames skip the UI and so do not lower the average.
            var uiFrames = Math.Max(1, ui.DrawnFrames);
            Console.WriteLine($"bench: UI layer repainted in {ui.Repaints} of {ui.DrawnFrames} drawn frames, {ui.RepaintedPixels / uiFrames:0} pixels a frame on average");
            var heap = GC.GetGCMemoryInfo();
            Console.WriteLine($"bench: managed heap at the end: {heap.HeapSizeBytes / 1e6:0.0} MB in use, {heap.TotalCommittedBytes / 1e6:0.0} MB committed");
        }
    }
}
