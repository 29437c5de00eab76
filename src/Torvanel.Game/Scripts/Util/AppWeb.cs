namespace Torvanel.Game;

/// <summary>The game's web addresses.</summary>
public static class AppWeb
{
    public static class Define
    {
        public const string appPageUrl = "https://torvanel.example/download";

        public static string apiUrl => new Uri(Server, "/api_call.php").AbsoluteUri;

        public static string assetBundleBaseUrl => new Uri(Server, "/Pellix2").AbsoluteUri;

        internal static Uri Server { get; set; } = new("https://localhost");
    }
}
