using System.Text.Json;
using Torvik;

/// <summary>The role cards' texts, read from "Setting/BaseTreeRole.json", and which characters the cards may show.</summary>
public static partial class LoadingRoleData
{
    private const string CardFile = "Setting/BaseTreeRole";
    private const string DefaultOpenRoles = "Role02|Role03|Role04|Role05|Role09";

    private static readonly JsonSerializerOptions Reading = new() { IncludeFields = true };

    /// <summary>The card records by role id.</summary>
    public static Dictionary<string, TreeRole> treeRoles = [];

    /// <summary>The ids of the characters that may appear, in order.</summary>
    public static string[] arryOpenRoles = DefaultOpenRoles.Split('|');

    /// <summary>Reads the card file and the open list, which the scripts keep in the preference "RoleOpen".</summary>
    public static void InitalData()
    {
        treeRoles = ReadCards();
        string[] open = UserDefault.GetString("RoleOpen", DefaultOpenRoles).Split('|', StringSplitOptions.RemoveEmptyEntries);
        // A card needs a character to show.
        arryOpenRoles = open.Length > 0 ? open : DefaultOpenRoles.Split('|');
        foreach (string id in arryOpenRoles)
        {
            if (!treeRoles.ContainsKey(id))
                Log.Error($"{CardFile}.json has no record of the open role '{id}'.");
        }
    }

    /// <summary>The record of a role; an empty one when the file has none.</summary>
    public static TreeRole GetRole(string id) => treeRoles.TryGetValue(id, out TreeRole? role) ? role : new TreeRole();

    private static Dictionary<string, TreeRole> ReadCards()
    {
        Dictionary<string, TreeRole> cards = [];
        if (Resources.Load<TextAsset>(CardFile) is not { } file)
        {
            Log.Error($"There is no role card file {CardFile}.json.");
            return cards;
        }

        TreeRoleList? list;
        try
        {
            list = JsonSerializer.Deserialize<TreeRoleList>(file.text, Reading);
        }
        catch (JsonException failure)
        {
            Log.Error($"{CardFile}.json: {failure.Message}");
            return cards;
        }

        foreach (TreeRole? role in list?.Roles ?? [])
        {
            if (role?.treeid is { } id)
                cards[id] = role;
        }
        return cards;
    }
}
