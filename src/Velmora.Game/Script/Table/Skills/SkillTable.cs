/*
 * Fills a static dictionary of skills from the skill table and looks them up by key. InsertData
 * empties it first, then carries the last key down the rows: a key's first row creates the
 * SkillData and later ones go to its Update.
 */
namespace Velmora.Table;

/// <summary>The skills by key. A row without a key continues the skill above it.</summary>
public class SkillTable : DataTable
{
    public static Dictionary<string, SkillData> skillDatas { get; } = [];

    public static void LoadTable() => new SkillTable().LoadFile("Table/skill", useEncrypt: true);

    public static SkillData? GetSkillData(string? id) => id is null ? null : skillDatas.GetValueOrDefault(id);

    public override void InsertData(List<JSONObject> rows)
    {
        skillDatas.Clear();
        var key = "";
        TableFile.ForEach(rows, row =>
        {
            // Rows above the first key leave this empty and are dropped.
            key = row.Text("key", fallback: key);
            if (skillDatas.TryGetValue(key, out var skill))
                skill.Update(row);
            else if (key != "")
                skillDatas.Add(key, new SkillData(row));
        });
    }
}
