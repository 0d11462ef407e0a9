/*
 * Covers how getjsondate chooses between the packaged table file and its copy in the writable
 * folder, and how it creates or replaces that copy. The tests write different text into the two
 * files, set their write times explicitly and tell from the loaded cell which content was read.
 * The interrupted copies are produced by handing the loader folders whose temporary-file writer
 * fails halfway.
 */
using Townpath.Game.core.data;
using static Townpath.Game.Tests.Data.DataFixture;

namespace Townpath.Game.Tests.Data;

public class TableFileCopyTests : IDisposable
{
    private const string Sheet = "物品表";
    /// <summary>
    /// Fixed UTC times, in rising order, keep the comparisons independent of the clock and of how
    /// quickly files are written.
    /// </summary>
    private static readonly DateTime Old = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Mid = new(2025, 6, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Late = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly DataFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string CopyPath => _f.Folders.CopyPath(Sheet);

    private void WritePackaged(string pre, DateTime time)
    {
        var path = _f.WritePackaged(Sheet, Row("id", "pre"), Row("编号", "模板"), Row("1", pre));
        // Has to follow the write, which stamps the file with the current time.
        File.SetLastWriteTimeUtc(path, time);
    }

    private void WriteCopy(string pre, DateTime time)
    {
        // The fixture creates only the packaged json folder, so the one for the copy has to be
        // made first.
        Directory.CreateDirectory(Path.GetDirectoryName(CopyPath)!);
        File.WriteAllText(CopyPath, Json(Row("id", "pre"), Row("编号", "模板"), Row("1", pre)));
        File.SetLastWriteTimeUtc(CopyPath, time);
    }

    /// <summary>
    /// Each call runs a full load, including any refresh of the copy. Cell [2, 1] is the pre value
    /// of the first data row.
    /// </summary>
    private string LoadedPre() => _f.Loader.getjsondate(Sheet)[2, 1];

    [Fact]
    public void a_missing_copy_is_created_with_its_folder_and_read()
    {
        WritePackaged("packaged", Mid);
        // Shows that the folder is absent beforehand, so it is the load that creates it.
        Assert.False(Directory.Exists(Path.Combine(_f.Folders.WritableRoot, "json")));

        Assert.Equal("packaged", LoadedPre());
        Assert.Equal(File.ReadAllBytes(_f.Folders.PackagedPath(Sheet)), File.ReadAllBytes(CopyPath));
    }

    /// <summary>
    /// The third case has equal times and keeps the copy; a comparison with "newer or equal" would
    /// break it.
    /// </summary>
    [Theory]
    [InlineData("2025-06-01", "2025-01-01", "packaged")]
    [InlineData("2025-06-01", "2026-01-01", "copy")]
    [InlineData("2025-06-01", "2025-06-01", "copy")]
    public void the_copy_is_replaced_only_when_the_packaged_file_is_strictly_newer(string packagedTime, string copyTime, string read)
    {
        WritePackaged("packaged", DateTime.Parse(packagedTime).ToUniversalTime());
        WriteCopy("copy", DateTime.Parse(copyTime).ToUniversalTime());

        Assert.Equal(read, LoadedPre());
    }

    [Fact]
    public void a_replaced_copy_carries_the_packaged_time_so_the_next_load_makes_no_copy()
    {
        WritePackaged("packaged", Mid);
        WriteCopy("copy", Old);
        // Called only for its effect on the copy. With the packaged time on it, the strict
        // comparison finds nothing newer on the next load.
        LoadedPre();
        Assert.Equal(Mid, File.GetLastWriteTimeUtc(CopyPath));
    }

    [Fact]
    public void a_copy_without_a_packaged_file_is_read()
    {
        WriteCopy("copy", Old);
        Assert.Equal("copy", LoadedPre());
    }

    [Fact]
    public void no_packaged_file_and_no_copy_fails_and_ReadExcel1_logs_it()
    {
        // The loader throws, while ReadExcel1 turns the same failure into null and an error line.
        Assert.Throws<DataTableException>(() => _f.Loader.getjsondate(Sheet));
        _f.Log.ExpectError("not loaded");
        Assert.Null(_f.Tables.ReadExcel1(Sheet));
        Assert.Single(_f.LinesWith("[error]", Sheet, "not loaded"));
    }

    [Fact]
    public void an_interrupted_copy_leaves_the_old_copy_intact_and_it_is_read()
    {
        WritePackaged("packaged", Late);
        WriteCopy("copy", Old);
        var before = File.ReadAllBytes(CopyPath);
        // Same roots as before, so the files written above stay in place and only the
        // temporary-file writer differs.
        _f.Loader.folders = new DataFolders(_f.Folders.ReadOnlyRoot, _f.Folders.WritableRoot) { WriteTempFile = HalfWriteThenFail };

        // With an older copy at hand a failed refresh is only a warning: the old content is read,
        // byte for byte unchanged, and the temporary file is gone.
        Assert.Equal("copy", LoadedPre());
        Assert.Equal(before, File.ReadAllBytes(CopyPath));
        Assert.False(File.Exists(CopyPath + ".tmp"));
        Assert.Single(_f.LinesWith("[warn]", Sheet, "not refreshed"));
    }

    [Fact]
    public void an_interrupted_first_copy_leaves_no_copy_and_the_load_fails()
    {
        WritePackaged("packaged", Late);
        _f.Loader.folders = new DataFolders(_f.Folders.ReadOnlyRoot, _f.Folders.WritableRoot) { WriteTempFile = HalfWriteThenFail };

        // There is no older copy to fall back on, so the same failure ends the load. No
        // half-written file may remain under the copy's name, where a later load would find it.
        Assert.Throws<DataTableException>(() => _f.Loader.getjsondate(Sheet));
        Assert.False(File.Exists(CopyPath));
    }

    [Fact]
    public void a_leftover_temporary_file_does_not_stop_the_copy()
    {
        WritePackaged("packaged", Late);
        WriteCopy("copy", Old);
        File.WriteAllText(CopyPath + ".tmp", "{ broken");

        Assert.Equal("packaged", LoadedPre());
        Assert.False(File.Exists(CopyPath + ".tmp"));
    }

    [Fact]
    public void a_copy_that_is_not_table_json_fails_the_load()
    {
        // Creates the folder as well; the next line then replaces the content with JSON that is
        // cut off.
        WriteCopy("copy", Late);
        File.WriteAllText(CopyPath, "{\"dataArray\": [ {\"varname\": [\"id@1\"");
        File.SetLastWriteTimeUtc(CopyPath, Late);
        Assert.Throws<DataTableException>(() => _f.Loader.getjsondate(Sheet));
    }

    private static void HalfWriteThenFail(string path, byte[] bytes)
    {
        // Leaves the first half of the bytes on disk, rounded down, before throwing, so the caller
        // has a partial file to deal with.
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
        throw new IOException("disk full");
    }
}
