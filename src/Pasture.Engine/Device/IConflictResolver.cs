namespace Pasture.Engine.Device;

/// <summary>Handed to a manual conflict handler, which chooses one of the two versions it was shown.</summary>
public interface IConflictResolver
{
    void ChooseMetadata(SavedGame chosen);
}
