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

/// <summary>Presses on an object and keeps the finger down for a time of the game's clock.</summary>
internal sealed record HoldStep(int Line, string Path, float Seconds) : ScriptStep(Line);

/// <summary>Presses on an object and moves the finger by window pixels (y down) before letting go.</summary>
internal sealed record DragStep(int Line, string Path, float Dx, float Dy) : ScriptStep(Line);

/// <summary>Turns the mouse wheel over an object by notches: negative brings up the lower rows.</summary>
internal sealed record ScrollStep(int Line, string Path, float Amount) : ScriptStep(Line);

/// <summary>A press and release at a window point (pixels from the top left).</summary>
internal sealed record TapStep(int Line, float X, float Y) : ScriptStep(Line);

/// <summary>A check of what the screen shows; a mismatch stops the script with its line.</summary>
internal sealed record ExpectStep(int Line, string Path, ExpectKind Kind, string? Value) : ScriptStep(Line);
