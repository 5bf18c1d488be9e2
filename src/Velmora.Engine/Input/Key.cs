namespace Velmora.Engine.Input;

/// <summary>The keys that mean something besides typing.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
}
