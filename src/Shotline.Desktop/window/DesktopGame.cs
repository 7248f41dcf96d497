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
    public static int Run(LaunchOptions options, string scene, EngineServices platform, SceneCatalog catalog)
    {
        var settings = WindowSettings.From(options);
        OpenWindow(settings);
        try
        {
            return new Session(settings, options, platform, catalog).Run(scene);
        }
        finally
        {
            CloseWindow();
        }
    }

    private static void OpenWindow(WindowSettings settings)
    {
        RaylibLog.Install();
        var flags = ConfigFlags.ResizableWindow;
        if (settings.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (settings.MaxFps != 0) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(settings.Width, settings.Height, WindowSettings.Title);
        SetWindowMinSize(320, 180);
        SetExitKey(KeyboardKey.Null);
        MouseButtonEvents.Install();
        SetTargetFPS(settings.MaxFps);
        if (settings.Fullscreen) ToggleBorderlessWindowed();
    }

    /// <summary>One run of the window: the loop and everything that lives as long as the window.</summary>
    private sealed class Session(WindowSettings settings, LaunchOptions options, EngineServices platform, SceneCatalog catalog)
    {
        private readonly DesktopInput input = new();
        private readonly FrameTimes times = new();
        private readonly SettingsApplier applied = new(settings, options.Fullscreen != null, options.MaxFps != null || settings.Frames != null);
        private SceneRenderer renderer = null!;
        private UiRenderer ui = null!;
        private EngineLoop loop = null!;
        private bool focused = true;
        private bool screenshotDue;
        private bool screenshotFailed;
        private bool bareFrame;
        private double levelBuildMs;
        private AutoplayPlayer? autoplay;
        private int frames;
        private double levelRebuildMs;

        public int Run(string scene)
        {
            renderer = new SceneRenderer();
            ui = new UiRenderer();
            var sound = RaylibAudioDevice.Open(settings.Mute);
            EngineLoop? started = null;
            try
            {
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
                loop = started = new EngineLoop(services) { Render = Render };
                Resources.AddReleaser(renderer.ReleaseUnused);
                Resources.AddReleaser(ui.ReleaseUnused);
                TouchInput.AddDevice(input);
                autoplay = AutoplayRun.Attach(options);
                UpdateScreenSize();
                times.Recording = options.BenchObjects != null;
                var build = Stopwatch.StartNew();
                if (!loop.Begin(scene)) return ExitCode.Usage;
                if (options.BenchObjects is { } count) BenchScene.AddObjects(count);
                RunFrames(build);
                if (options.BenchObjects != null && !WindowShouldClose()) TimeRebuild(scene);
                PrintBench();
                if (screenshotFailed) return ExitCode.Failure;
                return autoplay != null ? AutoplayRun.Report(autoplay, frames) : ExitCode.Ok;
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

        /// <param name="build">Started before the first scene was built; stopped after the first frame, which bakes its statics.</param>
        private void RunFrames(Stopwatch build)
        {
            var dt = 1f / 60f;
            // A bench steps the same 1/60 s every frame, so two runs of one command show the same frames.
            var fixedStep = options.BenchObjects != null;
            while (!WindowShouldClose() && !Application.quitRequested)
            {
                frames++;
                screenshotDue = settings.Screenshot != null && frames == settings.Frames;
                bareFrame = options.BenchBare && frames % 2 == 0 && !screenshotDue;
                renderer.Bare = bareFrame;
                times.BareFrame = bareFrame;
                times.BeginFrame();
                applied.HandleKeys();
                applied.Apply();
                UpdateFocus();
                input.SyncPointerLock(focused);
                UpdateScreenSize();
                loop.Frame(dt);
                times.Label = AutoplayRun.FrameLabel(autoplay);
                times.EndFrame();
                if (frames == 1) levelBuildMs = build.Elapsed.TotalMilliseconds;
                if (settings.Frames is { } last && frames >= last) break;
                dt = fixedStep ? 1f / 60f : GetFrameTime();
            }
        }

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
            times.BeginPresent();
            EndDrawing();
            times.EndRender();
        }

        /// <summary>Builds the level again, as a restart does (code already compiled), and times it with its first frame.</summary>
        private void TimeRebuild(string scene)
        {
            renderer.Bare = bareFrame = times.BareFrame = false;
            times.Recording = false;
            var rebuild = Stopwatch.StartNew();
            if (!loop.Begin(scene)) return;
            loop.Frame(1f / 60f);
            levelRebuildMs = rebuild.Elapsed.TotalMilliseconds;
        }

        private void UpdateFocus()
        {
            var now = (bool)IsWindowFocused();
            if (now == focused) return;
            focused = now;
            loop.SetFocus(now);
        }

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

        private void PrintBench()
        {
            if (options.BenchObjects == null) return;
            Console.WriteLine($"bench: {options.BenchObjects} extra objects, {GetRenderWidth()}x{GetRenderHeight()}, draw calls {renderer.Stats.DrawCalls}, instanced {renderer.Stats.Instanced}");
            Console.WriteLine($"bench: level build (scene load and first frame with its static bake): first {levelBuildMs:0.0} ms (code compiled on the way), again {levelRebuildMs:0.0} ms, of which the static bake {renderer.LastBakeMs:0.0} ms");
            foreach (var line in times.Report(warmUp: 60)) Console.WriteLine($"bench: {line}");
            var heap = GC.GetGCMemoryInfo();
            Console.WriteLine($"bench: managed heap at the end: {heap.HeapSizeBytes / 1e6:0.0} MB in use, {heap.TotalCommittedBytes / 1e6:0.0} MB committed");
        }
    }
}
