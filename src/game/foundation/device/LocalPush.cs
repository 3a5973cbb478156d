namespace Brevant.Foundation;

/// <summary>Local notifications. A desktop game shows none, so every call does nothing.</summary>
public static class LocalPush
{
    public static void Init_Notification() { }

    public static void SetNotification(int id, string ticker, string title, string body, int second) { }

    public static void DeleteNotification(int id) { }

    public static void DeleteAllNotification() { }

    public static void CheckLocalPushOpend() { }
}
