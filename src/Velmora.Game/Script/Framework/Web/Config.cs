namespace Velmora.Framework;

/// <summary>The addresses of the backup, mail and coupon server. The game itself needs none of them.</summary>
public static class Config
{
    public const string GAME_NAME = "velmora";
    public const string URL_DATA_BACKUP = "/user/dataBackup";
    public const string URL_DATA_LOAD = "/user/dataRestore";
    public const string URL_MESSAGE_GET = "/message/getMessage";
    public const string URL_MESSAGE_RECEIVE = "/message/receive";
    public const string URL_COUPON = "/user/coupon";
    public const string URL_VERSION = "/user/version";
    public const string URL_GET_CURRENTTIME = "/user/getCurrentTime";

    /// <summary>The paths above are appended to it.</summary>
    public static string BASE_URL => BuildSettings.Current.ServerAddress;
}
