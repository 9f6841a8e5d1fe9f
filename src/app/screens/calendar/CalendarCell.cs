/// <summary>One day of the login calendar. It takes a click only while its gift is there to be claimed.</summary>
public sealed class CalendarCell : Button
{
    const float Height = 184;
    const float TodayScale = 1.15f;
    const float TextScale = 0.76f;
    const float ClaimedAlpha = 0.35f;

    readonly int day;
    readonly Image box = new Image().Stretched();
    readonly Label dayText = Texts.Title("", 36).Scaled(TextScale);
    readonly Node shine = new("Shine");
    readonly Node checkMark = new Image(Sprites.Tick).Named("CheckMark").Sized(76);
    readonly Node prize;

    /// <param name="day">Counted from 0.</param>
    /// <param name="shineXs">Where rays turn behind the prize while it waits.</param>
    public CalendarCell(int day, float width, Node prize, float[] shineXs, Action onClick)
        : base(onClick)
    {
        (this.day, this.prize) = (day, prize);
        foreach (float x in shineXs)
            shine.Add(new Halo(76, Color.White.WithAlpha(0.6f)).At(x, 0));
        this.Named($"Day{day + 1}").Sized(width, Height).With(box, shine, dayText.At(0, 64), prize, checkMark);
    }

    /// <param name="today">The cell that is, or was, claimed today.</param>
    public void Show(int today, bool isTodayClaimed)
    {
        bool isToday = day == today;
        checkMark.Active = day < today || (isToday && isTodayClaimed);
        shine.Active = isToday && (!isTodayClaimed || day == DailyRewardPopup.DayCount - 1);
        Interactable = isToday && !isTodayClaimed;
        prize.Alpha = box.Alpha = day < today ? ClaimedAlpha : 1;
        Scale = isToday ? TodayScale : 1;
        box.Sprite = Sprites.Slab(isToday ? Palette.Orange.Darken(0.22f) : Palette.Current.Accent.Darken(0.2f));
        dayText.Text = isToday ? "TODAY" : $"Day {day + 1}";
        foreach (Label text in GetAllInChildren<Label>())
        {
            text.Color = isToday ? DailyRewardPopup.OrangeTextColor : DailyRewardPopup.BlueTextColor;
            text.FontSize = isToday ? 38 : 36;
        }
    }

    /// <summary>The picture of a plain day's gift: its coins, with its item beside them.</summary>
    public static Node PictureOf(DailyGift gift)
    {
        Sprite coins = Sprites.CoinPiles[gift.Coins switch { < 30 => 0, < 50 => 1, < 80 => 2, _ => 3 }];
        bool hasItem = gift.Items.Length > 0;
        var row = new Row(gap: 4) { Amount(coins, gift.Coins, hasItem ? 70 : 88) };
        if (hasItem)
            row.Add(Amount(DailyGift.IconOf(gift.Items[0]), 1, 62));
        return row;

        static Node Amount(Sprite? icon, int count, float size) => new Node
        {
            new Image(icon).Sized(size).At(0, 6),
            Texts.Number($"{count}", 36).Scaled(0.86f).At(0, -52),
        }.Sized(size);
    }
}
