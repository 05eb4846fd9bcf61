namespace Lib.Engine.Testing;

public sealed class TestHost;
