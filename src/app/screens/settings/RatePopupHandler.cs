/*
 * Runs a two-step survey by pushing one popup template twice, with the stage number as the
 * parameter. Show picks the second stage from the first answer, and OnWillEnter passes the number
 * to Setup, which swaps the texts and the picture. The answer travels back as the RESULT given to
 * Close, and FollowUp acts on it.
 */
using CorlaPlatform.Store;

/// <summary>Asks whether the player likes the game, and then for feedback or a rating.</summary>
public sealed partial class RatePopupHandler : PopupBase
{
    const string PopupName = "RatePopup";
    const int QuestionStage = 0;
    const int FeedbackStage = 1;
    const int RatingStage = 2;

    /// <summary>
    /// Indexed by the stage constants above and in step with midImages; a new stage needs an entry
    /// in both.
    /// </summary>
    static readonly (string Title, string Question, string No, string Yes)[] Stages =
    [
        ("HAVING FUN?", "Are you enjoying the game?", "Not really", "Love it!"),
        ("GIVE US FEEDBACK?", "Could you help us to make\nthe game better?", "No thanks", "Sure!"),
        ("RATE US!", "Would you like to support us\nby sharing your opinion?", "No thanks", "Sure!"),
    ];

    public enum RESULT
    {
        YES,
        NO,
    }

    public override bool UseBlocker => false;

    /// <summary>Asks both questions, and calls back when the second has been answered or dismissed.</summary>
    public static void Show(Action? callback) => SimplePopupManager.PushPopup(PopupName, QuestionStage, first =>
    {
        int stage = first is RESULT.YES ? FeedbackStage : RatingStage;
        SimplePopupManager.PushPopup(PopupName, stage, second =>
        {
            // A dismissal gives no YES, so it skips the follow-up but still reaches the callback.
            if (second is RESULT.YES)
                FollowUp(stage);
            callback?.Invoke();
        });
    });

    public static void RatePopupTest() => Show(null);

    public override void OnWillEnter(object? param)
    {
        if (param is int stage)
            Setup(stage);
    }

    public void Setup(int stage)
    {
        // An unknown stage leaves the texts and pictures as they were.
        if (stage < 0 || stage >= Stages.Length)
            return;

        (titleText.Text, midText.Text, button1.Text, button2.Text) = Stages[stage];
        for (int i = 0; i < midImages.Length; i++)
            midImages[i].Active = i == stage;
    }

    /// <summary>
    /// Show passes only the feedback or rating stage; for the question stage nothing would happen.
    /// </summary>
    static void FollowUp(int stage)
    {
        if (stage == FeedbackStage)
            Director.OnClickHelp();
        if (stage == RatingStage)
            Tessaly.OpenStore(null, true);
    }
}
