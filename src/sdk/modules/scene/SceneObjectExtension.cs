namespace CorlaModule.Core;

/// <summary>Finds the handler and the camera that a node belongs to.</summary>
public static class SceneObjectExtension
{
    public static IHandlerBase? GetHandler(this Node node) => node.Get<IHandlerBase>();

    /// <summary>The first active camera under the nearest node, from this one up, that has a handler and one.</summary>
    public static Camera? FindCameraForObject(this Node node)
    {
        for (Node? owner = node; owner is not null; owner = owner.Parent)
        {
            if (owner.GetHandler() is not null && owner.GetInChildren<Camera>() is { } camera)
                return camera;
        }

        return null;
    }
}
