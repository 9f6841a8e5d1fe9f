namespace Ombrel;

/// <summary>An object that is told when it leaves and enters its pool.</summary>
public interface IPoolable
{
    void OnPrepared();

    void OnAbandoned();
}
