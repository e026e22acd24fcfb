using System.Text;

namespace Pasture.Engine.Core;

public enum LogLevel
{
    /// <summary>Chatty lines for chasing a problem; left out unless <see cref="Log.MinimumLevel"/> lets them in.</summary>
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>The engine's log: console, an optional log file, and a listener for tests and overlays.</summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static StreamWriter? _file;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>False keeps the console quiet (tests); the file and listeners still get every line.</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>Lines below this level are dropped before they reach the console, the file or a listener.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    /// <summary>Sends every following line also to <paramref name="path"/> (appended, UTF-8).</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        var tag = level switch { LogLevel.Debug => "DEBUG", LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        lock (Gate)
        {
            WriteConsoleLine(level, $"[{tag}] {message}");
            WriteFileLine($"{SystemClock.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [{tag}] {message}");
        }
        MessageLogged?.Invoke(level, message);
    }

    // A closed pipe behind the console is no reason to stop the game.
    private static void WriteConsoleLine(LogLevel level, string line)
    {
        if (!WriteToConsole) return;
        try
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(line);
            else Console.WriteLine(line);
        }
        catch (IOException) { }
    }

    // A full disk or a vanished folder must never reach the code that logged; the file is dropped and
    // the console keeps the lines.
    private static void WriteFileLine(string line)
    {
        if (_file is null) return;
        try
        {
            _file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            var file = _file;
            _file = null;
            try { file.Dispose(); }
            catch (IOException) { }
            WriteConsoleLine(LogLevel.Error, $"[ERROR] the log file could not be written ({e.GetType().Name}); logging to the console only");
        }
    }

    [StaticReset]
    internal static void Reset()
    {
        CloseFile();
        MessageLogged = null;
        MinimumLevel = LogLevel.Info;
    }
}
