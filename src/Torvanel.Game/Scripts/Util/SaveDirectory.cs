namespace Torvanel.Game;

/// <summary>The application constant that only the running client knows: where its save files lie.</summary>
public static class SaveDirectory
{
    extension(AppSys.Define)
    {
        public static string FilePath => AppSys.Define.GenerateFilePath();

        public static string GenerateFilePath() => Path.TrimEndingDirectorySeparator(DataFiles.Directory) + "/";
    }
}
