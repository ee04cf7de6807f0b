/*
 * Works out each child's column and row from its place among the members, one axis at a time; the
 * base class gathers the members and sets their rectangles.
 */
namespace Askew.Engine;

/// <summary>Sets children in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => SetVisual(ref field, value, affectsLayout: true); } = new(100);
    public Vector2 Spacing { get; set => SetVisual(ref field, value, affectsLayout: true); }
    /// <summary>
    /// At least 1, for the row count and the cell indexes divide by it.
    /// </summary>
    public int Columns { get; set => SetVisual(ref field, Math.Max(1, value), affectsLayout: true); } = 1;

    protected override float ContentSize(List<Node> members, Axis axis)
    {
        // Rounds up: 7 members in 3 columns make (7 + 2) / 3 = 3 rows.
        var cells = axis == Axis.Horizontal ? Columns : (members.Count + Columns - 1) / Columns;
        // There is one gap fewer than cells; no rows give 0, not a negative gap.
        return cells == 0 ? 0 : cells * (CellSize + Spacing).On(axis) - Spacing.On(axis);
    }

    protected override void Arrange(List<Node> members, Axis axis, float room)
    {
        var lead = Lead(axis, room - ContentSize(members, axis));
        for (var i = 0; i < members.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % Columns : i / Columns;
            Place(members[i], axis, lead + cell * (CellSize + Spacing).On(axis), CellSize.On(axis));
        }
    }
}
