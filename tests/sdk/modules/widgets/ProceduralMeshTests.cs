/*
 * Checks the geometry and colours of the generated plane and round spot meshes. Show puts a mesh
 * object into a view and steps one frame; later changes to its properties appear in the view's
 * mesh without another frame.
 */
using CorlaModule.Core;

namespace Lumivale.Tests;

public class ProceduralMeshTests
{
    static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void A_plane_takes_four_colours_or_none() => Scenario.Engine(player =>
    {
        // The scale is half the size, so 2 reaches from -2 to 2, and z has no effect. Three
        // colours do not fit four vertices and are ignored as a whole.
        var plane = new PlaneMeshObject { scale = new Vector3(2, 3, 9), colors = [Red, Red, Red] };
        MeshView view = Show(player, plane);
        Assert.Equal([new(-2, -3), new(-2, 3), new(2, -3), new Vector2(2, 3)], view.Mesh!.Vertices);
        Assert.Empty(view.Mesh.Colors);

        plane.colors = new Color[4];
        // Setting the single colour overwrites all four entries given before.
        plane.color = Red;
        Assert.Equal([Red, Red, Red, Red], view.Mesh.Colors);
    });

    /// <summary>
    /// A full spot has 36 rim vertices and its centre at index 36; a ring has 36 pairs of an inner
    /// and an outer vertex. The last triangles must lead back to vertex 0, and for the ring also to
    /// 1, or the circle stays open.
    /// </summary>
    [Theory]
    [InlineData(0, 37, new[] { 36, 35, 0 })]
    [InlineData(0.5f, 72, new[] { 70, 71, 1, 70, 1, 0 })]
    public void A_spot_closes_its_circle_and_is_drawn_to_its_rim(float innerRadius, int vertices, int[] lastSegment) =>
        Scenario.Engine(player =>
        {
            var spot = new PlaneRoundSpotObject { innerRadius = innerRadius, color = Red };
            MeshView view = Show(player, spot);
            Mesh mesh = view.Mesh!;
            Assert.Equal(vertices, mesh.Vertices.Length);
            Assert.Equal(lastSegment, mesh.Triangles[^lastSegment.Length..]);
            Assert.All(mesh.Vertices, vertex => Assert.True(mesh.Bounds.Contains(vertex)));
            // The pixel lies 120 to the right of the middle, close to the rim and within the band
            // of the ring too.
            Assert.Equal(Red, player.Host.Draw().Bitmap.GetPixel(360 + 120, 640));

            spot.colorOuterBlur = Color.White;
            Mesh blurred = view.Mesh!;
            spot.colorOuterBlur = Color.White;
            // Assigning the colour it already has must not build a new mesh.
            Assert.Same(blurred, view.Mesh);
            Assert.Equal(Color.White.WithAlpha(0), blurred.Colors[1]);
        });

    static MeshView Show(Player player, ProceduralMesh mesh)
    {
        var view = new MeshView { mesh };
        Scene.Add(view);
        player.Step();
        return view;
    }
}
