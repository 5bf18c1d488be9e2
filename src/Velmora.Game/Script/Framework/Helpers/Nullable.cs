using System.Diagnostics.CodeAnalysis;

namespace Velmora.Framework;

/// <summary>The root of the game's plain data classes. A reference to one is true when it is set.</summary>
public class Nullable
{
    public static implicit operator bool([NotNullWhen(true)] Nullable? value) => value is not null;
}
