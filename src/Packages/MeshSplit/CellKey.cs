namespace Vexa.Packages.MeshSplit;

/// <summary>The grid point a piece belongs to, in mesh units (a multiple of the grid size), not a cell number.</summary>
public readonly record struct CellKey(int x, int y, int z)
{
    public override string ToString() => $"({x}, {y}, {z})";
}
