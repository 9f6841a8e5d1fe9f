namespace VQUtil;

/// <summary>Three values that travel together.</summary>
public class Triple<A, B, C>(A a, B b, C c)
{
    public A a = a;
    public B b = b;
    public C c = c;

    public Triple() : this(default!, default!, default!)
    {
    }
}
