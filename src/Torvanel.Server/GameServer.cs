namespace Torvanel.Server;

public sealed class GameServer;
