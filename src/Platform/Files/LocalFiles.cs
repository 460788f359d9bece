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
    /// <remarks>
    /// Each file has one temporary name, so a write killed before its move leaves at most one temporary, which the
    /// next write takes over. The temporary is held exclusively until it has been moved: a second writer of the same
    /// file at the same moment fails instead of writing into it.
    /// </remarks>
    internal static void WriteThroughTemporary(string path, Action<Stream> writeBody)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full)!;
        string name = Path.GetFileName(full);
        Directory.CreateDirectory(folder);
        string temporary = Path.Combine(folder, "." + name + ".tmp");
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            bool moved = false;
            try
            {
                writeBody(stream);
                stream.Flush(flushToDisk: true);
                if (OperatingSystem.IsWindows())
                    stream.Dispose(); // Windows cannot rename a file that is open
                // A rename within one folder replaces the old file in one step: readers see the old or the new file, never a part.
                File.Move(temporary, full, overwrite: true);
                moved = true;
            }
            finally
            {
                if (!moved)
                    TryDelete(temporary);
            }
        }
        RemoveOneOffTemporaries(folder, name);
    }

    /// <summary>Removes temporaries of the file that killed writes left under the one-off names of earlier versions (".name.1a2b3c4d.tmp").</summary>
    /// <remarks>The write is done by then; a leftover that cannot be removed stays for the next write to try.</remarks>
    private static void RemoveOneOffTemporaries(string folder, string name)
    {
        string prefix = "." + name + ".";
        try
        {
            foreach (string leftover in Directory.EnumerateFiles(folder, prefix + "*.tmp"))
            {
                ReadOnlySpan<char> file = Path.GetFileName(leftover.AsSpan());
                if (file.Length == prefix.Length + 12 && file[prefix.Length..^4].IndexOfAnyExcept("0123456789abcdef") < 0)
                    TryDelete(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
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
