/*
 * Turns a stage row into waves, rewards, a time limit and the two ends of the field. The
 * constructor passes the row to Init, and Read does the parsing. ReadWaves has to run before the
 * field's end is worked out, because that end depends on lastWave.
 */
namespace Velmora.Table;

/// <summary>One fight: its waves, the width of its field, its time limit and what clearing it pays.</summary>
public class StageData : ZNData
{
    const int MaxWaves = 3;
    const int FirstDungeonId = 3200;
    const int FirstChallengeId = 3300;
    const float FieldStart = 0.1f;
    const float ChallengeEndMargin = 2;

    public StageData(JSONObject? row) => Init(row);

    public enum StageType
    {
        Normal,
        Dungeon,
        Challeng,
    }

    public List<WaveInfo> waveInfos { get; } = [];

    public int clearExp { get; private set; }

    public int clearGold { get; private set; }

    public DropInfo clearDropInfo { get; private set; } = DropInfo.Empty;

    /// <summary>In seconds; below 1 means no limit.</summary>
    public float limitTime { get; private set; }

    /// <summary>The number of the last wave that names anything.</summary>
    public int lastWave { get; private set; }

    public float startXPos { get; private set; }

    public float endXPos { get; private set; }

    /// <summary>
    /// The id alone decides: 3199 is Normal, 3200 is Dungeon and 3300 is Challeng. Read uses this,
    /// so the id must be set before Read runs.
    /// </summary>
    public StageType stageType => id switch
    {
        < FirstDungeonId => StageType.Normal,
        < FirstChallengeId => StageType.Dungeon,
        _ => StageType.Challeng,
    };

    protected override void Read(JSONObject row, bool initialize)
    {
        // Without initialize the waves already held are kept and this row's waves are appended to
        // them.
        if (initialize)
        {
            waveInfos.Clear();
            lastWave = 0;
        }

        ReadWaves(row);
        clearExp = row.GetInt("clearExp");
        clearGold = row.GetInt("clearGold");
        limitTime = row.GetInt("limitTime");
        clearDropInfo = DropInfo.Read(row);
        startXPos = FieldStart;
        // With lastWave 3, a challenge ends at 3 * 36 - 2 = 106 and other stages at 3.5 * 24 = 84,
        // half a wave width past the last wave.
        endXPos = stageType == StageType.Challeng
            ? lastWave * StageTable.CHALLENG_WAVE_WIDTH - ChallengeEndMargin
            : (lastWave + 0.5f) * StageTable.WAVE_WIDTH;
    }

    void ReadWaves(JSONObject row)
    {
        for (var number = 1; number <= MaxWaves; number++)
        {
            var (objects, units, bosses) = ($"wave_{number}_object", $"wave_{number}_unit", $"wave_{number}_boss");
            // The first wave with all three columns blank, or all three -1, ends the reading, so
            // waves numbered after a gap are ignored. A mix of blank and -1 does not stop it.
            if ((row.Text(objects), row.Text(units), row.Text(bosses)) is ("", "", "") or ("-1", "-1", "-1"))
                return;

            var wave = new WaveInfo(row.WholeNumbers(objects), row.WholeNumbers(units), row.WholeNumbers(bosses));
            waveInfos.Add(wave);
            // A wave whose lists all come out empty still takes its place in waveInfos, so later
            // waves keep their index, but it does not lengthen the field.
            if (!wave.IsEmpty)
                lastWave = number;
        }
    }

    /// <summary>The chapter's slot numbers for each spawn position of a wave; -1 past the end of a list.</summary>
    public class WaveInfo(IReadOnlyList<int> objects, IReadOnlyList<int> units, IReadOnlyList<int> bosses) : Nullable
    {
        public IReadOnlyList<int> Objects => objects;

        public IReadOnlyList<int> Units => units;

        public IReadOnlyList<int> Bosses => bosses;

        public bool IsEmpty => objects.Count + units.Count + bosses.Count == 0;

        public int GetObjID(int index) => At(objects, index);

        public int GetUnitID(int index) => At(units, index);

        public int GetBossID(int index) => At(bosses, index);

        /// <summary>
        /// The index counts from 0 and must not be negative; only the upper end is checked.
        /// </summary>
        static int At(IReadOnlyList<int> slots, int index) => index < slots.Count ? slots[index] : -1;
    }
}
