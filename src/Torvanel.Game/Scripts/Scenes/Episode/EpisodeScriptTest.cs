namespace Torvanel.Game;

/// <summary>A scene for developers, entered by its name, that notes a typed text and plays episode 0.</summary>
public sealed class EpisodeScriptTest : SceneBase
{
    private static readonly AppLocal<string> episodeText = new(() => "");

    public static string EpisodeText { get => episodeText.Value; private set => episodeText.Value = value; }

    public required TextField TextInput { get; init; }

    public static IEnumerable<IElement> Build()
    {
        var scene = new EpisodeScriptTest { TextInput = Kit.Field("スクリプト", multiline: true) };
        return
        [
            scene.Named(RootName), Kit.Backdrop("Ui/window_backdrop"),
            Kit.Window("スクリプトテスト", onBack: null, scene.TextInput, Kit.MainButton("再生", scene.Button)),
        ];
    }

    public void Button()
    {
        Log.Info(EpisodeText = TextInput.Text);
        MoveScene(SceneEpisode.SceneAddr, null);
    }
}
