namespace Velmora.Engine.Storage;

/// <summary>One stored value: exactly one of the members is set.</summary>
/// <param name="Compose">Composes the text from the game's live state, so only on the frame's thread, each time it is needed.</param>
/// <param name="Copied">Composes the text once, from a copy that nothing changes any more, on whichever thread needs it first.</param>
readonly record struct Preference(int? Int = null, float? Float = null, string? Text = null, Func<string>? Compose = null, Lazy<string>? Copied = null)
{
    /// <summary>The value with a deferred text composed.</summary>
    public Preference Settled => Compose is not null ? new(Text: Compose()) : Copied is not null ? new(Text: Copied.Value) : this;

    /// <summary>The value as the frame hands it to the writer: what a copy holds may be composed later, off the frame.</summary>
    public Preference SettledOnFrame => Compose is null ? this : new(Text: Compose());
}
