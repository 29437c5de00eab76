/*
 * Gives the addresses of the download page, the game's interface and its asset bundles.
 */
namespace Torvanel.Game;

/// <summary>The game's web addresses.</summary>
public static class AppWeb
{
    public static class Define
    {
        private static readonly AppLocal<Uri> server = new(() => new("https://localhost"));

        public const string appPageUrl = "https://torvanel.example/download";

        /// <summary>The version of this build, as the title shows it.</summary>
        public static string appVersion { get; } = typeof(AppWeb).Assembly.GetName().Version!.ToString(3);

        /// <summary>
        /// Worked out at each read, so it follows a change of Server; the leading slash replaces
        /// any path that Server has.
        /// </summary>
        public static string apiUrl => new Uri(Server, "/api_call.php").AbsoluteUri;

        public static string assetBundleBaseUrl => new Uri(Server, "/Pellix2").AbsoluteUri;

        internal static Uri Server { get => server.Value; set => server.Value = value; }
    }
}
