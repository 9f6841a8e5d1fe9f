using System.Text;

namespace Lumivale.Engine;

/// <summary>A box to type in. A press on it takes the keyboard, and a press anywhere else gives it up.</summary>
public partial class TextField : Node
{
    static TextField? focused;

    readonly List<Rune> runes = [];
    int caret;

    public TextField(string placeholder = "", float fontSize = 28)
    {
        Label = PlainLabel("", fontSize, Color.Hex("#1c2230")).Named(nameof(Text));
        Placeholder = PlainLabel(placeholder, fontSize, Color.Grey).Named(nameof(Placeholder));
        Build();
        PointerRole = PointerRole.Control;
        PointerDown += e =>
        {
            Focus();
            MoveCaret(Label.CaretNearest(Label.ToLocal(e.World)));
        };
        this.EveryFrame(Update);
    }

    public event Action<string>? Changed;

    /// <summary>Enter was pressed in a field of one line.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field gave up the keyboard, by Enter or otherwise.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Setting it puts the caret at the end; any change raises <see cref="Changed"/>.</summary>
    public string Text
    {
        get => Label.Text;
        set
        {
            runes.Clear();
            caret = 0;
            Insert(value);
        }
    }

    /// <summary>The most characters that the field holds.</summary>
    public int MaxLength { get; set; } = 2000;

    /// <summary>Wraps the text and makes Enter start a new line. Set it before the text.</summary>
    public bool IsMultiline { get; set; }

    /// <summary>Limits the characters that get in, for example to digits.</summary>
    public Predicate<Rune>? Accepts { get; set; }

    /// <summary>Off, the field is faded and takes neither the pointer nor the keyboard.</summary>
    public bool Interactable
    {
        get => !IgnoresInput;
        set
        {
            IgnoresInput = !value;
            Alpha = value ? 1 : 0.5f;
            if (!value)
                Blur();
        }
    }

    public bool IsFocused => focused == this;

    public void Focus()
    {
        if (IsFocused || !ActiveInHierarchy)
            return;
        focused?.Blur();
        focused = this;
        Input.TextTyped += Insert;
        Input.KeyPressed += Press;
        Input.SetTextInput(true);
        MoveCaret(runes.Count);
    }

    public void Blur()
    {
        if (!IsFocused)
            return;
        focused = null;
        Input.TextTyped -= Insert;
        Input.KeyPressed -= Press;
        Input.SetTextInput(false);
        Log.Raise(EditEnded, Text);
    }

    protected override void OnActiveChanged(bool isActive)
    {
        if (!isActive)
            Blur();
    }

    void Update()
    {
        if (Input.PointerWentDown && !Bounds.Contains(Input.PointerWorld))
            Blur();
        Arrange();
    }

    void Insert(string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            bool isAllowed = !Rune.IsControl(rune) || (IsMultiline && rune.Value == '\n');
            if (isAllowed && runes.Count < MaxLength && Accepts?.Invoke(rune) != false)
                runes.Insert(caret++, rune);
        }

        Commit();
    }

    void Press(Key key)
    {
        switch (key)
        {
            case Key.Backspace when caret > 0:
                runes.RemoveAt(--caret);
                Commit();
                break;
            case Key.Delete when caret < runes.Count:
                runes.RemoveAt(caret);
                Commit();
                break;
            case Key.Left or Key.Right:
                MoveCaret(caret + (key == Key.Left ? -1 : 1));
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : runes.Count);
                break;
            case Key.Paste:
                Insert(Application.Clipboard);
                break;
            case Key.Enter when IsMultiline:
                Insert("\n");
                break;
            case Key.Enter:
                Blur();
                Log.Raise(Submitted, Text);
                break;
        }
    }

    void MoveCaret(int index)
    {
        caret = Math.Clamp(index, 0, runes.Count);
        blinkStartSeconds = Time.Real;
    }

    void Commit()
    {
        string before = Text;
        Label.Text = string.Concat(runes);
        MoveCaret(caret);
        if (Text != before)
            Log.Raise(Changed, Text);
    }
}
