namespace CorlaPlatform;

/// <summary>The base of plain objects that are made on first use and live as long as the process.</summary>
public class Singleton<T>
    where T : class, new()
{
    static T? instance;

    public static T Instance => instance ??= new T();
}
