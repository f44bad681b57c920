using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.Content.Menus;

/// <summary>
/// Lays the active buttons among its children out in rows of <see cref="Columns"/> cells, centred, in sibling
/// order: for tiles made at run time (the sign-in days), so no builder has to know how many there are. Other
/// children (a focus ring that visits a tile) keep their own place.
/// </summary>
public sealed class TileGrid : Behaviour
{
    public int Columns = 3;
    public Vector2 Cell = new(150f, 150f);
    public Vector2 Spacing = new(16f, 16f);

    // Reused each frame, so the layout allocates nothing.
    private readonly List<RectTransform> _tiles = new();

    protected override void LateUpdate() => Arrange();

    /// <summary>Places the children now (also done every frame, before layout).</summary>
    public void Arrange()
    {
        _tiles.Clear();
        var all = Transform.Children;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is RectTransform rect && rect.GameObject.ActiveSelf && rect.GameObject.GetComponent<Button>() is not null) _tiles.Add(rect);
        }
        var children = _tiles;
        if (children.Count == 0 || Columns < 1) return;
        int rows = (children.Count + Columns - 1) / Columns;
        var pitch = Cell + Spacing;
        for (int i = 0; i < children.Count; i++)
        {
            int row = i / Columns, col = i % Columns;
            int inRow = Math.Min(Columns, children.Count - row * Columns);
            var rt = children[i];
            rt.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
            rt.Pivot = new Vector2(0.5f);
            rt.SizeDelta = Cell;
            rt.AnchoredPosition = new Vector2((col - (inRow - 1) / 2f) * pitch.X, ((rows - 1) / 2f - row) * pitch.Y);
        }
    }
}
