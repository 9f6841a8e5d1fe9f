namespace Lumivale.Engine;

/// <summary>The keys that the engine tells apart. Everything else arrives as typed text.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,

    /// <summary>The system's shortcut for pasting.</summary>
    Paste,
}

/// <summary>Input from the window, kept in order until the next frame.</summary>
public sealed class InputQueue
{
    internal InputQueue() { }

    internal enum Kind
    {
        Move,
        Press,
        Release,
        RightPress,
        RightRelease,
        Wheel,
        Key,
        Text,
    }

    internal Queue<Item> Items { get; } = new();

    /// <summary>Moves the pointer to a pixel of the picture, counted from the top left as windows do.</summary>
    public void MovePointer(float x, float y) => Items.Enqueue(new Item(Kind.Move, new Vector2(x, Screen.Height - y)));

    public void SetLeftButton(bool isDown) => Items.Enqueue(new Item(isDown ? Kind.Press : Kind.Release));

    public void SetRightButton(bool isDown) => Items.Enqueue(new Item(isDown ? Kind.RightPress : Kind.RightRelease));

    /// <param name="notches">Positive away from the player.</param>
    public void TurnWheel(float notches) => Items.Enqueue(new Item(Kind.Wheel, new Vector2(0, notches)));

    public void PressKey(Key key) => Items.Enqueue(new Item(Kind.Key, Key: key));

    public void TypeText(string text) => Items.Enqueue(new Item(Kind.Text, Text: text));

    /// <param name="SeenFrame">The last frame that had been drawn when the item came: what the player saw.</param>
    internal readonly record struct Item(Kind Kind, Vector2 Value = default, Key Key = default, string Text = "")
    {
        public int SeenFrame { get; } = Time.Frame;
    }
}
