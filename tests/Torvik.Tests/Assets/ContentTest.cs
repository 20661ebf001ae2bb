/*
 * Builds small content, packs it with the real packer and installs the result in the asset
 * manager, so that derived tests work on true bundles. The constructor writes the source assets,
 * and Pack adds the settings and the bundle list before it returns a packer over them. A test then
 * picks one of two ways in: InstallBuiltIn reads the table packed with the application, while
 * InstallFromServer runs the updater against a content server. Bundle and ServerFile look names up
 * in the installed table, so they are of use only after one of these.
 */
using Torvik.Pack;
using static Torvik.QConfig.Asset;

namespace Torvik.Tests;

/// <summary>
/// The base of tests on really packed content. The bundle "ui" holds a template that shows a sprite of the enciphered
/// bundle "art/icons"; "data" holds texts, and "lua" scripts.
/// </summary>
public abstract class ContentTest : HostTest
{
    /// <summary>
    /// These paths name the source file below "content" and also the asset in the bundle list.
    /// </summary>
    protected const string Card = "Assets/_Assets/UI/Card.prefab";
    protected const string Icons = "Assets/_Assets/Art/Icons.png";
    protected const string Note = "Assets/_Assets/Data/Note.txt";

    protected ContentTest()
    {
        files.Write($"content/{Card}", $"components: [Image: {{sprite: '{Icons}#Green'}}]");
        files.Write($"content/{Icons}", Picture.Png(16, "rg"));
        files.Write($"content/{Icons}.sprites", "sprites: [{name: Green, rect: [20, 4, 8, 8]}]");
        files.Write($"content/{Note}", "面包");
        files.Write("content/Assets/_Assets/Languages/Japanese.txt", "bread=パン");
        files.Write("content/Assets/_Assets/Lua/AppDelegate.lua", "isStarted = true");
    }

    protected static AssetBundleInfo Bundle(string name) => AssetManager.GetAssetBundleInfo(name)!;

    protected Packer Pack(string cdnUrl, bool isBuiltIn)
    {
        // The address differs between the two ways of installing, so the settings are written here
        // and not in the constructor.
        files.Write("content/Resources/Setting/Setting.txt", $"cdn_url: {cdnUrl}\nbundle_key: cl0udb4k\nbundle_iv: 41rsh1p5");
        files.Write("content/content.yml", $$"""
            version: 1.0.2.3
            updates: [{from: 1.0.0.0, type: Silent}]
            bundles:
              - {name: ui, assets: [{{Card}}], builtIn: {{isBuiltIn}}}
              - {name: art/icons, assets: [{{Icons}}], builtIn: {{isBuiltIn}}, enciphered: true}
              - {name: data, assets: [Assets/_Assets/Data, Assets/_Assets/Languages], builtIn: {{isBuiltIn}}}
              - {name: lua, assets: [Assets/_Assets/Lua], builtIn: {{isBuiltIn}}}
            """);
        return new Packer(files["content"]);
    }

    /// <summary>Starts the asset system on the bundles packed with the application.</summary>
    protected void InstallBuiltIn()
    {
        Pack("StreamingAssets", isBuiltIn: true).WriteApplication(files["app"]);
        VantleInitalize.StartFramework();
        InstallPackedTable(AssetPathType.StreamingAssets);
    }

    protected void InstallPackedTable(AssetPathType pathType) =>
        AssetManager.instance!.Setup(Succeed(new AssetTableLocalTask(AssetManager.streamingAssetsTablePath, pathType)).assetTable);

    /// <summary>Starts the asset system on the table of a content server, from which every bundle is still to come.</summary>
    protected void InstallFromServer(Func<string, string>? editTable = null)
    {
        // Nothing is built in here, so the bundles have to be fetched from the server's folder.
        Packer packer = Pack(server.url, isBuiltIn: false);
        packer.WriteApplication(files["app"]);
        packer.WriteServer(files["server"]);
        const string Table = "server/android/1.0/2/3/asset_table.yml";
        // The edit must come before the updater requests the table; without one the text is
        // written back as it was.
        files.Write(Table, (editTable ?? (text => text))(File.ReadAllText(files[Table])));
        VantleInitalize.StartFramework();

        AssetUpdater updater = AssetUpdater.instance;
        updater.Init(Setting.streamingAssetsPath, Setting.downloadCachePath, Setting.cdnUrl);
        updater.OnUpdateConfigComplete(Succeed(updater.RequestUpdateConfig()));
        AssetManager.instance!.Setup(Succeed(updater.RequestRemoteTable()!).assetTable);
        // Drops the requests made for the configuration and the table, so that a test sees just
        // those it causes itself.
        server.requests.Clear();
    }

    protected string ServerFile(string bundle) => files[$"server/android/1.0/2/3/{Bundle(bundle).rawUrl}"];
}
