namespace Torvanel.Testing;

public sealed class Journey;
