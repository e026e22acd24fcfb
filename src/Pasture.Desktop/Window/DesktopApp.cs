using System.Diagnostics;
using Pasture.Content;
using Pasture.Desktop.Cli;
using Pasture.Desktop.Drawing;
using Pasture.Desktop.Scripting;
using Pasture.Desktop.Sound;
using Pasture.Desktop.Text;
using Pasture.Engine.Core;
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
        host.ClockFollowsFrames = options.Automated;

        var stats = new FrameStats();
        // The boot notice and the opening come first; the figures are of the scene that plays last.
        SceneManager.sceneLoaded += _ => stats.Restart();
        var startupLogged = false;
        var watch = new Stopwatch();
        var targetFps = -1;
        var focused = true;
        string? f12Shot = null;
        var exitCode = 0;
        for (var frameNumber = 1; ; frameNumber++)
        {
            if (Raylib.WindowShouldClose()) break;
            // A script that ends without quitting hands the window to the player at the game's own frame rate.
            var automated = options.Frames is not null || runner is { Finished: false };
            input.Enabled = !automated;
            var wantFps = automated ? 0 : Math.Max(1, Application.targetFrameRate);
            if (wantFps != targetFps) Raylib.SetTargetFPS(targetFps = wantFps);
            if (!automated && Raylib.IsWindowFocused() != focused) host.SetFocus(focused = !focused);
            if (Raylib.IsWindowResized() || Raylib.GetScreenWidth() != Screen.width || Raylib.GetScreenHeight() != Screen.height)
                Screen.SetSize(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

            var dt = automated ? 1f / Math.Max(1, Application.targetFrameRate) : Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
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

            // The first frame that counts is the first one with the game's scene in it (or the gallery).
            var drawsScene = options.Gallery || !ReferenceEquals(SceneManager.GetActiveScene(), initialScene);
            Raylib.BeginDrawing();
            host.Frame(dt);
            var shot = runner?.PendingScreenshot ?? f12Shot;
            var last = options.Frames is { } n && frameNumber >= n;
            if (last && options.Screenshot is not null) shot = options.Screenshot;
            var work = watch.Elapsed.TotalMilliseconds;
            var written = shot is null || ScreenshotWriter.Write(shot);
            f12Shot = null;
            Raylib.EndDrawing();
            stats.Add(work, watch.Elapsed.TotalMilliseconds);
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
        }
        // On the phone an app leaves the screen before it ends: that focus loss stamps the quit time and saves, so
        // the next start pays for the time away. Closing the window (or "Yes" in the quit dialog) does the same.
        if (focused) host.SetFocus(false);
        host.Quit();
        Log.Info(stats.Summary());
        return exitCode;
    }
}
