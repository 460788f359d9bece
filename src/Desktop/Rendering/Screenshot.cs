/*
 * Reads the window's pixels into a raylib image, has raylib encode them as PNG in native memory,
 * and writes those bytes to disk. Two nested finally blocks release the encoded buffer and then
 * the image, on success and failure alike. Encoding failures and the listed file exceptions come
 * back as false with a message in error; other exceptions pass through after the cleanup.
 */
using Raylib_cs;

namespace DroneGame.Desktop.Rendering;

/// <summary>Saves what is on the window's back buffer as PNG at an exact path (temporary file, then moved into place).</summary>
internal static unsafe class Screenshot
{
    public static bool TrySave(string path, out string? error)
    {
        error = null;
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* extension = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)extension, &size);
            if (png is null || size <= 0)
            {
                error = "could not encode the screenshot as PNG";
                return false;
            }
            try
            {
                string full = Path.GetFullPath(path);
                string? dir = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                string temp = full + ".tmp";
                // The using statement closes the stream before the move below, since an open
                // handle can block a rename. FileMode.Create overwrites a leftover temporary file.
                using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write))
                    file.Write(new ReadOnlySpan<byte>(png, size));
                File.Move(temp, full, overwrite: true);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                error = $"could not write the screenshot to '{path}': {e.Message}";
                return false;
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
