/*
 * Builds the arrow as a top face, a bottom face and one side quad per outline edge, all from the
 * same points, so changing the outline reshapes the whole mesh.
 */
using System.Numerics;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Missions.Tutorial;

/// <summary>The guide arrow's shape: a flat arrow pointing along +z, extruded to a thin slab.</summary>
public static class GuideArrowMesh
{
    /// <summary>
    /// Points run counter-clockwise with x to the right and z up; the side normals in Build rely on
    /// that direction.
    /// </summary>
    private static readonly Vector2[] Outline =
    [
        new(-0.28f, -1.1f), new(0.28f, -1.1f), new(0.28f, 0.1f), new(0.75f, 0.1f),
        new(0f, 1.2f), new(-0.75f, 0.1f), new(-0.28f, 0.1f),
    ];

    public static Mesh Build(float thickness = 0.22f)
    {
        var b = new MeshBuilder();
        float h = thickness / 2f;
        var top = Outline.Select(p => new Vector3(p.X, h, p.Y)).ToArray();
        // Reversed because this face looks down, so its winding has to run the other way round.
        var bottom = Outline.Select(p => new Vector3(p.X, -h, p.Y)).Reverse().ToArray();
        b.Polygon(top, Vector3.UnitY, p => new Vector2(p.X, p.Z));
        b.Polygon(bottom, -Vector3.UnitY, p => new Vector2(p.X, p.Z));
        for (int i = 0; i < Outline.Length; i++)
        {
            var a = Outline[i];
            var c = Outline[(i + 1) % Outline.Length];
            var edge = c - a;
            // The edge turned a quarter to the right: the tail edge (0.56, 0) gives (0, 0, -1),
            // which points away from the shape.
            var outward = Vector3.Normalize(new Vector3(edge.Y, 0f, -edge.X));
            int v0 = b.Vertex(new Vector3(a.X, -h, a.Y), outward, Vector2.Zero);
            int v1 = b.Vertex(new Vector3(c.X, -h, c.Y), outward, Vector2.UnitX);
            int v2 = b.Vertex(new Vector3(c.X, h, c.Y), outward, Vector2.One);
            int v3 = b.Vertex(new Vector3(a.X, h, a.Y), outward, Vector2.UnitY);
            b.Quad(v0, v1, v2, v3, outward);
        }
        return b.Build("GuideArrow");
    }
}
