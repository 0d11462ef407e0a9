using Townpath.Engine.Platform;

namespace Townpath.Game.core.data;

/// <summary>
/// The copy rule between the packaged table file and its copy in the writable folder. A copy is written to
/// "name.json.tmp" and renamed over the old one, so an interrupted copy leaves the previous copy as it was.
/// </summary>
public static class TableFileCopy
{
    /// <summary>Brings the copy of <paramref name="sheet"/> up to date and returns its path.</summary>
    /// <exception cref="DataTableException">There is no copy and none could be made.</exception>
    public static string Refresh(DataFolders folders, string sheet, ILog? log)
    {
        var packaged = folders.PackagedPath(sheet);
        var copy = folders.CopyPath(sheet);
        var packagedTime = LastWrite(packaged);
        var copyExists = File.Exists(copy);
        if (packagedTime > LastWrite(copy) || !copyExists)
        {
            try
            {
                Replace(folders, packaged, copy, packagedTime);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or DataTableException)
            {
                if (!copyExists) throw new DataTableException($"no copy of {sheet} and it could not be made: {e.Message}", e);
                log?.Warn($"data table {sheet}: the copy was not refreshed ({e.Message}); the existing copy is read");
            }
        }
        return copy;
    }

    /// <summary>Last-write time in UTC; a missing path or one without times counts as the earliest time.</summary>
    public static DateTime LastWrite(string path)
    {
        try
        {
            return File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return DateTime.MinValue;
        }
    }

    private static void Replace(DataFolders folders, string packaged, string copy, DateTime packagedTime)
    {
        if (!File.Exists(packaged)) throw new DataTableException($"packaged file {packaged} is missing");
        var bytes = File.ReadAllBytes(packaged);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        var temp = copy + ".tmp";
        try
        {
            folders.WriteTempFile(temp, bytes);
            // The copy carries the packaged file's time: equal times mean "same version", a later edit stays newer.
            if (packagedTime != DateTime.MinValue) File.SetLastWriteTimeUtc(temp, packagedTime);
            File.Move(temp, copy, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
