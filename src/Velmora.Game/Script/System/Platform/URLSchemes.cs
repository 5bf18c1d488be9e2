namespace Velmora.Shell;

/// <summary>Another program's name and the address scheme that opens it.</summary>
public sealed record URLSchemes(string UrlName, string URLScheme);
