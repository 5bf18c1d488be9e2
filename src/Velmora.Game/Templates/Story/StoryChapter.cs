namespace Velmora.Templates;

/// <summary>What is told when a chapter opens: its comic, then an exchange between the Professor, a companion and the boss.</summary>
/// <param name="Number">Also the type of its map.</param>
/// <param name="Exchange">Who speaks each line. The terms are "Synopsis{Number}_1" and so on.</param>
sealed record StoryChapter(int Number, StoryUnit Companion, StoryUnit Boss, Voice[] Exchange, params ComicPage[] Comic);

/// <summary>A unit's row and the name of its figure.</summary>
readonly record struct StoryUnit(int Id, string Figure);

enum Voice
{
    Professor,
    Companion,
    Boss,
}
