/// <summary>
/// The screens of one manager. Each is built from its template, hidden, when it is first asked for, so a screen that
/// the player never opens costs nothing.
/// </summary>
sealed class ScreenShelf(Node holder)
{
    readonly Dictionary<string, Node> screens = [];

    public T? Find<T>(string name) where T : Component => Find(name)?.Get<T>();

    public T Get<T>(string name) where T : Component =>
        Find<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} named \"{name}\".");

    public Node Get(string name) => Find(name) ?? throw new KeyNotFoundException($"There is no screen \"{name}\".");

    Node? Find(string name)
    {
        if (screens.TryGetValue(name, out var screen))
            return screen;
        if (Templates.Build(name) is not { } built)
            return null;

        screens.Add(name, built);
        holder.Add(built.Named(name).Hidden());
        return built;
    }
}
