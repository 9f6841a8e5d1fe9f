public sealed partial class SimplePopupManager
{
    static readonly List<Visit> closing = [];

    /// <summary>One showing of a popup, from its push to its close callback, whatever fails on the way.</summary>
    sealed class Visit(PopupBase popup, Action<object?>? closeCallback)
    {
        const float AnimationSeconds = 0.2f;
        const float Punch = 0.1f;

        Stage stage;
        object? result;

        enum Stage
        {
            Shown,
            AwaitingAd,
            FadingOut,
            Over,
        }

        public PopupBase Popup => popup;

        public async Task OpenAsync(object? param)
        {
            await InterstitialGate.PassAsync(popup.Name, isEnter: true);
            if (stage != Stage.Shown)
                return;

            popup.Node.Active = true;
            Log.Guard(() => popup.OnWillEnter(param));
            if (stage != Stage.Shown)
                return;

            popup.CanvasGroup.Alpha = 0;

            // A window that bounces and fades is drawn from one picture of it, not each of its parts filtered again.
            if (popup.Window is { } shown)
                shown.DrawsAsLayer = true;

            // Its art is baked and that picture painted unseen first, over as many frames as that takes, or its first
            // opening stutters.
            await Preparation.PrepareAsync(popup.Node);
            if (stage != Stage.Shown)
                return;

            await AnimateAsync(alpha: 1);
            if (stage != Stage.Shown)
                return;

            Log.Guard(popup.OnDidEnter);
            if (stage == Stage.Shown)
                popup.IsStable = true;
        }

        public async Task CloseAsync(object? result)
        {
            this.result = result;
            stage = Stage.AwaitingAd;
            closing.Add(this);

            // After an ad the line timer waits for the player to touch a block again.
            await InterstitialGate.PassAsync(popup.Name, isEnter: false, beforeAd: () => Block.Handled = false);
            BeginLeaving();
            if (stage == Stage.FadingOut)
                await AnimateAsync(alpha: 0);
            FinishClosing();
        }

        /// <summary>Ends the visit now, however far its closing has come.</summary>
        public void FinishClosing()
        {
            BeginLeaving();
            if (stage == Stage.Over)
                return;

            stage = Stage.Over;
            closing.Remove(this);
            Tween.KillById(popup.Node.Id);
            popup.Node.Active = false;
            popup.IsStable = false;
            Log.Guard(popup.OnDidLeave);
            popup.IsStable = !IsOpened(popup.Name);
            Log.Guard(() => closeCallback?.Invoke(result));
            OpenedPopupCount--;
        }

        void BeginLeaving()
        {
            if (stage != Stage.AwaitingAd)
                return;

            stage = Stage.FadingOut;
            Log.Guard(popup.OnWillLeave);
        }

        Task AnimateAsync(float alpha)
        {
            Tween.KillById(popup.Node.Id);
            var animation = new Sequence().Append(popup.CanvasGroup.FadeTo(alpha, AnimationSeconds));
            if (popup is { punch: true, Window: { } window })
            {
                window.Scale = 1;
                animation.Join(window.PunchScale(Punch, AnimationSeconds, vibrato: 1, elasticity: 1));
            }
            animation.WithId(popup.Node.Id);
            return MainLoop.WaitWhile(() => animation.IsAlive && !animation.IsComplete);
        }
    }
}
