namespace Torvanel.Game;

internal static class KenkiWindowLayout
{
    /// <summary>A hidden window that leaves the side menu free. Its body measures 948 × 528.</summary>
    public static Image Frame(Label title, Button? back, IElement body) => Kit.Window(title, back, body).Fill(132, 8, 8, 8).Hidden();
}
