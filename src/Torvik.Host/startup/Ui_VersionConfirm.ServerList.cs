using System.Text.Json.Nodes;
using Vossel;

public sealed partial class Ui_VersionConfirm
{
    /// <summary>The buttons of the server choice and the server list's keys that they stand for.</summary>
    private static readonly (string button, string key)[] ServerButtons =
        [("Account_Test", "Test"), ("Account_Review", "Beta"), ("Account_Prasko", "Release")];

    /// <summary>
    /// One server goes straight into the game. Several show the choice, a button for each of the keys Test, Beta and
    /// Release; other keys are only counted. None gives the no-network popup.
    /// </summary>
    public void CreateSerberList(JsonObject jsonServer)
    {
        this.jsonServer = jsonServer;
        ZelvoLog.print("Login", "<color=cyan>ServerList=" + jsonServer.Count + "</color>");
        switch (jsonServer.Count)
        {
            case 0:
                OpenEmptyListPopup();
                Destroy(gameObject);
                break;
            case 1:
                Save2DB.isWhite = 0;
                Save2DB.SetupServerUrl(jsonServer.GetAt(0).Value as JsonObject ?? []);
                EnterGame();
                break;
            default:
                Save2DB.isWhite = 1;
                ShowChoice(jsonServer);
                break;
        }
    }

    /// <summary>The close button, or the choice of a server, known by the button's name.</summary>
    public void OnClickButton(string? btnName, PointerEventData? eventData)
    {
        if (btnName == "Btn_Close")
        {
            ZelvoMainBGM.PlaySound("SP_UI_button_x");
            Destroy(gameObject);
            return;
        }

        string key = Array.Find(ServerButtons, pair => pair.button == btnName).key ?? "Release";
        ZelvoMainBGM.PlaySound("SP_UI_hao_button");
        // Without the chosen entry the game goes on with the addresses that it has.
        if (jsonServer?[key] is JsonObject entry)
            Save2DB.SetupServerUrl(entry);
        EnterGame();
    }

    private void ShowChoice(JsonObject list)
    {
        if (transform.Find("Background")?.GetComponent<Image>() is { } background)
            background.color = new Color(0, 0, 0, 0.4f);
        if (transform.Find("LoginSelection")?.gameObject is not { } selection)
            return;

        selection.SetActive(true);
        if (uTweenScale.Begin(selection, new Vector3(0.3f, 0.3f, 0.3f), Vector3.one, 0.5f, 0) is { } scaleIn)
            scaleIn.method = EaseType.easeOutBounce;
        foreach ((string button, _) in ServerButtons)
            ServerButton(selection, button)?.SetActive(false);

        var click = new ZelvoClick.ZelvoClickEvent();
        click.AddListener(OnClickButton);
        selection.transform.Find("Btn_Close")?.gameObject.AddComponent<ZelvoClick>().AddEvent("Click", click);
        foreach ((string key, _) in list)
        {
            if (Array.Find(ServerButtons, pair => pair.key == key).button is not { } name
                || ServerButton(selection, name) is not { } button)
                continue;
            button.SetActive(true);
            button.AddComponent<ZelvoClick>().AddEvent("Click", click);
        }
    }

    private static SceneObject? ServerButton(SceneObject selection, string name) =>
        selection.transform.Find("Account_List/" + name)?.gameObject;

    private void EnterGame()
    {
        VantleInitalize.instance.OrNull()?.ConfirmLuaFlow("Background");
        Destroy(gameObject);
    }
}
