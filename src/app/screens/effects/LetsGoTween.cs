/// <summary>The banner with which play begins.</summary>
public sealed class LetsGoTween : Component
{
    readonly Image letsGoImage = new(Lettering.Banner("text_letsgo", "Let's Go!", 480, 96, Palette.Gold));

    /// <summary>Builds the banner hidden; its <see cref="Component.Node"/> is to be put on a canvas.</summary>
    public LetsGoTween() => new Node("LetsGo") { this, letsGoImage, Particles.Twinkle(460, 150, 24) }.Hidden();

    public Sequence Show()
    {
        Tween.KillById(Node.Id);
        Node.Scaled(0).Faded(1).Active = true;
        return new Sequence()
            .OnStart(() => SimpleSound.Play("start"))
            .Append(Node.ScaleTo(1.2f, 0.2f))
            .AppendInterval(0.5f)
            .Append(Node.FadeTo(0, 0.5f))
            .OnComplete(() => Node.Active = false)
            .WithId(Node.Id);
    }
}
