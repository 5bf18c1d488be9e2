namespace Velmora.ContentBuild;

/// <summary>Turns one kind of source into files that the game loads.</summary>
interface IContentStep
{
    /// <summary>Lists the step's work. This runs on every build, so it should do little more than list files.</summary>
    IEnumerable<ContentJob> Plan(ContentFolders folders);
}
