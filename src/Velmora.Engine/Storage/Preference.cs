namespace Velmora.Engine.Storage;

/// <summary>One stored value: exactly one of the three is set.</summary>
readonly record struct Preference(int? Int = null, float? Float = null, string? Text = null);
