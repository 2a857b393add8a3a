/*
 * Supplies the card that the level screen uses for each level, by registering a builder under the
 * selection's resource key. Build makes a bare root, hangs the highlight, card and lock overlay on
 * it, and stores the parts that vary in a LevelCell on that root. Those parts hold only starting
 * values here; LevelCell.SetCell adjusts them to a level.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
namespace Vexa.Game.Missions.Careers;

/// <summary>The "cell" resource of the level screen: a card with the level number, a picture of its course, its best, a lock, a highlight and three stars.</summary>
public static class LevelCellTemplate
{
    public static void Register(Runtime rt) => rt.Resources.Register(LevelSelection.CellResource, Build);

    public static GameObject Build()
    {
        var card = HudKit.Panel(CellRoot(), "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 240), HudKit.ButtonColor);
        card.rectTransform.Stretch();
        var root = card.transform.parent!.gameObject;
        var cell = root.AddComponent<LevelCell>();
        cell.button = card.gameObject.AddComponent<Button>();

        // Negative insets push the highlight 6 units past each edge (220 + 2 * 6 = 232), and as
        // first sibling it lies behind the card, so only a rim shows. It must start inactive,
        // because SetCell only turns it on.
        var selected = HudKit.Panel(root.transform, "Selected", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(232, 252), HudKit.Accent);
        selected.rectTransform.Stretch(-6, -6, -6, -6);
        selected.transform.SetAsFirstSibling();
        selected.gameObject.SetActive(false);
        cell.selected = selected.gameObject;

        cell.text = HudKit.Label(card.transform, "Number", "LEVEL 1", new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(200, 40), 28f);
        // Disabled until SetCell finds a picture for the level, and closed to raycasts so that it
        // does not catch presses meant for the card's button.
        var picture = HudKit.Node(card.transform, "Picture", new Vector2(0.5f, 1f), new Vector2(0, -52), new Vector2(LevelPictures.Width, LevelPictures.Height)).AddComponent<Image>();
        picture.raycastTarget = false;
        picture.enabled = false;
        cell.picture = picture;
        cell.best = HudKit.Label(card.transform, "Best", "", new Vector2(0.5f, 0f), new Vector2(0, 74), new Vector2(200, 26), 20f);
        var empty = Stars(card.transform, "StarsEmpty", new Color(0.35f, 0.4f, 0.5f, 0.9f));
        // Lies exactly over the empty row. SetCell writes no fill for zero stars, so the 0 set
        // here is what such a level shows.
        var full = Stars(card.transform, "Stars", HudKit.Accent);
        full.type = ImageType.Filled;
        full.fillAmount = 0f;
        cell.stars = full;
        cell.StarFiller = full;
        _ = empty;

        var locked = HudKit.Panel(root.transform, "Locked", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 240), new Color(0f, 0f, 0f, 0.6f));
        locked.rectTransform.Stretch();
        HudKit.Label(locked.transform, "Lock", GameTexts.Locked, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 50), 26f, new Color(1f, 1f, 1f, 0.8f));
        cell.locked = locked.gameObject;
        return root;
    }

    private static Transform CellRoot()
    {
        // The card and the lock overlay stretch to this root's size.
        var go = new GameObject("cell");
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(220, 240);
        return go.transform;
    }

    /// <summary>Three five-pointed stars on one image, so one fill amount shows 0 to 3 stars.</summary>
    private static Image Stars(Transform card, string name, Color color)
    {
        var img = HudKit.Node(card, name, new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(132, 44)).AddComponent<Image>();
        img.sprite = StarSprite.Build();
        img.color = color;
        img.raycastTarget = false;
        return img;
    }
}
