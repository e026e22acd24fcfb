namespace Pasture.Engine.UI;

/// <summary>What a text field accepts.</summary>
public enum ContentType
{
    Standard,

    /// <summary>ASCII letters and digits (account names, ID numbers with a check letter).</summary>
    Alphanumeric,

    IntegerNumber,
    DecimalNumber,

    /// <summary>Letters of any script, spaces, the middle dot and the apostrophe (personal names, Chinese included).</summary>
    Name,

    EmailAddress,

    /// <summary>Anything, shown as asterisks.</summary>
    Password,
}
