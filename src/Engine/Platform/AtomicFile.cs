/*
 * Replaces a file whole, so a reader of the path finds the old content or the new; text takes the
 * byte route as UTF-8 without a byte order mark.
 */
using System.Text;

namespace Engine;

/// <summary>Writes a file through a temporary file in the same folder renamed over the target.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp");
        try
        {
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                // Pushes the bytes to disk before the rename gives them the target's name.
                fs.Flush(true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            // A completed move leaves nothing here; only a failed write does.
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
