using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Velmora.Framework;

/// <summary>
/// A typed view of a JSON object, through which table rows and saved records are read. A missing or mistyped member gives a default,
/// never an error. The map is shared, not copied: a change made through one view is seen through all.
/// </summary>
public sealed partial class JSONObject
{
    readonly Dictionary<string, object?>? mData;

    public JSONObject() => mData = [];

    public JSONObject(Dictionary<string, object?>? map) => mData = map;

    /// <summary>Text that is not a JSON object gives a view without a map.</summary>
    public JSONObject(string? text) => mData = Deserialize(text) as Dictionary<string, object?>;

    public Dictionary<string, object?>? Data => mData;

    public static object? Deserialize(string? text) => text is null ? null : JsonReader.Read(text);

    public static string Serialize(object? value) => JsonWriter.Write(value);

    public object? Get(string name) => mData?.GetValueOrDefault(name);

    public T? GetValue<T>(string name) => GetValue<T>(name, default);

    /// <summary>Numbers convert to other number types and to text; text is never parsed.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? GetValue<T>(string name, T? defaultValue) => Get(name) switch
    {
        T exact => exact,
        (int or long or float or double) and var number when ConvertNumber<T>(number) is T converted => converted,
        _ => defaultValue,
    };

    public int GetInt(string name, int defaultValue = 0) => GetValue(name, defaultValue);

    /// <summary>Unlike <see cref="GetInt"/> this does not round: anything but a stored integer gives 0.</summary>
    public long GetLong(string name) => Get(name) switch
    {
        int value => value,
        long value => value,
        _ => 0,
    };

    public float GetFloat(string name, float defaultValue = 0) => GetValue(name, defaultValue);

    public double GetDouble(string name) => GetValue<double>(name);

    public bool GetBoolean(string name, bool defaultValue = false) => GetValue(name, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string name, string? defaultValue = null) => GetValue(name, defaultValue);

    public DateTime GetDataTime(string name, DateTime defaultValue = default) => GetValue(name, defaultValue);

    public JSONObject? GetJSONObject(string name) => Get(name) is Dictionary<string, object?> map ? new JSONObject(map) : null;

    /// <summary>
    /// Integers convert to integers and decimals to decimals; any other element that is not a <typeparamref name="T"/> is left out.
    /// </summary>
    public List<T>? GetList<T>(string name) => (Get(name) as List<object?>)?.Select(ConvertElement<T>).OfType<T>().ToList();

    public List<bool>? GetBooleanList(string name) => GetList<bool>(name);

    public List<double>? GetDoubleList(string name) => GetList<double>(name);

    public List<int>? GetIntList(string name) => GetList<int>(name);

    public List<long>? GetLongList(string name) => GetList<long>(name);

    public List<string>? GetStringList(string name) => GetList<string>(name);

    public List<JSONObject>? GetJSONList(string name) => GetList<Dictionary<string, object?>>(name)?.ConvertAll(map => new JSONObject(map));

    public override string ToString() => mData is null ? "" : Serialize(mData);

    static object? ConvertElement<T>(object? element) => (element, default(T)) switch
    {
        (int or long, int or long) or (float or double, float or double) => ConvertNumber<T>(element!),
        _ => element,
    };

    /// <summary>A number beyond the range of an integer type gives the nearest end of that range.</summary>
    static object? ConvertNumber<T>(object number)
    {
        var value = Convert.ToDouble(number, CultureInfo.InvariantCulture);
        return Type.GetTypeCode(typeof(T)) switch
        {
            TypeCode.Int32 => int.CreateSaturating(Math.Round(value)),
            TypeCode.Int64 => number as long? ?? long.CreateSaturating(Math.Round(value)),
            TypeCode.Single => (float)value,
            TypeCode.Double => value,
            TypeCode.String => ((IFormattable)number).ToString(TextFormatOf(number), CultureInfo.InvariantCulture),
            _ => null,
        };
    }

    static string TextFormatOf(object number) => number switch
    {
        float => "G7",
        double => "G15",
        _ => "D",
    };
}
