using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using Newtonsoft.Json;

namespace Lumivale.StandIns;

/// <summary>
/// The device's notification schedule, kept on disk. Nothing runs while the game is closed, so what has come due is
/// shown as a toast, once, at the next launch or resume.
/// </summary>
public sealed class LocalNotification
{
    /// <summary>The form in which a due time, which is local, is handed over.</summary>
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    static LocalNotification? single;

    readonly string path = Path.Combine(Application.DataFolder, "notifications.json");
    readonly List<Notification> scheduled;

    LocalNotification() => scheduled = Load();

    public IReadOnlyList<Notification> Scheduled => scheduled;

    public static LocalNotification instance() => single ??= new LocalNotification();

    /// <summary>Schedules a notification in place of any with the same index. A toast shows only the texts.</summary>
    public bool registNotification(
        string message,
        string title,
        string dateText,
        bool isSoundEnabled,
        int index,
        bool bigText,
        string? pictureName,
        string? background)
    {
        if (!DateTime.TryParseExact(dateText, DateFormat, CultureInfo.InvariantCulture, default, out DateTime due))
            return false;

        Remove(index);
        scheduled.Add(new Notification(index, title, message, Clock.ToUtc(due)));
        return Save();
    }

    public bool unregistNotification(int index) => Remove(index) && Save();

    [StartupHook(StartupStage.AfterSceneLoad)]
    static void Start()
    {
        instance().ShowDue();
        Application.PauseChanged += isPaused =>
        {
            if (!isPaused)
                instance().ShowDue();
        };
    }

    bool Remove(int index)
    {
        // The game cancels its reminders as it resumes, which may be before we have heard of the resume.
        ShowDue();
        return scheduled.RemoveAll(notification => notification.Index == index) > 0;
    }

    void ShowDue()
    {
        DateTime now = Clock.UtcNow;
        List<Notification> due = scheduled.FindAll(notification => notification.DueUtc <= now);
        if (due.Count == 0)
            return;

        scheduled.RemoveAll(due.Contains);
        Save();

        // After a long absence a whole series is due; as in a phone's tray, the newest stands for the rest.
        foreach (Notification newest in due.OrderByDescending(item => item.DueUtc).DistinctBy(item => item.Title))
            Toast.Show(newest.Title, newest.Message);
    }

    List<Notification> Load()
    {
        try
        {
            return SafeFile.Read(path, Parse) ?? [];
        }
        catch (StorageException e)
        {
            Log.Error(e.Message);
            return [];
        }

        static List<Notification>? Parse(byte[] content) => JsonConvert
            .DeserializeObject<Notification?[]>(Encoding.UTF8.GetString(content))?.OfType<Notification>().ToList();
    }

    bool Save()
    {
        try
        {
            SafeFile.WriteText(path, JsonConvert.SerializeObject(scheduled));
            return true;
        }
        catch (StorageException e)
        {
            Log.Error(e.Message);
            return false;
        }
    }

    /// <summary>One notification that has not been shown yet.</summary>
    public sealed record Notification(int Index, string Title, string Message, DateTime DueUtc);
}
