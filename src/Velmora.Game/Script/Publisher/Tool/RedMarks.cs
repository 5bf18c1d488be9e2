namespace Velmora.Publisher;

/// <summary>The stored red dots that the first launch of a day lights and their buttons put out.</summary>
public static class RedMarks
{
    const string ShopKey = "ProductBtnBoolRedShow";
    const string WheelKey = "RouletteBtnBoolRedShow";

    public static bool Shop
    {
        get => CryptoPrefs.GetInt(ShopKey) == 1;
        set => CryptoPrefs.SetInt(ShopKey, value ? 1 : 0);
    }

    public static bool Wheel
    {
        get => CryptoPrefs.GetInt(WheelKey) == 1;
        set => CryptoPrefs.SetInt(WheelKey, value ? 1 : 0);
    }
}
