using Pasture.Engine.Platform;

namespace Pasture.Desktop.Scripting;

/// <summary>One line of a desktop script.</summary>
internal abstract record ScriptStep(int Line);

internal sealed record WaitStep(int Line, float Seconds) : ScriptStep(Line);

internal sealed record ClickStep(int Line, string Path) : ScriptStep(Line);

internal sealed record KeyStep(int Line, KeyCode Key) : ScriptStep(Line);

/// <summary>Text typed into whatever has the keyboard, all in one frame.</summary>
internal sealed record TypeStep(int Line, string Text) : ScriptStep(Line);

internal sealed record FocusStep(int Line, bool HasFocus) : ScriptStep(Line);

internal sealed record QuitStep(int Line) : ScriptStep(Line);

internal sealed record ScreenshotStep(int Line, string File) : ScriptStep(Line);
