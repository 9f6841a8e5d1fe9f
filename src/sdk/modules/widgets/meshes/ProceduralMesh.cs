namespace CorlaModule.Core;

/// <summary>
/// Builds the mesh of the <see cref="MeshView"/> that it is on: at its start, and when its colour changes.
/// </summary>
public abstract class ProceduralMesh : Component
{
    const float SameColorSquaredDistance = 1e-10f;

    MeshView? view;

    protected static bool AreSame(Color a, Color b) =>
        new Vector4(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A).LengthSquared() < SameColorSquaredDistance;

    protected abstract Mesh Build();

    protected void Rebuild() => view?.Mesh = Build();

    protected override void OnCreate() =>
        view = Node as MeshView ?? throw new InvalidOperationException($"{Name} is not a {nameof(MeshView)}.");

    protected override void OnStart() => Rebuild();
}
