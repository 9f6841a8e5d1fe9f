/// <summary>The two ways in which a prize wheel turns. Each ends the turn before it.</summary>
public static class WheelTurns
{
    public static void Idle(this PrizeWheel wheel, float secondsPerTurn)
    {
        wheel.Stop();
        wheel.Disc.RotateBy(-360, secondsPerTurn).WithEase(Ease.Linear).WithLoops(Tween.Endless).WithId(wheel.Id);
    }

    /// <summary>Turns from the zero position, anticlockwise for positive degrees, and rests a second.</summary>
    public static Sequence Spin(this PrizeWheel wheel, float degrees, float seconds, Ease ease)
    {
        wheel.Stop();
        wheel.Disc.Rotation = 0;
        SimpleSound.Play("score");
        return new Sequence()
            .Append(wheel.Disc.RotateTo(degrees, seconds).WithEase(ease))
            .AppendInterval(1)
            .WithId(wheel.Id);
    }

    public static void Stop(this PrizeWheel wheel) => Tween.KillById(wheel.Id);
}
