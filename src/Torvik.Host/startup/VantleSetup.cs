using Torvik;

/// <summary>
/// The texts that players read during start-up, on the title page, in the update prompts and on the loading screens, and
/// a few values that the start-up shares. Words between two '#' are placeholders that the code showing a text replaces.
/// Scripts may read and replace every one.
/// </summary>
public class VantleSetup
{
    public static string[] arryCover = ["Ui_GameMain", "Ui_GameMain_B"];
    public static string LogoText = "飞行船即将启航";
    public static string VersionText = "版本：#version#";
    public static string UidText = "帐号：#uid#";

    /// <summary>The name of the button that led into the game.</summary>
    public static string? gameMainNext;

    public static string MSG_NO_NETWORK_SUBJECT = "连线异常";
    public static string MSG_NO_NETWORK_CONTENT = "网络品质不佳或服务器忙线中，\n请确认连线状态，再重新尝试。";
    public static string MSG_NO_NETWORK_ERRORCODETEXT = "错误代码";
    public static string MSG_NO_NETWORK_ERRORCODE = "[#errorCode#]";
    public static string MSG_BUTTON_RETRY = "重试";
    public static string MSG_BUTTON_RESETGAME = "回主菜单";
    public static string MSG_BUTTON_YES = "确定";
    public static string MSG_BUTTON_NO = "取消";
    public static string MSG_LOADING_TITLE_DOWNLOAD = "档案载入中...";
    public static string MSG_LOADING_TITLE_DEFAULT = "档案载入中......";
    public static string MSG_LOADING_TITLE_START = "游戏启动中";
    public static string MSG_LOADING_TITLE_CHECK = "检查游戏资料";
    public static string MSG_LOADING_TITLE_VERSION = "版本确认＆检查更新";
    public static string MSG_LOADING_DECLARE = "※需连接服务器，无需下载额外资源";
    public static string MSG_ERROR_CODE_SUBJECT = "发生错误";
    public static string MSG_ERROR_CODE_CONTENT = "若持续无法进行游戏，\n请前往『晨光小镇物语微博主页』>咨询。";
    public static string MSG_BUTTON_FACEBOOK = "微博主页";
    public static string MSG_BUTTON_ANNOUCE = "游戏公告";
    public static string MSG_NOT_AVAIBLE_SUBJECT = "游戏尚未开放";
    public static string MSG_NOT_MAINTAIN_SUBJECT = "游戏维护中";
    public static string MSG_NOT_MAINTAIN_CONTENT = "请详阅『游戏公告』开放时间，\n或至晨光小镇物语微博主页确认";
    public static string MSG_FIX_SUBJECT = "资料修复";

    public static string MSG_FIX_CONTENT =
        "执行资料修复后，将会重新下载档案，\n若游戏无法正常进行，才执行此操作。\n若执行本功能后，仍然有异常，\n请拨打客服电话："
        + Setting.servicePhone + "。";

    public static string MSG_FIX_YES = "进行修复";
    public static string MSG_LOAD_ERROR = "必要档案#filename#载入失败！";
    public static string MSG_UPDATE_SUBJECT = "更新提示";
    public static string MSG_UPDATE_CONTENT = "有新版本更新喽！\n请至商店下载最新版本的应用程序。";
    public static string MSG_UPDATE_YES = "前往更新";
    public static string MSG_UPDATE_DOWNLOAD_SUBJECT = "下载确认";
    public static string MSG_UPDATE_DOWNLOAD_MESSAGE = "尚有 #size# 需要下载\n(#num#个档案)\n『建议于wifi高速通讯环境下进行』";
    public static string MSG_FIRST_PUSH_SUBJECT = "塔维亚";
    public static string MSG_FIRST_PUSH_CONTENT = "店长，不可以偷懒喔！";
    public static string LOADING_CHECK_UPDATE = "检查更新中...";
    public static string MSG_FACEBOOK_URL = Setting.socialPageUrl ?? "";
    public static string MSG_UPDATE_URL = PageOf("/teach/update/update.html");
    public static string MSG_WELCOME_URL = PageOf("/teach/Ui_HowToPlayWelcome.html");
    public static string MSG_PRIVACY_URL = PageOf("/teach/Ui_PrivacyPolicy.html");
    public static string WELCOME_VIDEO_PATH = "SP_final_1080p_1.mp4";
    public static string LOADING_CV = "CV：";
    public static string LOADING_FEATURE = "─";
    public static string LOADING_SUBJECT_F = "<color=#e6e6e6FF><size=17>";
    public static string LOADING_SUBJECT_B = "：</size></color>";

    // The scripts open these two pages by them.
    public static string PRIVACY_URL = MSG_PRIVACY_URL;
    public static string WELCOME_URL = MSG_WELCOME_URL;

    public static string[] titleCall = ["Role02", "Role03"];
    public static string START_SCRIPT = "启动脚本";

    /// <summary>A page of the web-page host; without a host, the copy packed with the application.</summary>
    private static string PageOf(string path) =>
        string.IsNullOrEmpty(Setting.webPageHost) ? path.TrimStart('/') : "http://" + Setting.webPageHost + path;
}
