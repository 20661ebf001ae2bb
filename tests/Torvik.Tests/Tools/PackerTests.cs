/*
 * Packs small content folders and compares the result with what is expected, file by file or by
 * the text of the error. Two tests look at the output, one of WriteServer by path and hash, the
 * other of WriteApplication by file list and content. The two theories first call Pack on sound
 * content, then spoil one file or the manifest, and expect the constructor of a new Packer to
 * throw. The content and output folders lie side by side under files.
 */
using System.IO.Compression;
using Torvik.Pack;

namespace Torvik.Tests;

public class PackerTests : ContentTest
{
    private const string RedDrawing =
        """<svg xmlns="http://www.w3.org/2000/svg" width="6" height="4"><rect width="6" height="4" fill="red"/></svg>""";

    [Fact]
    public void The_same_input_gives_the_same_bytes_and_a_change_touches_only_its_bundle()
    {
        files.Write("content/Assets/_Assets/Data/Dot.svg", RedDrawing);
        // Each entry is a relative path with the file's MD5, so equal sets mean the same names and
        // the same bytes.
        HashSet<string> first = PackServer("first");
        // Only the time of the file changes here, so the next pack shows that file times do not
        // reach the output.
        File.SetLastWriteTime(files[$"content/{Note}"], new DateTime(2020, 2, 2));
        Assert.Equal(first, PackServer("second"));

        files.Write($"content/{Note}", "changed");
        // Except keeps the entries whose path or hash is new, and the split cuts each file name at
        // its first dot. The changed note may alter its own bundle and the table that lists the
        // assets, nothing else. Order is needed because a set promises none.
        Assert.Equal(["asset_table", "data"], PackServer("second").Except(first).Select(line => Path.GetFileName(line).Split('.')[0]).Order());
        // The folder has now been packed into repeatedly, before and after the change. A bundle
        // left behind under an outdated name would raise the count.
        Assert.Equal(first.Count, PackServer("second").Count);

        HashSet<string> PackServer(string folder)
        {
            Pack("http://cdn.test", isBuiltIn: true).WriteServer(files[folder]);
            return [.. Directory.GetFiles(files[folder], "*", SearchOption.AllDirectories)
                .Select(path => $"{Path.GetRelativePath(files[folder], path)} {FileManager.ComputeFileMD5(path)}")];
        }
    }

    [Fact]
    public void The_application_folder_holds_the_built_in_bundles_with_scripts_and_drawings_converted_and_streamed_files_as_they_are()
    {
        files.Write("content/Resources/Dot.svg", RedDrawing);
        files.Write("content/StreamingAssets/Intro.mp4", "frames");
        files.Write("content/StreamingAssets/web/a.svg", RedDrawing);
        // The two stale files are missing from the list expected below, so WriteApplication has to
        // remove what an earlier run left in both folders.
        files.Write("app/Resources/Stale.txt", "");
        files.Write("app/StreamingAssets/Stale.mp4", "");
        Pack("StreamingAssets", isBuiltIn: true).WriteApplication(files["app"]);

        // A drawing under Resources becomes a PNG, while one under StreamingAssets keeps its
        // format. Ordinal order puts capitals before small letters, so Intro.mp4 comes before
        // android whatever the machine's culture.
        Assert.Equal(
            [
                "Resources/Dot.png", "Resources/Setting/Setting.txt", "StreamingAssets/Intro.mp4", "StreamingAssets/android/1.0/update.json",
                "StreamingAssets/android/art/icons.bytes", "StreamingAssets/android/asset_table.yml",
                "StreamingAssets/android/data.vantle", "StreamingAssets/android/lua.vantle", "StreamingAssets/android/ui.vantle",
                "StreamingAssets/web/a.svg",
            ],
            Directory.GetFiles(files["app"], "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(files["app"], path)).Order(StringComparer.Ordinal));
        // This pixel is in the last column and row of the 6 x 4 drawing, so the whole area must
        // have been drawn and not just a corner.
        Assert.Equal(Color.red, Resources.Load<Texture2D>("Dot")!.GetPixel(5, 3));
        Assert.Equal("frames", File.ReadAllText(files["app/StreamingAssets/Intro.mp4"]));
        using ZipArchive lua = ZipFile.OpenRead(files["app/StreamingAssets/android/lua.vantle"]);
        // The entry is named .bytes but holds the script's text unchanged.
        Assert.Equal("isStarted = true", new StreamReader(lua.GetEntry("Assets/_Assets/Lua/AppDelegate.bytes")!.Open()).ReadToEnd());

        // Writing clears old files from the target, so the content folder itself must be refused
        // as a target.
        Assert.Throws<IOException>(() => new Packer(files["content"]).WriteApplication(files["content"]));
    }

    [Theory]
    [InlineData(Card, "\ncomponents: [Image: {sprite: Assets/_Assets/Gone.png}]", "Card.prefab:2: the asset 'Assets/_Assets/Gone.png' is missing")]
    [InlineData("Scenes/Main.scene", $"objects: [{{template: {Card}}}]", $"Main.scene:1: the asset '{Card}' is missing")]
    [InlineData("Assets/Stray.txt", "", "Assets/Stray.txt: no bundle of content.yml holds it")]
    [InlineData("Assets/_Assets/Data/a.docx", "", "a.docx: an asset's name ends in one of")]
    [InlineData("Assets/_Assets/Data/a.svg", "<svg", "a.svg:1:")]
    [InlineData("Resources/Setting/Setting.txt", "bundle_key: short", "'art/icons' cannot be enciphered")]
    [InlineData("StreamingAssets/android/update.json", "{}", "StreamingAssets/android: this folder is the packer's own")]
    public void A_faulty_file_stops_the_packer(string path, string text, string error)
    {
        // The sound content must pack without an exception, so the one expected below can come
        // only from the file written next.
        Pack("StreamingAssets", isBuiltIn: true);
        files.Write($"content/{path}", text);
        Assert.Contains(error, Assert.Throws<ContentException>(() => new Packer(files["content"])).Message);
    }

    /// <summary>
    /// Each row swaps one piece of content.yml for a faulty one. If the sound text no longer occurs
    /// in the manifest, Replace changes nothing and the test fails because nothing is thrown, so
    /// keep the rows in step with the manifest.
    /// </summary>
    [Theory]
    [InlineData($"{Icons}]", $"{Icons}, Assets/Deck.prefab]", "content.yml:4: bundles depend on each other in a cycle: ui -> art/icons -> ui")]
    [InlineData("builtIn: True, enciphered", "builtIn: false, enciphered", "'ui' is built in but needs 'art/icons'")]
    [InlineData("Assets/_Assets/Data", "Assets/_Assets", "is in the bundle 'art/icons' already")]
    [InlineData("Assets/_Assets/Data", "Assets/_Assets/Dat", "there is no asset at")]
    [InlineData("name: data", "name: ../data", "cannot be the name of a bundle")]
    [InlineData("name: data", "name: UI", "there is a bundle 'UI' already")]
    [InlineData("from: 1.0.0.0", "from: 1.1.0.0", "must come from a lower version")]
    public void A_faulty_manifest_stops_the_packer(string sound, string faulty, string error)
    {
        Pack("StreamingAssets", isBuiltIn: true);
        // The cycle needs an asset in art/icons that points back to ui. The faulty row adds the
        // deck to the icon bundle, and the deck uses the card as its template.
        if (faulty.Contains("Deck"))
            files.Write("content/Assets/Deck.prefab", $"children: [{{template: {Card}}}]");
        files.Write("content/content.yml", File.ReadAllText(files["content/content.yml"]).Replace(sound, faulty));
        Assert.Contains(error, Assert.Throws<ContentException>(() => new Packer(files["content"])).Message);
    }
}
