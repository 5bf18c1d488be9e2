using System.Text;

namespace Velmora.Engine.Text;

/// <summary>Where a line may end: after a space or a hyphen, and between ideographs unless that strands a punctuation mark.</summary>
static class LineBreaks
{
    const string NeverStartsALine = "，。、！？：；）】》」』”’…％～·,.!?:;)]%";
    const string NeverEndsALine = "（【《「『“‘([";

    public static bool AllowedBetween(Rune before, Rune after)
    {
        if (before.Value == ' ')
            return true;
        if (IsAmong(after, NeverStartsALine) || IsAmong(before, NeverEndsALine))
            return false;
        return IsWide(before) || IsWide(after) || (before.Value == '-' && Rune.IsLetter(after));
    }

    static bool IsAmong(Rune character, string marks) => character.IsBmp && marks.Contains((char)character.Value);

    public static bool IsWide(Rune character) =>
        character.Value is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or >= 0x20000;
}
