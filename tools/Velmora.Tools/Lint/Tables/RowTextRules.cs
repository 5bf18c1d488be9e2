/*
 * Checks that the rows have the terms that name and describe them, and that ids and card names do
 * not clash. The terms of all files are first gathered into one dictionary by key; the two local
 * functions then look up keys built from a prefix and the row's id, or keys that a cell holds. A
 * missing term is reported on the row, a missing placeholder on the term's own line.
 */
namespace Velmora.Tools.Lint;

/// <summary>The terms by which rows are named and described.</summary>
static class RowTextRules
{
    static readonly string[] TermColumns = ["growthType", "title", "popupTextKey", "gotoPopupTitle", "gotoPopupMessage"];

    public static void Check(TableSet tables)
    {
        // ToDictionary throws on a repeated key, so only the first term of each key is kept.
        var terms = tables.Terms.SelectMany(sheet => sheet.Rows).DistinctBy(term => term["key"]).ToDictionary(term => term["key"]);
        var languages = tables.Terms.SelectMany(sheet => sheet.Columns.Skip(1)).Distinct().ToList();
        // Zombies and listed monsters are the same Row objects as in Units.Rows. The id check
        // below therefore joins the lists with Union, which keeps one of each; Concat would bring
        // them in twice.
        List<Row> cards = [.. tables.Zombies, .. tables.ListedMonsters, .. tables.Summons.Rows, .. tables.Items.Rows];
        List<Row> goals = [.. tables.Quests.Rows, .. tables.Achievements.Rows];
        List<Row> described =
            [.. cards, .. tables.Chests.Rows, .. tables.Keys.Rows, .. tables.Chapters.Rows, .. tables.Temple.Rows, .. tables.Products.Rows];

        // All tables share the terms name_ID and desc_ID.
        FormatRules.RequireUnique(described.Union([.. goals, .. tables.Units.Rows, .. tables.Walls.Rows, .. tables.Skills.Rows]), "id");
        // A row with a key begins a skill, so the later steps need a description but no name.
        RequireTerms(described.Concat(tables.Skills.Rows.Where(step => step["key"] != "")), "name");
        RequireTerms(described.Concat(tables.Skills.Rows), "desc");
        RequireTerms(tables.Temple.Rows, "status", "{");
        RequireTerms(goals, "name", "{0}");
        // An amount may carry its format, as "{0:N0} gold".
        RequireTerms(tables.Products.Rows.Where(product => product["packageImg"] == ""), "desc", "{0");

        foreach (var row in tables.Tables.SelectMany(sheet => sheet.Rows))
        {
            foreach (var column in TermColumns.Where(column => row[column] != ""))
                RequireTerm(row, column, row[column], "");
        }

        // The card window finds a card by its name.
        foreach (var language in languages)
            FormatRules.RequireUnique(cards.Select(card => terms.GetValueOrDefault($"name_{card.Id}")).OfType<Row>(), language);

        void RequireTerms(IEnumerable<Row> rows, string prefix, string placeholder = "")
        {
            foreach (var row in rows)
                RequireTerm(row, "id", $"{prefix}_{row.Id}", placeholder);
        }

        void RequireTerm(Row row, string column, string key, string placeholder)
        {
            // TryGetValue leaves the term null when the key is absent, so the loop below then
            // reports nothing and the row gets one fault, not one per language.
            row.Require(terms.TryGetValue(key, out var term), column, $"The term {key} is missing.");
            foreach (var language in languages)
                term?.Require(term[language].Contains(placeholder), language, "Must have a place for the amount.");
        }
    }
}
