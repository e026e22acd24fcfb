namespace Pasture;

/// <summary>A setting the game cannot run with; the message names the setting, never its value.</summary>
public sealed class InvalidSettingException : Exception
{
    public InvalidSettingException(string setting, string message)
        : base(message)
    {
        Setting = setting;
    }

    public InvalidSettingException()
    {
        Setting = "";
    }

    public InvalidSettingException(string message)
        : base(message)
    {
        Setting = "";
    }

    public InvalidSettingException(string message, Exception inner)
        : base(message, inner)
    {
        Setting = "";
    }

    public string Setting { get; }
}
