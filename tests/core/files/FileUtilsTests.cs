/*
 * Tests FileUtils, first its rules for paths and names, which need no files, then copying, probing
 * and filling on real files. xUnit creates a new instance of the class for each test, so each one
 * starts with its own TemporaryFolder, which Dispose releases afterwards. The indexer of mFolder
 * turns a relative name into a path inside that folder.
 */
namespace Lib.Tests;

public sealed class FileUtilsTests : IDisposable
{
    private readonly TemporaryFolder mFolder = new();

    public void Dispose() => mFolder.Dispose();

    /// <summary>
    /// The extension starts at the last dot of the file name, so the dot in the folder a.b does not
    /// count. Missing parts differ: no folder or extension gives an empty text, no parent gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData(@"a/b\c.d.txt", @"a/b\", "c.d", "txt", "a/")]
    [InlineData("a.b/c", "a.b/", "c", "", null)]
    [InlineData("c.txt", "", "c", "txt", null)]
    [InlineData(null, null, null, null, null)]
    public void Paths_split_at_either_separator(
        string? pPath, string? pFolder, string? pBasename, string? pExtension, string? pParent) => Assert.Equal(
        (pFolder, pBasename, pExtension, pParent),
        (FileUtils.GetPath(pPath), FileUtils.GetBasename(pPath), FileUtils.GetExtension(pPath),
            FileUtils.GetParentPath(pPath)));

    /// <summary>
    /// A share path needs a host, a share name that is not empty, and something beneath the share.
    /// </summary>
    [Theory]
    [InlineData(@"C:\a", true)]
    [InlineData(@"\\host\share\a", true)]
    [InlineData(@"\\host\\a", false)]
    [InlineData(@"\\host\share", false)]
    [InlineData("a/b", false)]
    public void Absolute_paths_name_a_drive_or_a_share(string pPath, bool pIsAbsolute) =>
        Assert.Equal(pIsAbsolute, FileUtils.IsAbsolutePath(pPath));

    /// <summary>
    /// A device name is refused even with an extension, while com without a number is an ordinary
    /// name.
    /// </summary>
    [Theory]
    [InlineData("com.txt", true)]
    [InlineData("COM1.txt", false)]
    [InlineData("a|b", false)]
    [InlineData("", false)]
    public void File_names_avoid_devices_and_special_characters(string pName, bool pIsValid) =>
        Assert.Equal(pIsValid, FileUtils.IsValidFilename(pName));

    [Fact]
    public void New_names_avoid_those_that_are_taken()
    {
        File.WriteAllText(mFolder["my_base.txt"], "");
        Directory.CreateDirectory(mFolder["my_base.1"]);

        // The technical name is compared without extensions and against folders too: my_base.txt
        // takes my_base, the folder takes my_base.1, so 2 is next. GetAvailableFilename keeps the
        // extension and puts its number before it.
        Assert.Equal("my_base.2", FileUtils.ToTechnicalName("My: Base.txt", mFolder.Path));
        Assert.Equal(mFolder["my_base_1.txt"], FileUtils.GetAvailableFilename(mFolder["my_base.txt"]));
    }

    [Fact]
    public void Probing_for_write_access_changes_nothing()
    {
        File.WriteAllText(mFolder["kept"], "content");

        Assert.True(FileUtils.IsValidWritableFullFileName(mFolder["kept"]));
        Assert.True(FileUtils.IsValidWritablePath(mFolder.Path + "/"));
        Assert.False(FileUtils.IsValidWritablePath(mFolder["missing/"]));
        // Assert.Single also fails if a probe leaves a file of its own behind.
        Assert.Equal("content", File.ReadAllText(Assert.Single(Directory.GetFiles(mFolder.Path))));
    }

    [Fact]
    public void A_tree_is_copied_with_its_subfolders()
    {
        Directory.CreateDirectory(mFolder["from/inner"]);
        File.WriteAllText(mFolder["from/inner/a"], "123");
        File.WriteAllText(mFolder["from/b"], "45");
        var (copied, found) = (0L, new List<string>());

        FileUtils.CopyRecursive(mFolder["from"], mFolder["to"], null, ref copied, pTrueDirs: true);
        FileUtils.RecurseDirectories(mFolder["to"], (entry, _) => found.Add(entry.Name), null, true, true);

        // A folder is reported after its contents, and subfolders come before the files beside
        // them.
        Assert.Equal(["a", "inner", "b"], found);
        // Both totals are bytes: 3 from inner/a and 2 from b.
        Assert.Equal((5, 5), (copied, FileUtils.GetFileLengths(mFolder["to/*"], pRecursive: true)));
    }

    [Fact]
    public void A_chunked_copy_reports_its_progress_and_passes_failures_on()
    {
        File.WriteAllText(mFolder["a"], "12345");
        var progress = new List<long>();

        FileUtils.CopyWithProgress(mFolder["a"], mFolder["b"], 2, (length, _) => progress.Add(length), null);

        // The callback gets the running total, not the size of the chunk: five bytes in chunks of
        // two give 2, 4 and 5.
        Assert.Equal([2, 4, 5], progress);
        Assert.Equal("12345", File.ReadAllText(mFolder["b"]));
        Assert.Throws<FileNotFoundException>(
            () => FileUtils.CopyWithProgress(mFolder["c"], mFolder["d"], 2, null, null));
    }

    [Fact]
    public void Chunks_of_no_size_are_refused()
    {
        // The chunk size has to be checked before the source is opened, since no file "a" is made
        // here and the expected exception concerns the range.
        Assert.Throws<ArgumentOutOfRangeException>(() => FileUtils.CopyWithProgress("a", "b", 0, null, null));
        Assert.Throws<ArgumentOutOfRangeException>(
            () => FileUtils.WriteBytesChunked(Stream.Null, 1, 0, false, 0, null, null));
    }

    [Fact]
    public void A_cancelled_fill_leaves_things_as_they_were()
    {
        File.WriteAllText(mFolder["old"], "abc");
        // The length is an amount to add, not a target: two calls with 1 take the file from three
        // bytes to five, and both added bytes read as zero.
        FileUtils.ProlongFile(mFolder["old"], 1, FileUtils.FILL_NOTHING, null, null);
        FileUtils.ProlongFile(mFolder["old"], 1, FileUtils.FILL_ZEROS, null, null);

        // A callback that returns true cancels. The prolonged file must then go back to its five
        // bytes, and the file that CreateFile began must be gone.
        FileUtils.ProlongFile(mFolder["old"], 9_000_000, FileUtils.FILL_RANDOM, (_, _) => true, null);
        FileUtils.CreateFile(mFolder["new"], 9_000_000, FileUtils.FILL_ZEROS, (_, _) => true, null);

        Assert.Equal("abc\0\0", File.ReadAllText(mFolder["old"]));
        Assert.False(File.Exists(mFolder["new"]));
    }
}
