namespace Lib.Engine.Testing;

/// <summary>An empty folder that is deleted with all it holds when the test is over.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("feldrun-").FullName;

    public string this[string pName] => System.IO.Path.Join(Path, pName);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
