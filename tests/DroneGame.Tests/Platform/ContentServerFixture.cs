/*
 * Runs a real content server over a temporary folder for tests to fetch from. The constructor
 * creates the content folder before starting the server on it, and the AddFile overloads then
 * write below that folder, making missing subfolders first. The secret file lies beside the
 * folder, not in it, so a test can check that requests cannot climb out.
 */
using DroneGame.Platform.ContentServer;

namespace DroneGame.Tests.Platform;

/// <summary>A real local content server on loopback over a temporary content folder, with a secret file just outside it.</summary>
public sealed class ContentServerFixture : IDisposable
{
    public ContentServerFixture()
    {
        Root = new TempFolder();
        ContentFolder = Path.Combine(Root.Path, "content");
        Directory.CreateDirectory(ContentFolder);
        File.WriteAllText(Path.Combine(Root.Path, "secret.txt"), "SECRET");
        Server = LocalContentServer.Start(ContentFolder);
    }

    public TempFolder Root { get; }
    public string ContentFolder { get; }
    public LocalContentServer Server { get; }

    public void AddFile(string relative, string text)
    {
        string path = Path.Combine(ContentFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void AddFile(string relative, byte[] bytes)
    {
        string path = Path.Combine(ContentFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public void Dispose()
    {
        // The server goes first, so that it has stopped when the folder under it is disposed.
        Server.Dispose();
        Root.Dispose();
    }
}
