namespace Velmora.Framework;

/// <summary>The base of readers that take comma-separated text line by line. It knows no quoting.</summary>
public class CSVParser
{
    protected string[]? _Header;

    /// <summary>The file being read, while a file is read.</summary>
    protected string? _sourceFile;

    /// <summary>The text being read; nothing between reads.</summary>
    protected TextReader? _reader;

    public virtual void Load() { }

    /// <param name="text">Null to read what <see cref="_reader"/> holds.</param>
    public void LoadText(string? text)
    {
        if (text is not null)
            _reader = new StringReader(Util.GetUTF8Encoding(text));
        if (_reader is null)
        {
            Journal.Error("File not found or not readable");
            _sourceFile = null;
            return;
        }

        try
        {
            for (var lineCount = 0; _reader.ReadLine() is { } line; lineCount++)
                ParseData(line.Split(','), lineCount);
        }
        finally
        {
            _sourceFile = null;
            _reader.Dispose();
            _reader = null;
        }
    }

    public void LoadFile(string path)
    {
        _sourceFile = path;
        LoadText(Assets.Load<TextFile>(path)?.Text);
    }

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
