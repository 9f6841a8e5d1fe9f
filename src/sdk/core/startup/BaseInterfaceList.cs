namespace Quorvel;

/// <summary>An ordered list of implementations of <typeparamref name="T"/> that a module walks as a whole.</summary>
public class BaseInterfaceList<T>
    where T : class
{
    readonly List<T> list = [];

    public void Add(T item) => list.Add(item);

    public void Remove(T item) => list.Remove(item);

    protected void Traverse(Action<T> action) => list.ForEach(action);

    protected void Traverse<U>(Action<T, U> action, U value) => Traverse(item => action(item, value));

    protected void Traverse<U, V>(Action<T, U, V> action, U first, V second) =>
        Traverse(item => action(item, first, second));
}
