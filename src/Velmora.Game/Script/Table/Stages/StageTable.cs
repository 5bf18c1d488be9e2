/*
 * Keeps the stages in a static dictionary by id and holds the wave spacing that StageData measures
 * fields with. LoadTable empties the dictionary before reading, and InsertData passes each row's
 * StageData to AddOrRefill.
 */
namespace Velmora.Table;

/// <summary>The stages by id.</summary>
public class StageTable : DataTable
{
    /// <summary>The distance from one wave to the next, in world units.</summary>
    public const float WAVE_WIDTH = 24;

    /// <summary>
    /// Takes the place of WAVE_WIDTH in stages of type Challeng.
    /// </summary>
    public const float CHALLENG_WAVE_WIDTH = 36;

    static readonly Dictionary<int, StageData> s_stageDatas = [];

    public static Dictionary<int, StageData> stageDatas => s_stageDatas;

    public static void LoadTable()
    {
        stageDatas.Clear();
        new StageTable().LoadFile("Table/stage", useEncrypt: true);
    }

    public static StageData? GetStage(int id) => stageDatas.GetValueOrDefault(id);

    public override void InsertData(List<JSONObject> rows) => TableFile.ForEach(rows, row =>
    {
        var data = new StageData(row);
        AddOrRefill(stageDatas, data.id, data, row);
    });
}
