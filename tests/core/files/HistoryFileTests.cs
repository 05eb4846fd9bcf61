/*
 * Tests the numbered copies, such as Save_3.xml, that FileUtils keeps of a file: making them,
 * writing a file together with its copy, and offering them for loading. CreateCopies lays out
 * earlier copies by number and ListCopies reads the numbers back, so the theories can state a
 * folder as a short text. Where contents matter, Contents takes a snapshot of the whole folder to
 * compare.
 */
namespace Lib.Tests;

public sealed class HistoryFileTests : IDisposable
{
    private readonly TemporaryFolder mFolder = new();

    public void Dispose() => mFolder.Dispose();

    /// <summary>
    /// The new number is the highest plus one, and gaps are not filled. Names without a number,
    /// such as old, neither count towards the limit of 3 nor get deleted, and 01 counts as 1. One
    /// call removes one copy at most: five copies stay five, although the limit is 3.
    /// </summary>
    [Theory]
    [InlineData("", "1")]
    [InlineData("3 7 old", "3 7 8 old")]
    [InlineData("1 2 3", "2 3 4")]
    [InlineData("01 2 3", "2 3 4")]
    [InlineData("1 2 3 4 5", "2 3 4 5 6")]
    public void A_copy_takes_the_next_number_and_pushes_out_the_oldest(string pBefore, string pAfter)
    {
        CreateCopies(pBefore);
        File.WriteAllText(mFolder["Save.xml"], "current");

        FileUtils.MakeHistoryFile(mFolder["Save.xml"], mFolder.Path, 3);

        Assert.Equal(pAfter, ListCopies());
        // The earlier copies hold "earlier", so exactly one file with "current" shows that the new
        // copy has the right content and no old one was overwritten.
        Assert.Single(Directory.GetFiles(mFolder.Path, "Save_*"), file => File.ReadAllText(file) == "current");
    }

    [Fact]
    public void A_missing_file_costs_no_copy()
    {
        CreateCopies("1 2 3");
        FileUtils.MakeHistoryFile(mFolder["Save.xml"], mFolder.Path, 3);
        Assert.Equal("1 2 3", ListCopies());
    }

    [Theory]
    [InlineData("a plain file")]
    [InlineData("a link to a file elsewhere")]
    public void A_file_written_with_its_history_ends_as_if_its_copies_had_been_copied(string pKind)
    {
        // Two folders get the same writes by different routes, WriteWithHistoryFile in one and
        // AtomicFile.Write with MakeHistoryFile in the other. They must match after each write,
        // not just at the end.
        using var copied = new TemporaryFolder();
        foreach (var folder in new[] { mFolder, copied })
        {
            File.WriteAllText(folder["Elsewhere.txt"], "elsewhere");
            // In the plain case Save.xml does not exist yet, so the first write finds nothing to
            // copy.
            if (pKind == "a link to a file elsewhere")
                File.CreateSymbolicLink(folder["Save.xml"], folder["Elsewhere.txt"]);
        }

        foreach (var content in new[] { "first", "second", "third", "fourth", "fifth" })
        {
            Write(mFolder, content, pIsCopied: false);
            Write(copied, content, pIsCopied: true);
            Assert.Equal(Contents(copied), Contents(mFolder));
            // Neither Save.xml nor a copy may be a link after a write: the link itself is
            // replaced, and the file it pointed to keeps its text.
            Assert.All(Directory.GetFiles(mFolder.Path), file => Assert.Null(new FileInfo(file).LinkTarget));
        }

        var written = Contents(mFolder);
        Assert.Equal(("fifth", "elsewhere"), (written["Save.xml"], written["Elsewhere.txt"]));
        // In the plain case the second write keeps "first" and the fourth keeps "third", which
        // fills the limit of 3. The fifth keeps "fourth" and pushes out "first".
        Assert.Equal(["second", "third", "fourth"], written.Where(each => each.Key.StartsWith("Save_"))
            .OrderBy(each => each.Key).Select(each => each.Value));

        static void Write(TemporaryFolder pFolder, string pContent, bool pIsCopied)
        {
            var (path, bytes) = (pFolder["Save.xml"], System.Text.Encoding.UTF8.GetBytes(pContent));
            if (pIsCopied)
                AtomicFile.Write(path, stream => stream.Write(bytes), () =>
                    FileUtils.MakeHistoryFile(path, pFolder.Path, 3), pDurable: false);
            else
                FileUtils.WriteWithHistoryFile(path, pFolder.Path, 3, stream => stream.Write(bytes), pDurable: false);
        }
    }

    [Theory]
    [InlineData("while it writes")]
    [InlineData("when the copy's folder cannot be made")]
    public void A_write_with_history_that_fails_leaves_the_file_and_its_copies_as_they_were(string pWhen)
    {
        CreateCopies("1 2 3");
        File.WriteAllText(mFolder["Save.xml"], "current");
        File.WriteAllText(mFolder["Plain.txt"], "no folder");
        var before = Contents(mFolder);
        // Plain.txt is a file, so no folder can be created beneath it.
        var folder = pWhen == "while it writes" ? mFolder.Path : Path.Join(mFolder["Plain.txt"], "Copies");

        Assert.ThrowsAny<IOException>(() => FileUtils.WriteWithHistoryFile(mFolder["Save.xml"], folder, 3, stream =>
        {
            // Two bytes go out before the failure, so half-written content would show if it
            // reached Save.xml.
            stream.Write("ha"u8);
            if (pWhen == "while it writes")
                throw new IOException("The disk is full.");
        }));

        // The snapshot covers every file in the folder, so a leftover temporary file fails the
        // test as well as a changed copy.
        Assert.Equal(before, Contents(mFolder));
    }

    private static Dictionary<string, string> Contents(TemporaryFolder pFolder) =>
        Directory.GetFiles(pFolder.Path).ToDictionary(file => Path.GetFileName(file), File.ReadAllText);

    /// <summary>
    /// Copies are ordered by number, not as text, so 10 comes before 9. Accepting 9 ends the search
    /// before 2 is offered; with null nothing is accepted and taken stays null. The copy named old
    /// is not offered.
    /// </summary>
    [Theory]
    [InlineData("9", "10 9")]
    [InlineData(null, "10 9 2")]
    public void Numbered_copies_are_offered_newest_first_until_one_is_taken(string? pSound, string pOffers)
    {
        CreateCopies("2 10 old 9");
        var offers = new List<string>();

        var isTaken = FileUtils.IterateHistoryFiles(mFolder.Path, "Save", "xml", Load, out var taken);

        Assert.Equal(pOffers, string.Join(' ', offers));
        Assert.Equal((pSound is not null, pSound), (isTaken, taken is null ? null : NumberOf(taken.Name)));

        bool Load(FileInfo pFile)
        {
            offers.Add(NumberOf(pFile.Name));
            return offers[^1] == pSound;
        }
    }

    /// <summary>
    /// Works only for names that start with Save_, since it cuts off that many characters
    /// unchecked.
    /// </summary>
    private static string NumberOf(string pPath) => Path.GetFileNameWithoutExtension(pPath)["Save_".Length..];

    /// <summary>
    /// Empty entries are dropped, so an empty text creates no copies.
    /// </summary>
    private void CreateCopies(string pNumbers)
    {
        foreach (var number in pNumbers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            File.WriteAllText(mFolder[$"Save_{number}.xml"], "earlier");
    }

    /// <summary>
    /// Sorts as text, which would put 10 before 2; the expected lists therefore keep to single
    /// digits.
    /// </summary>
    private string ListCopies() =>
        string.Join(' ', Directory.GetFiles(mFolder.Path, "Save_*").Select(NumberOf).Order());
}
