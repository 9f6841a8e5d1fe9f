using CorlaPlatform;

namespace CorlaModule.Core;

/// <summary>A black veil over the whole application, for changes of scene. It does not take the pointer.</summary>
public class GUISceneFader : SceneSingleton<GUISceneFader>
{
    const int TextureSize = 32;

    // Only system screens lie above it: an alert must be readable while the game is blacked out.
    readonly Image veil = new Image(Color.Black.WithAlpha(0.3f))
        .Named("Veil").FillingScreen().Sorted(SortingLayers.Editor, int.MaxValue);

    public Color fadeColor
    {
        get => veil.Color;
        set => veil.Color = value;
    }

    public override void Init()
    {
        veil.Sprite = QVTool.CreateDummyTexture(TextureSize, TextureSize, Color.Black).Sprite;
        Node.Add(veil);
    }

    /// <summary>Clears the veil.</summary>
    public void FadeIn(float sec) => FadeOut(sec, 0);

    /// <summary>Takes the veil to an opacity. Without a duration nothing changes.</summary>
    public void FadeOut(float sec, float alpha) => StartRoutine(Fade(sec, alpha));

    IEnumerator Fade(float seconds, float goal)
    {
        float start = fadeColor.A;
        float elapsed = 0;
        while (elapsed < seconds)
        {
            elapsed += Time.Delta;
            fadeColor = Color.Black.WithAlpha(float.Lerp(start, goal, Math.Min(elapsed / seconds, 1)));
            yield return null;
        }
    }
}
