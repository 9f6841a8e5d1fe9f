namespace Lumivale.Engine;

/// <summary>
/// Tweens and callbacks on one timeline. They play in the order of their start times, and of insertion where those are
/// equal, however long a frame is. Give a tween its delay and loops before adding it.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Member> members = [];
    float lastAppendSeconds;
    float positionSeconds;

    public Sequence() : base(0, null) => Ease = Ease.Linear;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        lastAppendSeconds = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Adds a tween that starts together with whatever was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendSeconds, tween);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (tween.Owner is not null || tween == this)
            throw new ArgumentException("A tween can be part of one other sequence only.", nameof(tween));
        if (tween.Loops < 0)
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));

        tween.Owner = this;
        float start = MathF.Max(atSeconds, 0) + tween.DelaySeconds;
        var member = new Member(tween, start, start + tween.TotalSeconds);
        members.Insert(members.FindLastIndex(other => other.Start <= start) + 1, member);
        Duration = MathF.Max(Duration, member.End);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppendSeconds = Duration;
        Duration += MathF.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(After(0, callback));

    public Sequence InsertCallback(float atSeconds, Action callback) => Insert(atSeconds, After(0, callback));

    private protected override void Begin()
    {
    }

    private protected override void Apply(float progress, bool runsCallbacks)
    {
        float time = Math.Clamp(progress, 0, 1) * Duration;
        bool goesBack = time < positionSeconds || (!runsCallbacks && time == 0);
        positionSeconds = time;
        if (goesBack)
            RewindMembers(time);
        else
            PlayMembers(time, runsCallbacks);
    }

    private protected override void KillMembers()
    {
        for (int i = 0; i < members.Count; i++)
            members[i].Tween.Kill();
    }

    void PlayMembers(float time, bool runsCallbacks)
    {
        for (int i = 0; i < members.Count && members[i].Start <= time && !IsDone; i++)
        {
            (Tween tween, float start, float end) = members[i];
            float memberTime = time >= end ? tween.TotalSeconds : time - start;
            if (runsCallbacks)
                tween.PlayTo(memberTime);
            else
                tween.RewindTo(memberTime);
        }
    }

    // Last to first, so that of several tweens of one value the earliest has the last word.
    void RewindMembers(float time)
    {
        for (int i = members.Count - 1; i >= 0; i--)
        {
            (Tween tween, float start, float end) = members[i];
            if (time < end || time == 0)
                tween.RewindTo(MathF.Max(time - start, 0));
        }
    }

    readonly record struct Member(Tween Tween, float Start, float End);
}
