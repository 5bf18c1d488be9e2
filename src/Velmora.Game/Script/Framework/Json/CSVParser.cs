namespace Velmora.Framework;

/// <summary>The base of readers that take comma-separated text line by line. It knows no quoting.</summary>
public class CSVParser
{
    protected string[]? _Header;

    public virtual void Load() { }

    public void LoadText(string? text)
    {
        if (text is null)
        {
            Journal.Error("File not found or not readable");
            return;
        }

        using var reader = new StringReader(Util.GetUTF8Encoding(text));
        for (var lineCount = 0; reader.ReadLine() is { } line; lineCount++)
            ParseData(line.Split(','), lineCount);
    }

    public void LoadFile(string path) => LoadText(Assets.Load<TextFile>(path)?.Text);

    /// <summary>Line 0 is the header. A later line whose first cell fails <see cref="VarifyKey"/> is skipped and gives false.</summary>
    public bool ParseData(string[] inputData, int lineCount)
    {
        if (lineCount == 0)
            _Header = inputData;
        else if (VarifyKey(inputData[0]))
            Parse(inputData);
        else
            return false;
        return true;
    }

    protected virtual void Parse(string[] inputData) { }

    protected virtual bool VarifyKey(string keyValue) => true;
}
