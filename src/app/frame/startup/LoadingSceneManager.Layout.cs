/*
 * Builds the first scene's nodes in code. Build creates the manager, lays out its canvas and adds
 * the manager itself as a node beside the sky and the performance tuner's runner. The progress bar
 * is shared state: the loading routine writes its Fill, and the gleam drawn over it reads Fill to
 * know when to disappear. The movements are worked out from the clock each frame, so they keep no
 * state between frames.
 */
using CorlaPlatform.AndroidPerformanceTuner;

public sealed partial class LoadingSceneManager
{
    const float BarWidth = 440;
    const float BarHeight = 24;
    const float GleamWidth = 120;
    const float GleamRadiansPerSecond = 2.4f;
    const float HopHeight = 26;
    const float HopSeconds = 0.45f;
    const float HopStaggerSeconds = 0.16f;
    const float SecondsBetweenHops = 1.9f;

    readonly ProgressBar progressBar = new(BarWidth, BarHeight) { Fill = 0 };

    [SceneContent(SceneName)]
    static Node[] Build()
    {
        var manager = new LoadingSceneManager();
        return
        [
            ThemeManager.BuildSky(),
            manager.Layout(),
            new Node(nameof(LoadingSceneManager)) { manager },
            new Node(nameof(AndroidPerformanceTunerRunner)) { new AndroidPerformanceTunerRunner() },
        ];
    }

    static Logo HoppingLogo()
    {
        var logo = new Logo();
        Hop(logo.Left, turn: 0);
        Hop(logo.Middle, turn: 1);
        Hop(logo.Right, turn: 2);
        return logo;
    }

    static void Hop(Node block, int turn)
    {
        Vector3 rest = block.LocalPosition;
        block.EveryFrame(() =>
        {
            // Before its turn a block's phase clamps to 0 and after its hop to 1, and the sine is
            // about 0 at both, so it rests. Turn 2 leaves at 0.32 s, peaks 26 higher at 0.545 s
            // and lands at 0.77 s of each 1.9 s cycle.
            float phase = Math.Clamp((Time.Now % SecondsBetweenHops - turn * HopStaggerSeconds) / HopSeconds, 0, 1);
            block.LocalPosition = rest.WithY(rest.Y + HopHeight * MathF.Sin(phase * MathF.PI));
        });
    }

    Canvas Layout() => new("LoadingScreen")
    {
        Particles.Fireflies(),
        HoppingLogo().At(0, 150),
        progressBar.At(0, -300).With(Gleam()),
        Texts.Caption("Loading...", 30).At(0, -356),
        Texts.Caption($"{Application.CompanyName}  ·  {Application.Version}", 22)
            .Anchored(Anchor.Bottom).At(0, 56).Faded(0.6f),
    };

    // Nothing can be measured until the platform is up, and a bar that stood empty so long would look like a hang.
    Image Gleam()
    {
        Image gleam = new Image().Sized(GleamWidth, BarHeight)
            .Themed((image, palette) => image.Sprite = Sprites.Bar(palette.Accent));
        return gleam.EveryFrame(() =>
        {
            // The centre swings (440 - 120) / 2 = 160 to either side, so the gleam's edges stop at
            // the bar's ends.
            gleam.At(-MathF.Cos(Time.Now * GleamRadiansPerSecond) * (BarWidth - GleamWidth) / 2, 0);
            gleam.Active = progressBar.Fill == 0;
        });
    }
}
