/*
 * Checks the JSON object's typed reads, its writer and its parser, then the conversion of tab and
 * comma tables to JSON and the line-by-line CSV parser. Most tests build an object from text and
 * compare what the getters return, since a value of the wrong kind gives a default or null and no
 * exception. The table tests feed the converter's output back into the JSON parser, so they cover
 * both.
 */
using CsCheck;

namespace Velmora.Game.Tests.Framework;

public class JsonTests
{
    /// <summary>
    /// The int read rounds halves to the even number (2.5 gives 2, 3.5 gives 4) and stops at
    /// int.MaxValue, while the long read gives 0 for anything written with a point, even 1.0. Text
    /// and booleans give the caller's default, here 9.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2, 0L, "2.5")]
    [InlineData("3.5", 4, 0L, "3.5")]
    [InlineData("1.0", 1, 0L, "1")]
    [InlineData("0.30000000000000004", 0, 0L, "0.3")]
    [InlineData("-007", -7, -7L, "-7")]
    [InlineData("1E5", 0, 0L, "0")]
    [InlineData("9999999999", int.MaxValue, 9999999999L, "9999999999")]
    [InlineData("\"12\"", 9, 0L, "12")]
    [InlineData("true", 9, 0L, null)]
    [InlineData("TRUE", 9, 0L, null)]
    public void NumbersConvertButTextIsNeverParsed(string value, int asInt, long asLong, string? asText)
    {
        // The second member shows that an odd value does not upset the reading of what follows it.
        var json = new JSONObject($$"""{"v":{{value}},"after":1}""");

        Assert.Equal((asInt, asLong, asText, 1), (json.GetInt("v", 9), json.GetLong("v"), json.GetString("v"), json.GetInt("after")));
    }

    [Fact]
    public void ListsKeepOnlyTheElementsOfTheWantedFamily()
    {
        var json = new JSONObject("""{"mixed":[1,2.5,"x",null,{"id":4}],"map":{}}""");

        // Whole numbers and fractions are separate families: 1 is missing from the double list
        // just as 2.5 is from the int list.
        Assert.Equal([1], json.GetIntList("mixed"));
        Assert.Equal([2.5], json.GetDoubleList("mixed"));
        Assert.Equal(["x"], json.GetStringList("mixed"));
        Assert.Equal(4, Assert.Single(json.GetJSONList("mixed")!).GetInt("id"));
        Assert.Null(json.GetJSONList("map"));
    }

    [Fact]
    public void ANestedViewWritesThroughAndTheTextIsCompactAscii()
    {
        var json = new JSONObject("""{ "z": {}, "a": [true, null] }""");
        // Changes the map of the nested view. The parent's text must show it, so both have to
        // share that map.
        json.GetJSONObject("z")!.Data!["text"] = "\"/\\\n僵";
        json.Data!["day"] = DayOfWeek.Monday;

        Assert.Equal("""{"z":{"text":"\"/\\\n\u50f5"},"a":[true,null],"day":"Monday"}""", json.ToString());
    }

    [Fact]
    public void WhatIsWrittenReadsBackUnchanged() =>
        Gen.Select(Gen.Float.Where(float.IsFinite), Gen.Double.Where(double.IsFinite), Gen.Long, Gen.String).Sample((f, d, l, s) =>
        {
            // The tiny value is fixed and not left to chance: .NET writes it as 1E-05 by default,
            // and the cases above read an exponent as 0, so the writer needs another form.
            var written = new JSONObject(new Dictionary<string, object?> { ["f"] = f, ["d"] = d, ["l"] = l, ["s"] = s, ["tiny"] = 1e-5f });
            var read = new JSONObject(written.ToString());

            Assert.Equal((f, d, l, s), (read.GetFloat("f"), read.GetDouble("d"), read.GetLong("l"), read.GetString("s")));
            Assert.Equal(1e-5f, read.GetFloat("tiny"));
        });

    [Fact]
    public void TextThatIsCutShortOrIsNoObjectGivesNoMap()
    {
        const string Whole = """{"gold":120,"units":[{"id":"a\u0041"},2.5]}""";
        // Takes each length from 0 to one short of the whole. The closing brace comes last, so
        // none of these is a complete object.
        var cut = Enumerable.Range(0, Whole.Length).Select(length => Whole[..length]);

        // The deep run of brackets has to end in null as well; a stack overflow would end the test
        // process.
        Assert.All([.. cut, "[1]", new string('[', 100_000)], text => Assert.Null(new JSONObject(text).Data));
    }

    /// <summary>
    /// A cell becomes a number, boolean or text by its form: 007 gives 7 and 12e003 gives 0, yet
    /// 6e7070 stays text. Forms such as +5, .5 and TRUE give null.
    /// </summary>
    [Theory]
    [InlineData("007", 7L)]
    [InlineData("2.50", 2.5)]
    [InlineData("true", true)]
    [InlineData("", "")]
    [InlineData("6e7070", "6e7070")]
    [InlineData("12e003", 0L)]
    [InlineData("infinity", "infinity")]
    [InlineData("TRUE", null)]
    [InlineData("+5", null)]
    [InlineData(".5", null)]
    [InlineData("say \"hi\\\"\\nnow", "say \"hi\"\nnow")]
    [InlineData("\"a\tb\"dropped", "\"a\tb\"")]
    public void ATableCellReadsAs(string cell, object? expected)
    {
        // The line ends are mixed and a blank line follows the header, which must not count as a
        // row. The last column shows that the cell did not spill over.
        var rows = new JSONObject($$"""{"rows":{{JSONObject.TsvToJson($"cell\tlast\r\n\n{cell}\t1\r\n")}}}""").GetJSONList("rows");

        var row = Assert.Single(rows!);
        Assert.Equal((expected, 1), (row.Get("cell"), row.GetInt("last")));
    }

    [Fact]
    public void CommaSeparatedRowsAreJoinedLineByLine() =>
        Assert.Equal("[{\"id\":1,\"name\":\"abc\"},\n{\"id\":2,\"name\":\"\"}]\n", JSONObject.CsvToJson("id,name\n1,abc\n2,"));

    /// <summary>
    /// A closing tab counts as one more, empty field, so the second table has three fields under
    /// two headers.
    /// </summary>
    [Theory]
    [InlineData("id\tname\n", "Must have header line.")]
    [InlineData("id\tname\n1\ta\t\n", "Field count must match header count.")]
    public void AMisshapenTableIsRefused(string table, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => JSONObject.TsvToJson(table)).Message);

    [Fact]
    public void ACommaTableReadsEachRowOnceSkipsRefusedKeysAndLetsGoOfItsReader()
    {
        var table = new CommaRows();
        table.Hand("id,name\r\n1,a\n#,skip\n\n2,b");
        // Null text means reading on from the reader that was handed over, not an empty table.
        table.LoadText(null);
        table.LoadText("id\n3");

        // The row with the key # is refused, but the blank line reaches Parse as one empty field.
        Assert.Equal(["1|a", "", "2|b", "3"], table.Rows);
        Assert.Equal(["id"], table.Header!);
        Assert.Null(table.Reader);
    }

    /// <summary>
    /// Opens the parser's protected header and reader to the test and records the rows that Parse
    /// receives.
    /// </summary>
    sealed class CommaRows : CSVParser
    {
        public List<string> Rows { get; } = [];

        public string[]? Header => _Header;

        public TextReader? Reader => _reader;

        public void Hand(string text) => _reader = new StringReader(text);

        protected override void Parse(string[] inputData) => Rows.Add(string.Join("|", inputData));

        protected override bool VarifyKey(string keyValue) => keyValue != "#";
    }
}
