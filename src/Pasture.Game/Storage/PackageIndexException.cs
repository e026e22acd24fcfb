/*
 * Gives the package indexer one exception type for a directory it cannot use. The constants serve
 * as the messages, so a catcher can tell cases apart by Message; as an IOException it is also
 * caught by general I/O handlers.
 */
namespace Pasture.Storage;

/// <summary>The package's directory cannot be indexed; the message names what was wrong.</summary>
public sealed class PackageIndexException : IOException
{
    public const string SignatureConstant = "SignatureConstant";
    public const string SplitSpanned = "SplitSpanned";
    public const string Zip64EOCDNotWhereExpected = "Zip64EOCDNotWhereExpected";
    public const string FieldTooBigNumEntries = "FieldTooBigNumEntries";
    public const string FieldTooBigOffsetToCD = "FieldTooBigOffsetToCD";
    public const string CentralDirectoryInvalid = "CentralDirectoryInvalid";
    public const string NumberOfEntriesMismatch = "Number of entries does not match";
    public const string LocalFileHeaderCorrupt = "Local file header corrupt";
    /// <summary>
    /// Only a prefix: the colliding entry's full name, such as "assets/a.txt", is appended.
    /// </summary>
    public const string PathsDuplicate = "Paths duplicate! ";

    public PackageIndexException() { }

    public PackageIndexException(string message) : base(message) { }

    public PackageIndexException(string message, Exception inner) : base(message, inner) { }
}
