using System.Diagnostics;
using System.IO.Compression;
using System.Text;

namespace Torvik.Bench;

/// <summary>
/// Mutated content into each parser that reads it: bits flipped, cut short, pieces doubled and pieces of other valid
/// inputs spliced in, each input from a seed of its own. A failure is an exception of a type that the parser does not
/// answer faulty content with, or one input that takes more than a second.
/// </summary>
internal static class FaultsInput
{
    private const int Inputs = 100_000;
    private const double MostSeconds = 1;

    private static readonly string[] Tokens =
    [
        "<b>", "</b>", "<color=#ff0000>", "</color>", "<size=99999999999>", "<quad name=x size=-1 width=NaN/>", "<a href=>",
        "</a>", "<", ">", "/>", "=", "{", "}", "[", "]", "- ", ": ", "&a", "*a", "!!str", "|", "\t", "\"", "'", "\0", "\n",
        "\r\n", "99999999999999999999", "-1", "NaN", "1e400", "null", "~", "%", "\\u", "\uD800", "面",
    ];

    private sealed record Kind(string name, byte[][] samples, Action<byte[]> read, Type[] expected);

    public const string ChildSwitch = "--faults-input";

    /// <summary>The failures among the inputs, read in a process of their own, whose death counts as one more.</summary>
    public static double Count()
    {
        int? failures = null;
        bool ended = FaultsChild.Run([ChildSwitch], TimeSpan.FromMinutes(2), line =>
        {
            if (line.StartsWith("fail "))
                Console.Error.WriteLine($"faults.input: {line[5..]}");
            else if (line.StartsWith("count "))
                failures = int.Parse(line[6..]);
        });
        return (failures ?? 0) + (ended && failures != null ? 0 : 1);
    }

    /// <summary>In the child: reads the inputs, spread evenly over the kinds, and prints each failure and their count.</summary>
    /// <param name="only">One seed to read again, as a failure lists it; by default all.</param>
    public static int RunInputs(int? only = null)
    {
        using var workbench = new Workbench();
        string app = Workbench.PackedApp;
        Workbench.StartLua();
        Kind[] kinds = Kinds(app, workbench);
        int failures = 0;
        for (int seed = only ?? 0; seed < (only + 1 ?? Inputs); seed++)
        {
            Kind kind = kinds[seed % kinds.Length];
            var random = new Random(seed);
            byte[] input = Mutate(random, kind.samples, kinds);
            long start = Stopwatch.GetTimestamp();
            if (Read(kind, input) is { } failure)
            {
                failures++;
                Console.WriteLine($"fail seed {seed}, {kind.name}: {failure}");
            }
            else if (Stopwatch.GetElapsedTime(start).TotalSeconds is var first and > MostSeconds
                && Timing.Seconds(() => Read(kind, input)) is var again and > MostSeconds)
            {
                // Read again, so that a pause of the machine's is not taken for a hang.
                failures++;
                Console.WriteLine($"fail seed {seed}, {kind.name}: took {first:0.0} s, and {again:0.0} s again");
            }
            if (seed % 1000 == 0)
                Console.WriteLine($"at {seed}, {GC.GetTotalMemory(false) / 1e6:0} MB held");
        }
        Console.WriteLine($"received {received} from the plain socket");
        Console.WriteLine($"count {failures}");
        return 0;
    }

    /// <summary>What is wrong with how the parser took an input, or null.</summary>
    private static string? Read(Kind kind, byte[] input)
    {
        try
        {
            kind.read(input);
            return null;
        }
        catch (Exception failure) when (Array.Exists(kind.expected, type => type.IsInstanceOfType(failure)))
        {
            return null;
        }
        catch (Exception failure)
        {
            string where = string.Join(" < ", failure.StackTrace?.Split('\n').Take(3).Select(frame => frame.Trim()) ?? []);
            return $"{failure.GetType().Name}: {failure.Message.Split('\n')[0]} at {where}";
        }
    }

    private static Kind[] Kinds(string app, Workbench workbench)
    {
        string packed = Path.Combine(app, "StreamingAssets", "android");
        byte[][] Files(string folder, string pattern) =>
            [.. Directory.GetFiles(folder, pattern, SearchOption.AllDirectories).Order().Select(File.ReadAllBytes)];
        byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

        byte[] icons = File.ReadAllBytes(Path.Combine(packed, "icons.vantle"));
        AssetStore store = Open(icons) ?? throw new InvalidOperationException("The sample's icons are no bundle");
        (ZelvoText text, ZelvoTypewriterEffect typewriter) = TextsOnCanvas();
        (FedSocket socket, FedSocket plainSocket) = Sockets();

        Type[] content = [typeof(ContentException)];
        byte[][] richTexts =
        [
            Text(TextBench.Mix),
            Text("<i><b>nested <color=red>deep</color></b></i><size=12>small</size><material=1>m</material>"),
            .. Files(Path.Combine(app, "Resources"), "*.txt").Take(3),
        ];
        return
        [
            new("asset table", Files(packed, "asset_table.yml"), ReadTable, content),
            new("asset table json", [Text(AssetTableJson)],
                bytes => Analyse(AssetTable.CreateFromJson(Decode(bytes), QConfig.Asset.AssetPathType.AssetServer)), content),
            new("update description", [.. Files(packed, "update.json"), Text(UpdateJson)], ReadUpdate, []),
            new("setting file", Files(Path.Combine(app, "Resources", "Setting"), "Setting.txt"), ReadSettings,
                [typeof(FormatException)]),
            new("engine settings", Files(Path.Combine(app, "Resources", "Setting"), "Engine.yml"), ReadEngineSettings, content),
            new("role cards", Files(Path.Combine(app, "Resources", "Setting"), "BaseTreeRole.json"),
                bytes => ReadRoleCards(bytes, workbench.folder), []),
            new("bundle", [icons], bytes => OpenAll(bytes), [typeof(InvalidDataException), .. content]),
            new("scene", Files(Path.Combine(app, "Scenes"), "*.scene"), bytes => ReadScene(bytes, store), content),
            new("template", Files(Path.Combine(app, "Resources", "Prefabs"), "*.prefab"), ReadTemplate, content),
            new("socket frame", [Frame(new RespMessage { resultCode = 200, result = "{\"bun\":1}", seq = 7 }),
                Frame(new RespMessage { exception = "no such service", seq = -1 })], bytes =>
                {
                    Feed(socket, bytes);
                    Feed(plainSocket, bytes);
                }, []),
            // Each of the ways to show a text's images, chosen by the input's length so that a seed reads the same again.
            new("rich text", richTexts, bytes => ShowText(text, bytes.Length % 4, Decode(bytes)), []),
            new("typewriter", richTexts, bytes => Type(typewriter, bytes.Length % 4, Decode(bytes)), []),
        ];
    }

    /// <summary>A text to show rich text in, and a typewriter fast enough to type an input at once.</summary>
    private static (ZelvoText text, ZelvoTypewriterEffect typewriter) TextsOnCanvas()
    {
        Transform canvas = new SceneObject("Canvas").AddComponent<Canvas>().transform;
        var holder = new SceneObject("Text");
        holder.transform.SetParent(canvas, worldPositionStays: false);
        ZelvoText text = holder.AddComponent<ZelvoText>();
        text.rectTransform.sizeDelta = new Vector2(400, 300);
        var typed = new SceneObject("Typed");
        typed.transform.SetParent(canvas, worldPositionStays: false);
        typed.AddComponent<ZelvoText>();
        ZelvoTypewriterEffect typewriter = typed.AddComponent<ZelvoTypewriterEffect>();
        typewriter.charsPerSecond = 100_000;
        return (text, typewriter);
    }

    /// <summary>A socket fed by hand with the game's listener, and one with the plain listener, which counts what it receives.</summary>
    private static (FedSocket socket, FedSocket plainSocket) Sockets()
    {
        var socket = new FedSocket();
        var listener = new ZelvoSocketListener();
        listener.AddReceiveCallback((_, body) => MessageFrame.DecodeReply(body));
        socket.SetListener(listener);
        var plainSocket = new FedSocket();
        var plainListener = new GameSocketListener();
        plainListener.AddReceiveCallback((_, message) => received += message.bytes.Length);
        plainListener.AddBatchReceiveCallback((_, messages) => received += messages.Count);
        plainSocket.SetListener(plainListener);
        return (socket, plainSocket);
    }

    private const string AssetTableJson = """
        { "bundles": [ { "name": "icons", "size": 8956, "variant": "vantle", "version": 1, "md5": "0123456789abcdef",
          "depends": [], "assets": [ "Assets/_Assets/Icons/Bun.png" ] } ] }
        """;

    private const string UpdateJson = """
        { "versions": [ { "version": "1.0.0.0", "updateVersion": "1.0.1.0", "updateType": 2 },
          { "version": "1.0.1.0", "updateVersion": "1.0.1.1", "updateType": 1 } ] }
        """;

    /// <summary>A table as the updater takes it: read, merged over the packed one, and its dependencies resolved.</summary>
    private static void ReadTable(byte[] bytes)
    {
        var table = new AssetTable();
        if (table.FromYaml(Decode(bytes), QConfig.Asset.AssetPathType.StreamingAssets))
            Analyse(table);
    }

    private static void Analyse(AssetTable table)
    {
        table.Analyse();
        AssetTable.Merge(AssetTable.Merge(null, table), table).Analyse();
    }

    private static void ReadUpdate(byte[] bytes)
    {
        var description = new UpdateConfig(Decode(bytes));
        foreach (string version in new[] { "1.0.0.0", "1.0.1.0", "" })
            _ = (description.GetUpdateVersion(version)?.folder, description.GetUpdateType(version));
    }

    /// <summary>One to three mutations of a sample.</summary>
    private static byte[] Mutate(Random random, byte[][] samples, Kind[] kinds)
    {
        var bytes = new List<byte>(samples[random.Next(samples.Length)]);
        for (int round = random.Next(1, 4); round > 0; round--)
        {
            int at = random.Next(bytes.Count + 1);
            switch (random.Next(5))
            {
                case 0:
                    for (int flips = random.Next(1, 9); flips > 0 && bytes.Count > 0; flips--)
                    {
                        int place = random.Next(bytes.Count);
                        bytes[place] ^= (byte)(1 << random.Next(8));
                    }
                    break;
                case 1:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 2:
                    int length = random.Next(Math.Min(bytes.Count - Math.Min(at, bytes.Count), 256) + 1);
                    bytes.InsertRange(random.Next(bytes.Count + 1), bytes.GetRange(Math.Min(at, bytes.Count - length), length));
                    break;
                case 3:
                    // A piece of another valid input, from the same kind or any other.
                    byte[][] from = random.Next(2) == 0 ? samples : kinds[random.Next(kinds.Length)].samples;
                    byte[] other = from[random.Next(from.Length)];
                    int start = random.Next(other.Length), count = random.Next(Math.Min(other.Length - start, 512) + 1);
                    int cut = Math.Min(random.Next(64), bytes.Count - Math.Min(at, bytes.Count));
                    bytes.RemoveRange(Math.Min(at, bytes.Count), cut);
                    bytes.InsertRange(Math.Min(at, bytes.Count), other.AsSpan(start, count).ToArray());
                    break;
                default:
                    bytes.InsertRange(Math.Min(at, bytes.Count), Encoding.UTF8.GetBytes(Tokens[random.Next(Tokens.Length)]));
                    break;
            }
        }
        return [.. bytes];
    }

    private static string Decode(byte[] bytes) => TextAsset.Decode(bytes);

    private static void ReadSettings(byte[] bytes)
    {
        var file = new Yaml(Decode(bytes));
        foreach (string key in file.values.Keys.ToArray())
        {
            file.GetString(key, "");
            file.GetInt(key, 0);
        }
    }

    /// <summary>What the plain listener handed on, so that its messages are read.</summary>
    private static long received;

    private static byte[]? engineSettings;

    /// <summary>The engine's settings from a bundle that holds them, and then the sample's again.</summary>
    private static void ReadEngineSettings(byte[] bytes)
    {
        engineSettings ??= File.ReadAllBytes(Path.GetFullPath("../app/Resources/Setting/Engine.yml", AppContext.BaseDirectory));
        try
        {
            WithBundle("Setting/Engine.yml", bytes, EngineSettings.Load);
        }
        finally
        {
            WithBundle("Setting/Engine.yml", engineSettings, EngineSettings.Load);
        }
    }

    private static readonly System.Reflection.MethodInfo ForgetUnused =
        typeof(AssetStore).GetMethod("ForgetUnused", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;

    private static readonly AssetStore BuiltIn = (AssetStore)typeof(Resources)
        .GetProperty("store", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetValue(null)!;

    /// <summary>The loading screen's role cards, from the built-in resources, which forget the previous file first.</summary>
    private static void ReadRoleCards(byte[] bytes, string folder)
    {
        string path = Path.Combine(folder, "Resources", "Setting", "BaseTreeRole.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        ForgetUnused.Invoke(BuiltIn, null);
        GC.Collect();
        LoadingRoleData.InitalData();
    }

    private static AssetBundle? Open(byte[] bytes)
    {
        BundleRequest request = AssetBundle.LoadFromMemoryAsync(bytes);
        var clock = Stopwatch.StartNew();
        while (!request.isDone && clock.Elapsed.TotalSeconds < 5)
            Thread.Yield();
        if (request.assetBundle != null || !request.isDone)
            return request.assetBundle;

        // The request keeps only the message; the type tells an expected failure from a fault.
        var opening = (System.Threading.Tasks.Task)typeof(BundleRequest)
            .GetField("opening", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(request)!;
        throw opening.Exception!.InnerException!;
    }

    private static readonly string[] IconPaths = IconsOf();

    private static string[] IconsOf()
    {
        string packed = Path.GetFullPath("../app/StreamingAssets/android/icons.vantle", AppContext.BaseDirectory);
        using ZipArchive archive = ZipFile.OpenRead(packed);
        return [.. archive.Entries.Select(entry => entry.FullName).Where(name => !name.EndsWith('/'))];
    }

    private static void OpenAll(byte[] bytes)
    {
        AssetBundle? bundle = Open(bytes);
        if (bundle == null)
            return;
        try
        {
            foreach (string path in IconPaths)
                bundle.LoadAssetWithSubAssets(path);
        }
        finally
        {
            bundle.Unload();
        }
    }

    private static void ReadScene(byte[] bytes, AssetStore store)
    {
        List<SceneObject> roots = ObjectReader.ReadScene(YamlNode.Parse(Decode(bytes), "fault.scene"), store);
        roots.ForEach(Object.DestroyImmediate);
    }

    /// <summary>A template reaches the game through a bundle, which reads it as it loads it.</summary>
    private static void ReadTemplate(byte[] bytes) => WithBundle("Assets/Fault.prefab", bytes, bundle =>
    {
        foreach (Object loaded in bundle.LoadAssetWithSubAssets("Assets/Fault.prefab"))
            Object.DestroyImmediate(loaded);
    });

    private static void WithBundle(string path, byte[] bytes, Action<AssetBundle> use)
    {
        using var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            using Stream entry = archive.CreateEntry(path).Open();
            entry.Write(bytes);
        }
        AssetBundle bundle = Open(zip.ToArray())!;
        try
        {
            use(bundle);
        }
        finally
        {
            bundle.Unload();
        }
    }

    private static byte[] Frame(RespMessage message) => MessageFrame.Encode(message);

    /// <summary>The bytes in three parts, as they may come off the wire, with ticks between them.</summary>
    private static void Feed(FedSocket socket, byte[] bytes)
    {
        int third = bytes.Length / 3;
        foreach (Range part in new[] { ..third, third..(2 * third), (2 * third).. })
        {
            socket.Arrive(bytes[part]);
            for (int tick = 0; tick < 3; tick++)
                socket.Tick();
        }
        socket.OnConnect();
        socket.Clear();
    }

    private static void ShowText(ZelvoText text, int mode, string rich)
    {
        text.typewriterMode = mode;
        text.text = rich;
        GameLoop.Step(1 / 60.0);
    }

    private static void Type(ZelvoTypewriterEffect typewriter, int mode, string rich)
    {
        typewriter.GetComponent<ZelvoText>()!.typewriterMode = mode;
        typewriter.ReloadText(rich, null);
        typewriter.StartPlay();
        GameLoop.Step(1 / 60.0);
        GameLoop.Step(1 / 60.0);
    }

    /// <summary>A socket whose received bytes the bench puts there itself.</summary>
    private sealed class FedSocket() : ISocket(Protocol.UDP)
    {
        public override void Disconnect() { }

        public void Arrive(byte[] bytes) => receiveBuffer.Write(bytes);

        public void Clear() => receiveBuffer.Clear();

        /// <summary>A new connection, after which a listener that dropped a bad stream takes frames again.</summary>
        public void OnConnect() => listener.OnConnect();
    }
}
