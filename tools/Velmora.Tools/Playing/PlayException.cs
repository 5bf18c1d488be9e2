namespace Velmora.Tools;

/// <summary>The player could not do as told: the thing is not there, is covered, or never happened.</summary>
public sealed class PlayException(string message) : Exception(message);
