namespace VQUtil;

/// <summary>Two values that travel together.</summary>
public class Pair<A, B>(A first, B second)
{
    public Pair() : this(default!, default!)
    {
    }

    public A a { get; set; } = first;
    public B b { get; set; } = second;
}
