/// <summary>Quits the game for the scripts.</summary>
public static class ZelvoApplicationUtil
{
    public static void QuitGame()
    {
        ZelvoLog.print("mox", "<size=22><color=green>-----關閉遊戲-----</color></size>");
        Application.Quit();
    }
}
