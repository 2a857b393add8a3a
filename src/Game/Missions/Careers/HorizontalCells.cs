using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Missions.Careers;

/// <summary>Lays its children out in a centred row each frame (the level cells of a page).</summary>
public sealed class HorizontalCells : Behaviour
{
    public float spacing = 240f;

    protected override void LateUpdate()
    {
        var items = transform.children.Select(c => c.GetComponent<RectTransform>()).Where(r => r != null).ToArray();
        float start = -(items.Length - 1) * spacing / 2f;
        for (int i = 0; i < items.Length; i++)
            items[i]!.Place(new Vector2(0.5f, 0.5f), new Vector2(start + i * spacing, 0), items[i]!.sizeDelta, new Vector2(0.5f, 0.5f));
    }
}
