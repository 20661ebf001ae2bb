using Torvik.Pack;

namespace Torvik.Tests;

/// <summary>
/// The sample's characters, packed as the program packs them: Hana's model with her face, motions and hair, the
/// two-role model, and the avatar who dresses from the outfits' atlases. Pictures show that what should move moves.
/// </summary>
public sealed partial class CharacterSampleTests : GameTest
{
    private const string Stage = """
        - name: Start
          components: [StandaloneStart]
        - name: Camera
          tag: MainCamera
          transform: {localPosition: [0, 0, -10]}
          components:
            - Camera: {orthographicSize: 3.2, backgroundColor: "#8fcfe3"}
        """;

    public CharacterSampleTests()
        : base(boots: false)
    {
        new Packer(Repository.PathOf("sample")).WriteApplication(files["app"]);
        platform.screenSize = (568, 320);
        Boot();
    }

    /// <summary>Starts the game as the bakery does, on a stage with a camera, ready to load the sample's bundles.</summary>
    private void Open()
    {
        Load(Stage);
        Patience.Until(() =>
        {
            Step(seconds: 0);
            return VantleInitalize.s_LuaPrepared;
        });
    }

    private T LoadAsset<T>(string path) where T : Object
    {
        AssetManager.LoadAssetTask load = AssetManager.LoadAssetAsync(path);
        Patience.Until(() =>
        {
            Step(seconds: 0);
            return load.finish;
        });
        return Assert.IsType<T>(load.asset);
    }

    private SceneObject Place(string template, Vector3 position)
    {
        SceneObject copy = Object.Instantiate(LoadAsset<SceneObject>(template));
        copy.transform.localPosition = position;
        return copy;
    }
}
