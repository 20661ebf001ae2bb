using System.Text.Json.Nodes;
using Torvik;

/// <summary>
/// The version and server check that a tap on the title page runs when the setting server_switch asks for it. It sends
/// one request to the game server and, by the reply, goes into the game with the one server offered, lets the player
/// choose among several, or says in a popup why the game cannot be entered now.
/// </summary>
public sealed partial class Ui_VersionConfirm : Component
{
    private const string Template = "Prefabs/Login/Ui_VersionConfirm";

    /// <summary>The result code that carries the server list.</summary>
    private const long ServerListCode = 500;

    /// <summary>The open page.</summary>
    public static Ui_VersionConfirm? instance;

    /// <summary>The server list of the last reply, kept for the player's choice.</summary>
    public JsonObject? jsonServer;

    /// <summary>Opens the page over the title page, unless one is open already; the check starts with it.</summary>
    public static void OpenGui()
    {
        if (!instance.Exists())
            PopupPage.Open(Template);
    }

    protected override void Awake()
    {
        instance = this;
        if (SceneObject.Find("Save2DB") == null)
            DontDestroyOnLoad(new SceneObject("Save2DB"));
        StartRoutine(ConnectServerList());
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Asks the game server whether this version may play, and where.</summary>
    public IEnumerator ConnectServerList()
    {
        var request = new Save2DB();
        yield return request.Request(Setting.loginUrl, "CheckService", "check", CheckArguments(), 0, null);
        if (request.response is not { } reply)
        {
            OpenNoNetworkPopup();
            yield break;
        }

        ZelvoLog.print("Login", "<color=cyan>版號檢查=" + reply.resultCode + "</color>");
        switch (reply.resultCode)
        {
            case ServerListCode when !string.IsNullOrEmpty(reply.result):
                ReadServerList(reply.result);
                break;
            case 10:
                OpenClosedPopup(VantleSetup.MSG_NOT_MAINTAIN_SUBJECT);
                break;
            case 11:
                OpenClosedPopup(VantleSetup.MSG_NOT_AVAIBLE_SUBJECT);
                break;
            case -1005:
                OpenUpdatePopup();
                break;
            case < 0:
                OpenErrorPopup(reply.resultCode);
                break;
            default:
                OpenNoNetworkPopup();
                break;
        }
    }

    // A reply without a list would leave the page open with nothing to press, and the game could not be entered: the
    // player gets the no-network popup and its retry instead.
    private void ReadServerList(string result)
    {
        Log.Info(result);
        if (JsonExt.ParseObject(result)?["ServerList"] is JsonObject list)
            CreateSerberList(list);
        else
            OpenNoNetworkPopup();
    }

    /// <summary>What the check tells the server about the device and the version.</summary>
    private static string CheckArguments() => new Save2DB.Save2DBObject
    {
        usertype = Preferences.GetString("type", ""),
        username = Preferences.GetString("username", ""),
        deviceid = Application.device.identifier,
        os = Save2DB.os,
        osversion = Application.device.operatingSystem,
        model = Application.device.model,
        appversion = Save2DB.appversion,
        platform = Save2DB.platform,
        behaviour = "Version",
        clienttime = Application.now.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture),
    }.ToJson();
}
