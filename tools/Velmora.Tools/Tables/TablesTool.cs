/*
 * Turns the stage and reward formulas into tab-separated text in memory, and the command then
 * overwrites the table files with it. Both texts are complete before the first write, so a formula
 * that throws leaves the files untouched.
 */
using System.CommandLine;

namespace Velmora.Tools.Tables;

sealed class TablesTool : ITool
{
    public Command Describe()
    {
        var command = new Command("tables", "Writes the tables that follow a formula: the stages and the level-up rewards.");
        command.SetAction(_ =>
        {
            foreach (var (path, text) in Generate())
            {
                File.WriteAllText(Path.Combine(Sources.Root, path), text);
                Console.WriteLine(path);
            }
        });
        return command;
    }

    /// <summary>The text of each generated table, by its path from the repository's root.</summary>
    public static Dictionary<string, string> Generate() => new()
    {
        [$"{Sources.TableFolder}stage.tsv"] = Text(StageFormula.Columns, StageFormula.Rows()),
        [$"{Sources.TableFolder}levelupReward.tsv"] = Text(LevelRewardFormula.Columns, LevelRewardFormula.Rows()),
    };

    /// <summary>
    /// Puts the header first and ends each line, the last included, with \n on any platform. Cells
    /// are not escaped, so a tab or line break inside one would break the columns.
    /// </summary>
    static string Text(object[] header, IEnumerable<object[]> rows) =>
        string.Concat(rows.Prepend(header).Select(cells => $"{string.Join('\t', cells)}\n"));
}
