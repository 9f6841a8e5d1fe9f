/// <summary>A developer's frame for figures by week, month and year. It always opens on the week.</summary>
public sealed class StatusPopup : TabFramePopup
{
    public readonly Button WeekButton = Tab("Week");
    public readonly Button MonthButton = Tab("Month");
    public readonly Button YearButton = Tab("Year");
    public readonly Node WeekView = Page(nameof(WeekView), "No figures for this week");
    public readonly Node MonthView = Page(nameof(MonthView), "No figures for this month");
    public readonly Node YearView = Page(nameof(YearView), "No figures for this year");

    /// <summary>
    /// Keep this in step with the order of the pairs in Layout: the values run from 0, so YEAR is 2
    /// and YearButton with YearView must stay the third pair.
    /// </summary>
    public enum TOOLBAR_ITEM
    {
        WEEK,
        MONTH,
        YEAR,
    }

    /// <summary>
    /// The param is ignored, so a caller who wants another tab must call RefreshPopup after the
    /// popup has opened.
    /// </summary>
    public override void OnWillEnter(object? param) => RefreshPopup(TOOLBAR_ITEM.WEEK);

    public void RefreshPopup(TOOLBAR_ITEM item) => ShowTab((int)item);

    [Template(nameof(StatusPopup))]
    static Node Build() => new StatusPopup().Layout();

    Node Layout() => Layout("Status", (WeekButton, WeekView), (MonthButton, MonthView), (YearButton, YearView));
}
