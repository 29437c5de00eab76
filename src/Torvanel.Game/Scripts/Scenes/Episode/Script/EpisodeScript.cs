namespace Torvanel.Game;

/// <summary>Turns the text of an episode into commands, reading a little ahead of the one that is played.</summary>
public sealed class EpisodeScript
{
    private const int PRELOAD_LINE_MAX = 20;
    private const int RefillAt = 5;

    private readonly string[] EpisodeContent;
    private readonly Queue<EpisodeCommand> EpisodeCommandQueue = new(PRELOAD_LINE_MAX);
    private int EpisodePointer;

    public EpisodeScript(string text)
    {
        EpisodeContent = NormalizeEpisodeContent(text);
        LoadContent();
    }

    public static string[] NormalizeEpisodeContent(string text) => text.Replace("\r\n", "\n").Split('\n', '\r');

    /// <summary>Null when the script has run out.</summary>
    public EpisodeCommand? Next()
    {
        if (EpisodeCommandQueue.TryDequeue(out var command) && EpisodeCommandQueue.Count == RefillAt)
            LoadContent();

        return command;
    }

    /// <summary>A label that the script lacks leads to its first line.</summary>
    public void JumpToLebel(int label)
    {
        EpisodePointer = Array.IndexOf(EpisodeContent, $"[{label}]") + 1;
        EpisodeCommandQueue.Clear();
        LoadContent();
    }

    private void LoadContent()
    {
        while (EpisodeCommandQueue.Count < PRELOAD_LINE_MAX && EpisodePointer < EpisodeContent.Length)
        {
            if (NormalizeCommand() is { } command)
                EpisodeCommandQueue.Enqueue(command);
        }
    }

    private EpisodeCommand? NormalizeCommand()
    {
        List<string> prose = [];
        for (; EpisodePointer < EpisodeContent.Length; EpisodePointer++)
        {
            var line = EpisodeContent[EpisodePointer];
            if (line.Length == 0 || line.Contains("//"))
                continue;

            if (!line.Contains('['))
                prose.Add(line);
            else if (prose.Count > 0)
                break;
            else
                return ParseCommandLine(EpisodeContent[EpisodePointer++]);
        }

        return prose.Count > 0 ? new EpisodeCommand("TXT", string.Join('\n', prose)) : null;
    }

    private static EpisodeCommand? ParseCommandLine(string line)
    {
        if (line.Contains(']'))
            return EpisodeCommand.StringToCommand(line.Replace("[", "").Replace("]", "").Replace(@"\n", "\n").Split(','));

        Log.Info("unfinished command");
        return null;
    }
}
