namespace Pasture.Desktop.Scripting;

/// <summary>What an expect step checks: a text's exact string, or whether an object is shown.</summary>
internal enum ExpectKind
{
    Text,
    Active,
    Inactive,
}
