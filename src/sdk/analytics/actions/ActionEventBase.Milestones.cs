/*
 * Works out which milestones a raised counter has passed and sends them. SetValue stores the new
 * value, then calls CheckAndSend, which picks milestone indexes and hands them to
 * SendWithAllowedPostfix. That method records its progress in prefs before Send builds the event
 * name, so SentIndex and SendValue outlast a restart.
 */
using CorlaPlatform.Diagnostics;
using Quorvel;

namespace CorlaPlatform.AnalyticsBase;

public abstract partial class ActionEventBase
{
    /// <summary>The index of the last milestone sent, or -1.</summary>
    public int SentIndex => Prefs.GetInt(Key + "_SentIndex", -1);

    /// <summary>The last milestone sent.</summary>
    public int SendValue => Prefs.GetInt(Key + "_SendValue", 0);

    public string CurrentEventName => UsePostfix ? $"{Key}_{SendValue}" : Key;

    public void CheckAndSend()
    {
        if (!IsSendable)
            return;

        if (!UsePostfix)
        {
            Send("not use postfix and Send :: ");
            return;
        }

        var reached = HighestIndexReached();
        if (UseInterpolation)
        {
            // Starts after the last index sent, so a jump skips nothing: with milestones 10, 20,
            // 30 and SentIndex 0, a value of 35 sends 20 and then 30.
            for (var index = SentIndex + 1; index <= reached; index++)
                SendWithAllowedPostfix(index);
        }
        else if (UseFitToAllowedPostfix ? reached > SentIndex : reached >= 0 && AllowedPostfixes[reached] == Value)
        {
            SendWithAllowedPostfix(reached);
        }
    }

    public void SendWithAllowedPostfix(int index)
    {
        // Must be stored before Send, because CurrentEventName reads it back as the suffix.
        Prefs.SetInt(Key + "_SendValue", AllowedPostfixes[index]);
        SavedPrefs.Set(Key + "_SentIndex", index);
        Send("SendWithAllowedPostfix :: ");
    }

    /// <summary>The first <paramref name="count"/> multiples of <paramref name="step"/>.</summary>
    protected static int[] Multiples(int step, int count)
    {
        var multiples = new int[count];
        for (var i = 0; i < count; i++)
            multiples[i] = (i + 1) * step;

        return multiples;
    }

    /// <summary>
    /// Walks down from the top, so it relies on ascending milestones; gives -1 below the first one
    /// or for an empty list.
    /// </summary>
    int HighestIndexReached()
    {
        var value = Value;
        var index = AllowedPostfixes.Count - 1;
        while (index >= 0 && AllowedPostfixes[index] > value)
            index--;

        return index;
    }

    void Send(string logPrefix)
    {
        var name = CurrentEventName;
        AnalyticsHelper.LogEvent(name, AnalyticsType, 1);
        Debugger.Verbose(logPrefix + name);
        OnSendEvent?.Invoke(Key, Value);
    }
}
