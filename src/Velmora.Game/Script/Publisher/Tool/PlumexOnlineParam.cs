namespace Velmora.Publisher;

/// <summary>A value that the publisher can change without a new build, and what it is until then.</summary>
public readonly record struct PlumexOnlineParam(string Key, string DefaultValue);
