/*
 * Builds a hidden node with a word picture above a row of combo number and caption, and plays it
 * once for each combo. Create makes the node, which the caller places; Show picks the pictures,
 * resets what an earlier run left behind and starts a timed sequence that hides the node again.
 * The node's id ties each run to the next, so a new combo replaces the one on screen.
 */
using OptLinq;

/// <summary>The word of praise for a combo, with the combo's length beneath it.</summary>
public sealed class WordEffect : Component
{
    const float FadeSeconds = 0.3f;

    readonly Image wordSprite = new(ComboWords.Words[0]);
    readonly Image comboNumberSprite = new(ComboWords.Numbers[0]);
    readonly Image comboTextSprite = new(ComboWords.Caption);
    readonly Node comboLine;

    WordEffect() => comboLine = new Row(gap: -24) { comboNumberSprite, comboTextSprite };

    /// <summary>A hidden effect, to be put on a canvas.</summary>
    public static WordEffect Create()
    {
        var effect = new WordEffect();
        new Node("WordEffect") { effect, effect.wordSprite.At(0, 50), effect.comboLine.At(0, -50) }.Hidden();
        return effect;
    }

    public void Show(int combo)
    {
        // Looked up before the running effect is stopped, which would otherwise stay on screen for good.
        var word = ComboWords.Words.First(sprite => sprite.Name.StartsWith($"x{combo}", StringComparison.Ordinal));
        // The underscore keeps longer numbers out: 5 looks for "_5", which "_15" does not end
        // with.
        var number = ComboWords.Numbers.First(sprite => sprite.Name.EndsWith($"_{combo}", StringComparison.Ordinal));
        if (word == null || number == null)
        {
            Log.Error(word == null ? "Word Sprite is NULL!!" : "Combo Sprite is NULL!!");
            return;
        }

        // Left running, the earlier sequence would hide the node in the middle of this showing.
        Tween.KillById(Node.Id);
        // The sound shares the word sprite's name in lower case, so the two must be renamed
        // together.
        SimpleSound.Play(word.Name.ToLowerInvariant());
        wordSprite.Sprite = word;
        comboNumberSprite.Sprite = number;
        wordSprite.Alpha = comboNumberSprite.Alpha = comboTextSprite.Alpha = 0;
        // A punch that was cut short leaves its node at an odd scale.
        wordSprite.Scale = comboLine.Scale = 1;
        Node.Active = true;

        // The word fades out from 1.2 to 1.5 seconds, the line below from 1.4 to 1.7, and only
        // then is the node hidden.
        new Sequence()
            .Insert(0, wordSprite.FadeTo(1, FadeSeconds))
            .Insert(0.1f, comboNumberSprite.FadeTo(1, FadeSeconds))
            .Insert(0.1f, comboTextSprite.FadeTo(1, FadeSeconds))
            .Insert(0.2f, Punch(wordSprite))
            .Insert(0.3f, Punch(comboLine))
            .Insert(1.2f, wordSprite.FadeTo(0, FadeSeconds))
            .Insert(1.4f, comboNumberSprite.FadeTo(0, FadeSeconds))
            .Insert(1.4f, comboTextSprite.FadeTo(0, FadeSeconds))
            .OnComplete(() => Node.Active = false)
            .WithId(Node.Id);
    }

    static Tween Punch(Node node) => node.PunchScale(0.2f, 0.5f, vibrato: 1, elasticity: 1);
}
