/*
 * Gives one table line's cells as text, numbers or lists parted by slashes, and checks them
 * against simple rules. Each check ends in the sheet's Require, which only records a fault under
 * this row's source line, so the caller goes on and one row can gather several faults.
 */
using System.Globalization;

namespace Velmora.Tools.Lint;

/// <summary>A line of a <see cref="Sheet"/>. As in the game, a cell that is absent or no number reads as 0.</summary>
sealed class Row(Sheet sheet, SourceRow source)
{
    public int Id { get; } = (int)ToNumber(source["id"]);

    public int CellCount => source.Cells.Count;

    public string this[string column] => source[column];

    public double Number(string column) => ToNumber(this[column]);

    /// <summary>
    /// The cast cuts toward zero: 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public int Whole(string column) => (int)Number(column);

    /// <summary>
    /// Splitting an empty text would give one empty piece, which Numbers would read as a 0. An
    /// empty cell gives no pieces instead, while "3//5" still reads as 3, 0, 5.
    /// </summary>
    public string[] Pieces(string column) => this[column] == "" ? [] : this[column].Split('/');

    public double[] Numbers(string column) => [.. Pieces(column).Select(ToNumber)];

    public int[] Wholes(string column) => [.. Numbers(column).Select(number => (int)number)];

    public void Require(bool holds, string column, string message) => sheet.Require(holds, column, message, source.Line);

    public void RequirePositive(params string[] columns)
    {
        foreach (var column in columns)
            Require(Number(column) > 0, column, "Must be above 0.");
    }

    public void RequireOneOf(string column, params string[] allowed) =>
        Require(allowed.Contains(this[column]), column, $"Must be {string.Join(" or ", allowed.Select(text => $"\"{text}\""))}.");

    public void RequireMember<T>(string column) where T : struct, Enum => RequireOneOf(column, Enum.GetNames<T>());

    public void RequireBetween(string column, double lowest, double highest) =>
        Require(Number(column) >= lowest && Number(column) <= highest, column, $"Must be from {lowest} to {highest}.");

    static double ToNumber(string text) => double.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
