/*
 * Loads a small language table under several device languages and checks which column is read,
 * until an explicit choice overrides the device.
 */
namespace Velmora.Game.Tests.Framework;

public class LangPackTests
{
    /// <summary>
    /// The second "hello" loses to the first, and "short" has too few fields, so its key comes back
    /// even in English.
    /// </summary>
    const string Table = "Key\teng\tCHI_T\nhello\tHello\\nthere\t你好\nhello\tAgain\t再\nshort\tOnly\n";

    [Theory]
    [InlineData("zh-TW", "你好")]
    [InlineData("zh-CN", "Hello\nthere")]
    [InlineData("pt", "Hello\nthere")]
    public void TheFirstReadFollowsTheDeviceAndALaterChoiceHolds(string device, string hello) => Fresh.Run(() =>
    {
        using var bench = new Bench(device);
        Assets.Store.Add("langs", new TextFile(Table));

        LangPack.LoadTable(isLocal: true);
        Assert.Equal((hello, "short"), (LangPack.Get("hello"), LangPack.Get("short")));

        LangPack.ChangeLangType(LangPack.LangType.ENG);
        LangPack.LoadTable(isLocal: true);
        Assert.Equal("Hello\nthere", LangPack.Get("hello"));
    });
}
