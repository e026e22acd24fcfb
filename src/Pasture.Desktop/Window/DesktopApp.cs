using System.Diagnostics;
using Pasture.Content;
using Pasture.Desktop.Cli;
using Pasture.Desktop.Drawing;
using Pasture.Desktop.Scripting;
using Pasture.Desktop.Sound;
using Pasture.Desktop.Text;
using Pasture.Engine.Core;
using Pasture.Engine.Device;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.Rendering;
using Pasture.Engine.UI;
using Raylib_cs;

namespace Pasture.Desktop.Window;

/// <summary>The window and its frame loop: input in, one game frame, drawing, screenshots, sound out.</summary>
internal sealed class DesktopApp(DesktopOptions options, string dataDir, IReadOnlyList<ScriptStep>? script, Stopwatch sinceMain)
{
    public int Run()
    {
        // Without a display the windowing library crashes the process instead of failing.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Log.Error("Window: no display was found (neither DISPLAY nor WAYLAND_DISPLAY is set); run under a desktop session or xvfb-run");
            return 1;
        }
        var language = options.Language ?? DeviceSetup.SystemCode(System.Globalization.CultureInfo.CurrentUICulture);
        var fonts = Task.Run(() => FontSet.Load(language, options.FontFile));
        // The meadow's first frame asks for the notification channels; their file is read while the window opens.
        if (Devices.Notifications is DesktopNotifications notifications) _ = Task.Run(notifications.Preload);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Pasture");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Window: could not open a window (is there a display?)");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var window = sinceMain.Elapsed.TotalMilliseconds;
        try
        {
            return Loop(fonts.GetAwaiter().GetResult(), language, window);
        }
        finally
        {
            // A cache file still being written would otherwise be cut short, and made again next time.
            ContentLibrary.CacheWrite?.Wait(TimeSpan.FromSeconds(10));
            Raylib.CloseWindow();
        }
    }

    private int Loop(FontSet fonts, string fontLanguage, double windowMs)
    {
        var atlas = new GlyphAtlas();
        atlas.Upload();
        using var text = new TextRenderer(fonts, atlas);
        // A language picked in the settings reloads the main scene; its texts then want that language's faces first.
        SceneManager.sceneLoaded += scene =>
        {
            if (scene.name != Pasture.World.Scenes.GameScenes.MainScene) return;
            var chosen = DeviceSetup.CodeOfGameLanguage(Pasture.Data.DataManager.Instance.GetLang());
            if (chosen == fontLanguage) return;
            fontLanguage = chosen;
            text.UseFonts(FontSet.Load(chosen, options.FontFile));
        };
        TextLayout.measurer = new FontMetrics(text);
        var initialScene = SceneManager.GetActiveScene();
        // Sprites, models and sounds come from the cache or were painted and synthesized meanwhile; the first frame needs them.
        Pasture.World.Scenes.GameScenes.RegisterAll();
        if (!options.Gallery && !options.BenchScene) SceneManager.LoadSceneAsync(Pasture.World.Scenes.GameScenes.StartScene);
        var contentMs = sinceMain.Elapsed.TotalMilliseconds;
        var mixer = new SoundMixer();
        var commands = new AudioCommandPlayer(mixer);
        AudioCommandPlayer.OpenQueue();
        using var audio = new RaylibAudioOutput(mixer) { BeforeMix = commands.DrainQueue };
        using var frame = new FrameRenderer(text, options.Gallery);
        var input = new RaylibInput(frame.Overlay);
        ScreenCapture.source = new RaylibScreenCapture();
        using var host = new GameHost(frame, input, audio);
        if (options.BenchScene)
        {
            Bench.BenchScene.Register();
            SceneManager.LoadScene(Bench.BenchScene.Name);
        }
        var runner = script is null ? null : new ScriptRunner(script, host, options.Script!);
        host.ClockFollowsFrames = options.FastForward;

        var stats = new FrameStats();
        var young = new YoungCollections();
        // The boot notice and the opening come first; the figures are of the scene that plays last.
        SceneManager.sceneLoaded += _ => stats.Restart();
        var startupLogged = false;
        var watch = new Stopwatch();
        var clock = Stopwatch.StartNew();
        var lastFrameStart = 0.0;
        var targetFps = -1;
        var focused = true;
        string? f12Shot = null;
        var exitCode = 0;
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        for (var frameNumber = 1; ; frameNumber++)
        {
            if (Raylib.WindowShouldClose()) break;
            // A script that ends without quitting hands the window to the player at the game's own frame rate.
            var automated = options.Frames is not null || runner is { Finished: false };
            // A measured run in real time waits for its frame rate itself, after the frame's figures are taken.
            var pacedHere = automated && options.RealTime;
            var frameStart = clock.Elapsed.TotalSeconds;
            var sinceLastFrame = frameStart - lastFrameStart;
            lastFrameStart = frameStart;
            input.Enabled = !automated;
            var wantFps = automated ? 0 : Math.Max(1, Application.targetFrameRate);
            if (wantFps != targetFps) Raylib.SetTargetFPS(targetFps = wantFps);
            if (!automated && Raylib.IsWindowFocused() != focused) host.SetFocus(focused = !focused);
            if (Raylib.IsWindowResized() || Raylib.GetScreenWidth() != Screen.width || Raylib.GetScreenHeight() != Screen.height)
                Screen.SetSize(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

            var dt = pacedHere ? (float)Math.Clamp(sinceLastFrame, 0, 0.1)
                : automated ? 1f / Math.Max(1, Application.targetFrameRate)
                : Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
            watch.Restart();
            try
            {
                runner?.BeforeFrame(dt);
            }
            catch (ScriptError e)
            {
                // A failed step still ends the run as a quit does, so what it collected is saved.
                Log.Error($"Script: {e.Message}");
                exitCode = 1;
                break;
            }
            if (runner is { QuitRequested: true }) break;

            // The first frame that counts is the first one with the game's own picture in it (or the gallery): not
            // the launcher's black frame, whose only work is to load the boot scene.
            var active = SceneManager.GetActiveScene();
            var drawsScene = options.Gallery || (!ReferenceEquals(active, initialScene) && active.name != Pasture.World.Scenes.GameScenes.StartScene);
            Raylib.BeginDrawing();
            host.Frame(dt);
            var shot = runner?.PendingScreenshot ?? f12Shot;
            var last = options.Frames is { } n && frameNumber >= n;
            if (last && options.Screenshot is not null) shot = options.Screenshot;
            var work = watch.Elapsed.TotalMilliseconds;
            var written = shot is null || ScreenshotWriter.Write(shot);
            f12Shot = null;
            Raylib.EndDrawing();
            // In the frame's whole time, so a pause it makes shows in the figures as the player would see it.
            young.BetweenFrames();
            var whole = watch.Elapsed.TotalMilliseconds;
            var compiledNow = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            // Only a measured run's frames are worth a line each: a player's include the wait for the display.
            if (stats.Add(work, whole, frame.Drawn.Triangles, frame.Drawn.DrawCalls) && automated)
                Log.Info($"Frames: opening frame {frameNumber} in {SceneManager.GetActiveScene().name} took {whole:F1} ms ({work:F1} ms of work, " +
                    $"{compiledNow - compiled} methods compiled on this thread)");
            compiled = compiledNow;
            if (drawsScene && !startupLogged)
            {
                startupLogged = true;
                stats.StartOpening();
                Log.Info($"Start-up: first frame drawn {sinceMain.Elapsed.TotalMilliseconds:F0} ms after Main began (window open at {windowMs:F0} ms, " +
                    $"fonts and content ready at {contentMs:F0} ms, frame {frameNumber})");
            }

            if (!written && last)
            {
                exitCode = 1;
                break;
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F12)) f12Shot = ScreenshotWriter.NextInDataFolder(dataDir);
            if (last || host.QuitRequested) break;
            if (pacedHere) stats.Waited(WaitUntil(clock, frameStart + 1.0 / Math.Max(1, Application.targetFrameRate)));
        }
        // On the phone an app leaves the screen before it ends: that focus loss stamps the quit time and saves, so
        // the next start pays for the time away. Closing the window (or "Yes" in the quit dialog) does the same.
        if (focused) host.SetFocus(false);
        host.Quit();
        Log.Info(stats.Summary());
        Log.Info($"Memory: {young.Induced} young collections asked for between frames, {GC.CollectionCount(0)} collections in all " +
            $"({GC.CollectionCount(2)} full), {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms paused in all");
        return exitCode;
    }

    /// <summary>Waits until <paramref name="due"/> seconds on <paramref name="clock"/>; returns the milliseconds waited.</summary>
    private static double WaitUntil(Stopwatch clock, double due)
    {
        var from = clock.Elapsed.TotalSeconds;
        // Sleeping overshoots by a millisecond or so; the last stretch is spun.
        while (due - clock.Elapsed.TotalSeconds > 0.002) Thread.Sleep(1);
        while (clock.Elapsed.TotalSeconds < due) Thread.SpinWait(64);
        return Math.Max(0, clock.Elapsed.TotalSeconds - from) * 1000;
    }
}
