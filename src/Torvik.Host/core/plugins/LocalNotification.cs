/// <summary>Notifications that the system shows at a set time.</summary>
public static class LocalNotification
{
}
