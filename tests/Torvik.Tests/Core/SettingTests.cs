/*
 * Runs setting text, server choice, logging and the cipher through their static classes and
 * compares the state they leave behind. A test usually passes text to the inherited LoadSettings,
 * which fills the static Setting members, and then calls the code that reads them. Order matters:
 * server data, log calls and cipher calls depend on the settings loaded before them. The inherited
 * helpers supply the files, the clock, the platform and the captured log.
 */
namespace Torvik.Tests;

public class SettingTests : HostTest
{
    [Fact]
    public void The_setting_file_is_read_line_by_line_with_defaults()
    {
        // One text packs in the parser's edge cases: a byte order mark, mixed line ends, a
        // trailing # remark, inner spaces that vanish ("a b" gives "ab"), a repeated key whose
        // last value wins, and a value split only at its first colon. Lines without a colon or
        // without a key are passed over.
        LoadSettings("\uFEFFcdn_url: a b # c\r\nlog_tag: first\nlog_tag: a:b\n"
            + "log_path:\nlog_level:\nno colon\n:x\nsupport_language: English||Japanese");

        Assert.Equal(("ab/android", "ab/shares"), (Setting.cdnUrl, Setting.shareImageCdnUrl));
        // A key with an empty value gives "" or 0, while loginUrl, which the text never mentions,
        // stays null.
        Assert.Equal(("a:b", "", 0, null), (Setting.logTag, Setting.logPath, Setting.logLevel, Setting.loginUrl));
        Assert.Equal([SystemLanguage.English, SystemLanguage.Japanese], Setting.supportLanguageList);
        Assert.Equal(("1.0.0.0", "vantle", Setting.AssetBundleLevel.All), (Setting.appVersion, Setting.assetBundleSuffix, Setting.assetBundleLevel));
    }

    [Theory]
    [InlineData("log_level: loud")]
    [InlineData("defualt_language: english")]
    [InlineData("support_language: English|10")]
    public void A_faulty_value_stops_the_reading_there(string line)
    {
        // Values are stored as lines are read, so app_version from before the fault survives the
        // exception; a failed load is not rolled back.
        Assert.Throws<FormatException>(() => LoadSettings($"app_version: 2.0.0.0\nlog_tag: ALL\n{line}"));
        Assert.Equal(("2.0.0.0", null), (Setting.appVersion, Setting.logTag));
    }

    [Fact]
    public void A_missing_setting_file_is_reported()
    {
        Assert.False(Setting.Load());
        AssertErrors("Load setting file Setting/Setting failed");
    }

    [Theory]
    [InlineData(PlatformKind.Desktop)]
    [InlineData(PlatformKind.Android)]
    [InlineData(PlatformKind.IOS)]
    public void The_packed_content_can_stand_in_for_the_content_server(PlatformKind kind)
    {
        platform.kind = kind;
        // Space, percent sign and hash all have a meaning in URLs. If either reader unescaped the
        // name, "100%20#1" would become "100 #1" and the file would not be found. The android
        // folder serves all three platform kinds.
        files.Write("app/StreamingAssets/android/a 100%20#1.txt", "packed");
        LoadSettings("cdn_url: StreamingAssets");

        Assert.Equal("packed", Succeed(HttpManager.GetText($"{Setting.cdnUrl}/a 100%20#1.txt", 5)).text);
        Assert.Equal("packed", Succeed(new FileReadTextTask($"{Setting.streamingAssetsPath}/a 100%20#1.txt")).text);
    }

    /// <summary>
    /// Plain http implies versioned names by itself, https only with "publish" in the address. The
    /// word alone, or within a file address, is not enough.
    /// </summary>
    [Theory]
    [InlineData("http://cdn.test", true)]
    [InlineData("https://cdn.test/publish", true)]
    [InlineData("https://cdn.test", false)]
    [InlineData("publish", false)]
    [InlineData("file:////opt/publish/StreamingAssets/android", false)]
    public void The_content_servers_address_decides_whether_file_names_carry_versions(string url, bool expected) =>
        Assert.Equal(expected, Setting.ImpliesVersionedNames(url));

    [Theory]
    [InlineData(3, "http://cdn/android")]
    [InlineData(0, "old/android")]
    public void The_chosen_server_brings_its_addresses(int bundleLevel, string contentUrl)
    {
        LoadSettings($"cdn_url: old\nasset_bundle_level: {bundleLevel}");
        Save2DB.chatUrl = "old";
        // The later of two equal keys wins, so S1 replaces S0, and "Itemid" is ignored because
        // case counts. The number under "chat" is no string, so chatUrl becomes null rather than
        // keeping "old".
        Save2DB.SetupServerUrl(JsonExt.ParseObject(
            """{"itemid": "S0", "itemid": "S1", "Itemid": "S2", "cdn": "http://cdn", "game": "g", "chat": 5}""")!);

        Assert.Equal(("S1", "g", null, contentUrl), (Save2DB.serverName, Save2DB.gameUrl, Save2DB.chatUrl, Setting.cdnUrl));
    }

    [Theory]
    [InlineData("Login, Orlen", "Orlen", true)]
    [InlineData("Login, Orlen", "orlen", false)]
    [InlineData("SMALLEST", "Any", true)]
    [InlineData("NONE", "Any", false)]
    public void The_tag_filter_applies_once_there_is_a_log_component(string filter, string tag, bool passes)
    {
        LoadSettings($"log_tag: {filter}");
        // No component exists yet, so the line passes whatever the filter says. Null prints as nil
        // and each argument is followed by a space.
        ZelvoLog.print(tag, "a", null, 1);
        Assert.Equal(["a nil 1 "], logged);

        new SceneObject().AddComponent<ZelvoLog>();
        ZelvoLog.print(tag, "later");
        Assert.Equal(passes, logged.Contains("later "));
    }

    [Fact]
    public void The_log_file_begins_afresh_in_each_run()
    {
        files.Write("data/log.txt", "last run");
        ZelvoLog.WriteLog("before the settings");
        LoadSettings("log_path: log.txt");
        ZelvoLog.WriteLog("一");
        ZelvoLog.WriteLog("二");

        // The first write after loading replaces last run's text and the second appends. The line
        // written before the settings were loaded is absent. Exact stamps can be compared only
        // because the test clock stands still.
        Assert.Equal("【9:05:03 042】一\n【9:05:03 042】二\n", File.ReadAllText(files["data/log.txt"]));
    }

    // The expected values come from OpenSSL.
    [Fact]
    public void The_cipher_is_standard_des_with_the_keys_of_the_settings()
    {
        LoadSettings("bundle_key: cl0udb4k\nbundle_iv: 41rsh1p5");
        Assert.Equal("1B101713D319338B", Convert.ToHexString(ZelvoAES.Encryptor("bundle"u8.ToArray())!));
        Assert.Equal("bundle"u8.ToArray(), ZelvoAES.Decryptor(Convert.FromHexString("1B101713D319338B")));
        // Seven bytes are not a whole number of 8-byte DES blocks, and the result is null instead
        // of an exception.
        Assert.Null(ZelvoAES.Decryptor(new byte[7]));

        Assert.Equal("6BEBDE51A2DE7DBC2883D029BCBB77A7", ZelvoAES.EncodeDesString("面包ok", "b4k3ry42 and more"));
        // Only the first eight characters of the key count, so the longer key above and this one
        // match. Lower-case digits and a leftover odd digit at the end are accepted.
        Assert.Equal("面包ok", ZelvoAES.DecodeDesString("6bebde51a2de7dbc2883d029bcbb77a7f", "b4k3ry42"));
        Assert.Equal(("xxxx", ""), (ZelvoAES.EncodeDesString("a", "7 chars"), ZelvoAES.DecodeDesString("no hex!!", "b4k3ry42")));
    }
}
