namespace CorlaModule.Core;

/// <summary>The component that ties a screen's controls to its data.</summary>
public interface IHandlerBase
{
    void DoDataExchange();
}
