namespace Torvanel.Game;

/// <summary>Hides its node in the editions for certain stores. This edition counts as <see cref="Platform.GooglePlay"/>.</summary>
public sealed class PlatformExtraActController(params PlatformExtraActController.EAD[] extraActDataList) : Component
{
    public enum Platform { NONE, GooglePlay, AppStore, Zerva, Zerva_Native, Zerva_Emulator, Zerva_WebGL }

    public enum ExtraAct { NOP, SetNonActive }

    protected override void OnFirstFrame()
    {
        if (extraActDataList.Contains(new EAD(Platform.GooglePlay, ExtraAct.SetNonActive)))
            Node.Active = false;
    }

    public sealed record EAD(Platform platform, ExtraAct extraAct);
}
