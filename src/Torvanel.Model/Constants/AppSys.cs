using System.Numerics;

namespace Torvanel.Model;

public static class AppSys
{
    /// <summary>Fixed facts about this build of the application.</summary>
    public static class Define
    {
        public enum DEVICE_TYPE
        {
            INVALID = 0,
            IPHONE = 1,
            ANDROID = 2,
            ZERVA = 3,
        }

        public enum PLATFORM_TYPE
        {
            INVALID = 0,
            IOS = 1,
            ANDROID = 2,
            ZERVA_NATIVE = 3,
            ZERVA_EMULATOR = 4,
            ZERVA_WEBGL = 5,
        }

        /// <summary>A server that has registered a higher version demands an update.</summary>
        public const int versionIdAtGame_App = 57;

        /// <summary>Sent with every request.</summary>
        public const int versionIdAtGame_Dat = 57;

        public const string standardDateTimeFormat = "yyyy-MM-dd HH:mm:ss";
        public const string MAIL_CONTACT_AS = "support@torvanel.example";

        public static readonly string versionText = typeof(Define).Assembly.GetName().Version!.ToString(3);
        public static readonly Vector2 screenSize = new(1136, 640);
        public static readonly DateTime UNIX_EPOCH = DateTime.UnixEpoch;

        /// <summary>Goes in front of the name of every save file.</summary>
        public static readonly string FilePrefix = GenerateFilePrefix();

        public static DEVICE_TYPE deviceType => DEVICE_TYPE.ANDROID;
        public static PLATFORM_TYPE platformType => PLATFORM_TYPE.ANDROID;
        public static bool isZervaPlatform => false;

        public static string GenerateFilePrefix() => "";
    }
}
