namespace Velmora.Tools.Lint;

/// <summary>Everything that the game takes for granted of its tables. It would not complain of a broken rule, only play wrongly.</summary>
sealed class TablePass : ILintPass
{
    public IEnumerable<Fault> Check(Sources sources)
    {
        var tables = new TableSet(sources);
        FormatRules.Check(tables);
        FighterRules.Check(tables);
        SkillRules.Check(tables);
        StageRules.Check(tables);
        TempleRules.Check(tables);
        LootRules.Check(tables);
        QuestRules.Check(tables);
        ProductRules.Check(tables);
        RowTextRules.Check(tables);
        return tables.Faults.Concat(
            from file in sources.Files(Sources.TableFolder)
            where file.Text.Contains('\r')
            select new Fault(file.Path, "Lines must end with LF alone."));
    }
}
