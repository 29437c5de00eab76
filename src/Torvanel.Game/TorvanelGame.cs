namespace Torvanel.Game;

public static class TorvanelGame;
