namespace Pasture.Data;

/// <summary>A save file that exists but cannot be used; the cause is the inner exception.</summary>
public sealed class UnreadableSaveException : Exception
{
    public UnreadableSaveException(string file, Exception cause)
        : base($"{Path.GetFileName(file)} could not be read ({cause?.GetType().Name}: {cause?.Message})", cause)
    {
        File = file;
    }

    public UnreadableSaveException()
    {
        File = "";
    }

    public UnreadableSaveException(string message)
        : base(message)
    {
        File = "";
    }

    public string File { get; }
}
