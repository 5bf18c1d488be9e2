namespace Velmora.ContentBuild;

/// <summary>A piece of the build that runs again only when one of its inputs has changed. Jobs run in parallel.</summary>
/// <param name="Name">Unique among all jobs.</param>
/// <param name="Inputs">Every file that decides the result: the sources first, then the code that converts them.</param>
sealed record ContentJob(string Name, IReadOnlyList<string> Inputs, Action<JobOutput> Run);
