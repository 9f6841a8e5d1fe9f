namespace Lumivale.Engine;

/// <summary>Registers a static method without parameters that returns a node with <see cref="Templates"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class TemplateAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>Registers a static method without parameters that returns a scene's top-level nodes.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneContentAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
