/*
 * Exercises FileManager's path, text, digest and copy helpers and the two file-reading tasks on
 * real files. The inherited files object turns relative names into full paths and writes the
 * input. Failing helpers give null, false or an empty string, and the tests compare the log as
 * well; the tasks report a failure and its reason through their own outcome.
 */
using System.Text;

namespace Torvik.Tests;

public class FileTests : HostTest
{
    /// <summary>
    /// The MD5 of the three ASCII bytes "abc" in lower-case hex, the form that ComputeFileMD5
    /// returns.
    /// </summary>
    private const string AbcDigest = "900150983cd24fb0d6963f7d28e17f72";

    /// <summary>
    /// The root may sit in the middle of the path: Lua in Assets/_Assets/Lua/a.bytes gives a.bytes
    /// and Lua/a.bytes. In the first case the relative path gets forward slashes while the depend
    /// path keeps its backslashes. A root that does not occur gives null for both.
    /// </summary>
    [Theory]
    [InlineData(@"C:\a\b\c.txt", @"C:\a", "b/c.txt", @"a\b\c.txt")]
    [InlineData("Assets/_Assets/Lua/a.bytes", "Lua", "a.bytes", "Lua/a.bytes")]
    [InlineData("a/b/c", "a/", "b/c", "b/c")]
    [InlineData("a/b", "a/b", "", "b")]
    [InlineData("a/b", "a", "b", "a")]
    [InlineData("a/b", "x", null, null)]
    public void Paths_are_cut_at_their_root(string path, string root, string? relative, string? depend) =>
        Assert.Equal((relative, depend), (FileManager.GetRelativePath(path, root), FileManager.GetDependPath(path, root)));

    [Fact]
    public void Text_is_saved_with_a_byte_order_mark_and_read_without_it_by_path_or_address()
    {
        string path = files["new/folder/a.txt"], address = FileManager.GetAppUrl(path);
        Assert.True(FileManager.SaveFile("abc", path));
        Assert.Equal([0xEF, 0xBB, 0xBF, .. "abc"u8], FileManager.LoadBinaryFile(address));
        // Three bytes of mark and three of text make the size 6.
        Assert.Equal(("abc", 6), (FileManager.LoadTextFile(address), FileManager.GetFileSize(address)));
        Assert.Equal("abc", FileManager.LoadTextFile(new Uri(path).AbsoluteUri));

        // Empty text gets no byte order mark, and the six bytes saved before must be gone.
        Assert.True(FileManager.SaveFile("", path));
        Assert.Equal(0, new FileInfo(path).Length);
    }

    [Fact]
    public void A_saved_file_is_checked_against_its_digest()
    {
        Assert.True(FileManager.SaveFileAndCheck("abc"u8.ToArray(), files["a.bin"], AbcDigest));
        // The digest comparison is case-sensitive: the right bytes are refused for an upper-case
        // digest, yet the file stays on disk, as the next line shows.
        Assert.False(FileManager.SaveFileAndCheck("abc"u8.ToArray(), files["b.bin"], AbcDigest.ToUpperInvariant()));
        Assert.Equal(AbcDigest, FileManager.ComputeFileMD5(files["b.bin"]));
        AssertErrors("b.bin write error, MD5 error");
    }

    [Fact]
    public void Failures_are_logged_and_give_empty_results()
    {
        // A plain file stands where a folder would be needed, so the save cannot create its
        // directory.
        string blocked = files.Write("file", "") + "/a.txt";
        Assert.Null(FileManager.LoadTextFile(files["gone.txt"]));
        // Has to come before the other failures, because it expects exactly one logged line.
        Assert.Equal($"Can not find file {files["gone.txt"]}", Assert.Single(logged));
        Assert.Null(FileManager.LoadBinaryFile(""));
        Assert.Equal("", FileManager.ComputeFileMD5(files["gone.txt"]));
        Assert.False(FileManager.SaveFile([1], blocked));
        Assert.Null(FileManager.GetFilesFromDirectory("gone", true));
        AssertErrors("Invalid path", "FileNotFound", "Exception", "Create directory failed", "Invalid pathgone");
    }

    [Fact]
    public void A_folder_is_copied_without_the_filtered_extensions()
    {
        Array.ForEach(["from/README", "from/x.meta", "from/x.m", "from/deep/a.txt"], path => files.Write(path, path));
        List<string> copied = [];
        FileManager.CopyPath(files["from"], files["to"], ".meta|.manifest", (_, relative) => copied.Add(relative));

        // Sorting removes any dependence on the order of copying; by ordinal value, capital R
        // comes before d.
        Assert.Equal(["README", "deep/a.txt"], copied.Order(StringComparer.Ordinal));
        Assert.Equal([files["to/README"], files["to/deep/a.txt"]], FileManager.GetFilesFromDirectory(files["to"], recursively: true));
    }

    [Fact]
    public void The_read_tasks_bring_bytes_or_text_or_say_why_not()
    {
        // Two bytes of mark and two for each of the two characters make the 6 bytes expected
        // below. The mark also has to win over the ASCII encoding passed to the text task.
        string wide = files.Write("wide.txt", [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes("面包")]);
        string empty = files.Write("empty.txt", "");

        Assert.Equal("面包", Succeed(new FileReadTextTask(wide, Encoding.ASCII)).text);
        Assert.Equal(6, Succeed(new FileReadBytesTask(wide)).bytes!.Length);
        Assert.Equal("", Succeed(new FileReadTextTask(empty)).text);
        // An empty file is a failure when read as bytes but a valid empty string when read as
        // text.
        AssertFailed(Finish(new FileReadBytesTask(empty)), $"Can not read any bytes from {empty}");
        AssertFailed(Finish(new FileReadTextTask(files.path)), $"File read fail, {files.path} not exist");
        AssertFailed(Finish(new FileReadTextTask(null)), "Invalid file path ''");
    }
}
