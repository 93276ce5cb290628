namespace Client;

/// <summary>
/// File and folder operations below the app's data folder. Paths are relative to that folder,
/// with "/" or "\" between their parts; a rooted path, a ".." part or an empty path is refused
/// (logged, and the operation answers false or null). File-system failures are logged and
/// answered the same way; nothing is thrown to the caller.
/// </summary>
public static class FileHelper
{
    private const string Missing = "文件不存在:路径：";
    private const string Present = "文件存在:路径：";

    // ---- tests ----

    public static bool CheckFilePath(string fileFolderPath) =>
        Resolve(fileFolderPath, out var full) && Directory.Exists(full);

    public static bool CheckPrivateChatFilePath(string fileFolderPath)
    {
        if (CheckFilePath(fileFolderPath)) return true;
        GameDebugLog.LogError(Missing + fileFolderPath, true);
        return false;
    }

    public static bool CheckFilePath(string fileFolderPath, string fileName)
    {
        var joined = fileFolderPath + "/" + fileName;
        var converted = Normalize(joined);
        GameDebugLog.Log("CheckFilePath");
        GameDebugLog.Log(joined);
        GameDebugLog.Log(converted);
        bool exists = Resolve(joined, out var full) && File.Exists(full);
        GameDebugLog.LogError((exists ? Present : Missing) + converted, true);
        return exists;
    }

    public static bool CheckPathFileIsFolder(string path, out bool isFolder)
    {
        isFolder = false;
        if (Resolve(path, out var full))
        {
            if (File.Exists(full))
            {
                GameDebugLog.Log("是文件");
                return true;
            }
            if (Directory.Exists(full))
            {
                GameDebugLog.Log("是文件夹");
                isFolder = true;
                return true;
            }
        }
        GameDebugLog.LogError("该路径下面的即不是文件也不是文件夹，路径是：" + path);
        return false;
    }

    public static bool CheckPathFileIsAFolder(string path) => Resolve(path, out var full) && Directory.Exists(full);

    public static bool CheckPathFileIsAFile(string path) => Resolve(path, out var full) && File.Exists(full);

    // ---- creating and deleting ----

    /// <summary>Creates the folder with every missing parent.</summary>
    public static bool CreateFileWithAllPath(string allFolderPath) =>
        Resolve(allFolderPath, out var full) && Guard(allFolderPath, () => Directory.CreateDirectory(full));

    /// <summary>Creates the folder, then an empty file in it (replacing an existing one).</summary>
    public static bool CreateFileWithAllPath(string folderPath, string fileName) =>
        Resolve(folderPath, out var folder) && Resolve(folderPath + "/" + fileName, out var file) && Guard(file, () =>
        {
            Directory.CreateDirectory(folder);
            File.Create(file).Dispose();
        });

    /// <summary><c>CreateNew</c> empties the folder (deleting it and its contents first); <c>CreateNewOrKeep</c> creates it when missing.</summary>
    public static bool CreateOrUpdateFile(string fileFolderPath, FileCreateType type)
    {
        if (!Resolve(fileFolderPath, out var full)) return false;
        if (type == FileCreateType.CreateNew && !NotTheDataFolder(full, fileFolderPath)) return false;
        return Guard(fileFolderPath, () =>
        {
            if (type == FileCreateType.CreateNew && Directory.Exists(full)) Directory.Delete(full, true);
            Directory.CreateDirectory(full);
        });
    }

    /// <summary><c>CreateNew</c> replaces the file with an empty one; <c>CreateNewOrKeep</c> keeps an existing file.</summary>
    public static bool CreateOrUpdateFile(string filePath, string fileName, FileCreateType type)
    {
        if (!Resolve(filePath, out var folder) || !Resolve(filePath + "/" + fileName, out var file)) return false;
        return Guard(file, () =>
        {
            if (type == FileCreateType.CreateNew && Directory.Exists(folder) && File.Exists(file)) File.Delete(file);
            Directory.CreateDirectory(folder);
            if (type == FileCreateType.CreateNew || !File.Exists(file)) File.Create(file).Dispose();
        });
    }

    /// <summary>Deletes one file of a folder; a missing folder only logs "can't find folder".</summary>
    public static bool DeleteFile(string fileFolderPath, string fileName)
    {
        if (!Resolve(fileFolderPath, out var folder) || !Resolve(fileFolderPath + "/" + fileName, out var file)) return false;
        if (!Directory.Exists(folder))
        {
            GameDebugLog.Log("can't find folder");
            return false;
        }
        return Guard(file, () => File.Delete(file));
    }

    /// <summary>Deletes the folder at the path with everything in it, when it exists.</summary>
    public static bool DeleteFile(string filePath)
    {
        if (!Resolve(filePath, out var full) || !NotTheDataFolder(full, filePath)) return false;
        return Guard(filePath, () =>
        {
            if (Directory.Exists(full)) Directory.Delete(full, true);
        });
    }

    /// <summary>Copies a file to another folder and name (the folder is created; an existing target is replaced).</summary>
    public static bool CopyFile(string originFileFolderPath, string originFileName, string targetFileFolder, string targetFileName)
    {
        if (!Resolve(originFileFolderPath + "/" + originFileName, out var from) || !Resolve(targetFileFolder, out var folder)
            || !Resolve(targetFileFolder + "/" + targetFileName, out var to)) return false;
        return Guard(from, () =>
        {
            Directory.CreateDirectory(folder);
            File.Copy(from, to, true);
        });
    }

    // ---- listing (the folder and all its sub-folders; a missing folder gives null) ----

    public static FileInfo[]? GetAllFileInfoFromPath(string path) => List(path, "*", null);

    public static FileInfo[]? GetSpecificFileInfoFromPath(string folderPath, string suffixName) =>
        List(folderPath, "*" + suffixName, null);

    /// <summary>For each suffix in order, the files whose path ends with it (a file matching two suffixes is listed twice).</summary>
    public static FileInfo[]? GetSpecificFileInfoFromPath(string folderPath, string[] suffixNames)
    {
        var all = List(folderPath, "*", null);
        if (all == null)
        {
            GameDebugLog.LogError("文件路径不存在，文件路径是：" + folderPath);
            return null;
        }
        var found = new List<FileInfo>();
        foreach (var suffix in suffixNames ?? Array.Empty<string>())
            foreach (var f in all)
                if (f.FullName.EndsWith(suffix, StringComparison.Ordinal)) found.Add(f);
        return found.ToArray();
    }

    public static FileInfo[]? GetAllFileInfoFromPathExceptSpecificFile(string folderPath, string suffixName) =>
        List(folderPath, "*", f => !f.FullName.EndsWith(suffixName ?? string.Empty, StringComparison.Ordinal));

    public static FileInfo[]? GetAllFileInfoFromPathExceptSpecificFile(string folderPath, string[] suffixNames) =>
        List(folderPath, "*", f => !(suffixNames ?? Array.Empty<string>()).Any(s => f.FullName.EndsWith(s ?? string.Empty, StringComparison.Ordinal)));

    /// <summary>The names of the folder's direct sub-folders; null when the listing fails.</summary>
    public static string[]? GetFileFolderNameFromFileFolderPath(string fileFolderPath)
    {
        if (!Resolve(fileFolderPath, out var full)) return null;
        try
        {
            return Directory.GetDirectories(full).Select(d => Path.GetFileName(d.TrimEnd(Path.DirectorySeparatorChar))).ToArray();
        }
        catch (Exception e) when (IsFileSystem(e))
        {
            return null;
        }
    }

    // ---- workstation tools ----

    /// <summary>Copies every file of one suffix to the target folder with another suffix.</summary>
    public static bool CSVToTXTFileHelp(string filePath, string targetPath, string originSuffix, string targetSuffix)
    {
        if (!CheckFilePath(filePath) || !Resolve(targetPath, out var target))
        {
            GameDebugLog.LogError("路径为空");
            return false;
        }
        var files = GetSpecificFileInfoFromPath(filePath, originSuffix);
        if (files == null) return false;
        return Guard(targetPath, () =>
        {
            Directory.CreateDirectory(target);
            foreach (var f in files)
            {
                var to = Path.Combine(target, BaseName(f.Name) + targetSuffix);
                if (File.Exists(to)) File.Delete(to);
                File.Copy(f.FullName, to, true);
            }
        });
    }

    /// <summary>Gives every file of one suffix (or the one file at the path) another suffix.</summary>
    public static bool FileRenameFromFileFolderPath(string filePath, string originSuffix, string targetSuffix)
    {
        FileInfo[]? files = null;
        if (CheckPathFileIsAFolder(filePath)) files = GetSpecificFileInfoFromPath(filePath, originSuffix);
        else if (CheckPathFileIsAFile(filePath) && Resolve(filePath, out var one)) files = new[] { new FileInfo(one) };
        if (files == null)
        {
            GameDebugLog.LogError("路径为空");
            return false;
        }
        return Guard(filePath, () =>
        {
            foreach (var f in files)
            {
                var to = Path.Combine(f.DirectoryName ?? string.Empty, BaseName(f.Name) + targetSuffix);
                if (File.Exists(to)) File.Delete(to);
                File.Move(f.FullName, to);
            }
        });
    }

    // ---- paths ----

    /// <summary>The path with the platform's separator between its parts.</summary>
    public static string Normalize(string path) =>
        (path ?? string.Empty).Replace('\\', Path.DirectorySeparatorChar).Replace('/', Path.DirectorySeparatorChar);

    /// <summary>The full path below the data folder, or false (logged) for a path that would leave it.</summary>
    public static bool Resolve(string path, out string full)
    {
        full = string.Empty;
        var problem = Problem(path);
        if (problem == null)
        {
            try
            {
                var root = Path.GetFullPath(Platform.DataPath);
                var candidate = Path.GetFullPath(Path.Combine(root, Normalize(path)));
                var rootWithSep = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
                if (candidate == root || candidate.StartsWith(rootWithSep, StringComparison.Ordinal))
                {
                    full = candidate;
                    return true;
                }
                problem = "outside the data folder";
            }
            catch (Exception e) when (IsFileSystem(e) || e is ArgumentException)
            {
                problem = e.Message;
            }
        }
        GameDebugLog.LogError("FileHelper: refused path \"" + path + "\": " + problem);
        return false;
    }

    private static string? Problem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "empty";
        if (path.IndexOf('\0') >= 0) return "control character";
        if (Path.IsPathRooted(path) || path.StartsWith('/') || path.StartsWith('\\') || path.StartsWith('~') || path.Contains(':'))
            return "rooted";
        foreach (var part in path.Split('/', '\\'))
            if (part == "..") return "\"..\" part";
        return null;
    }

    private static bool NotTheDataFolder(string full, string path)
    {
        if (full != Path.GetFullPath(Platform.DataPath)) return true;
        GameDebugLog.LogError("FileHelper: refused to empty the data folder itself (\"" + path + "\")");
        return false;
    }

    private static FileInfo[]? List(string path, string pattern, Func<FileInfo, bool>? keep)
    {
        if (!Resolve(path, out var full) || !Directory.Exists(full)) return null;
        try
        {
            var files = new DirectoryInfo(full).GetFiles(pattern, SearchOption.AllDirectories);
            return keep == null ? files : files.Where(keep).ToArray();
        }
        catch (Exception e) when (IsFileSystem(e))
        {
            GameDebugLog.LogError("FileHelper: cannot list \"" + path + "\": " + e.Message);
            return null;
        }
    }

    private static bool Guard(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (IsFileSystem(e))
        {
            GameDebugLog.LogError("FileHelper: \"" + what + "\" failed: " + e.Message);
            return false;
        }
    }

    private static bool IsFileSystem(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;

    private static string BaseName(string fileName)
    {
        int dot = fileName.IndexOf('.');
        return dot < 0 ? fileName : fileName[..dot];
    }
}
