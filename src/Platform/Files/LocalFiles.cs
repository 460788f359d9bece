using System.Text;

namespace DroneGame.Platform.Files;

/// <summary>Whole-file text operations; writes go through a temporary file moved into place.</summary>
public static class LocalFiles
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Whether the file exists, whatever it holds.</summary>
    public static bool Exists(string path) => File.Exists(path);

    /// <summary>The whole file as text, or null when it does not exist.</summary>
    public static string? ReadAllText(string path)
    {
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Replaces the file with the text as UTF-8 without a byte-order mark. A failure throws and leaves any previous file whole.</summary>
    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    /// <summary>Replaces the file with the bytes. A failure throws and leaves any previous file whole.</summary>
    public static void WriteAllBytes(string path, byte[] bytes) =>
        WriteThroughTemporary(path, stream => stream.Write(bytes));

    /// <summary>Writes the body into a temporary file beside the target, flushes it to disk and moves it into place.</summary>
    internal static void WriteThroughTemporary(string path, Action<Stream> writeBody)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        string temporary = Path.Combine(folder, "." + Path.GetFileName(full) + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writeBody(stream);
                stream.Flush(flushToDisk: true);
            }
            // A rename within one folder replaces the old file in one step: readers see the old or the new file, never a part.
            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
