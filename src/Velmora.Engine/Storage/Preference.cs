namespace Velmora.Engine.Storage;

/// <summary>One stored value: exactly one of the members is set.</summary>
readonly record struct Preference(int? Int = null, float? Float = null, string? Text = null, Func<string>? Compose = null)
{
    /// <summary>The value with a deferred text composed.</summary>
    public Preference Settled => Compose is null ? this : new(Text: Compose());
}
