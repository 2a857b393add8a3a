using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Roster;
using Vexa.Game.Garage.Stats;
using Vexa.Game.State;

namespace Vexa.Game.Garage.Shop;

/// <summary>The shop's order: by price (cheapest first, as the roster is) or by one of the four figures (best first); the button walks through them.</summary>
public sealed class ShopSort : Behaviour
{
    /// <summary>0 price, then 1 + a figure of <see cref="StatScale"/>.</summary>
    public const int Orders = 1 + StatScale.Count;

    public RectTransform?[] cards = [];
    public Text? label;
    public float cardWidth, cardHeight, gap;
    public int columns = 6;

    public int order { get; private set; }

    protected override void OnEnable() => Apply();

    public void Next()
    {
        order = (order + 1) % Orders;
        Apply();
    }

    /// <summary>The car numbers in the order the shop shows them.</summary>
    public static IReadOnlyList<int> Ordered(int order) => order == 0
        ? [.. CarListings.All.OrderBy(c => c.Price).ThenBy(c => c.Slot).Select(c => c.Number)]
        : [.. CarListings.All.OrderByDescending(c => StatScale.Rank(order - 1, FittedSetup.StatsOf(c))).ThenBy(c => c.Price).Select(c => c.Number)];

    private void Apply()
    {
        var numbers = Ordered(order);
        for (int i = 0; i < numbers.Count; i++)
        {
            if (numbers[i] - 1 >= cards.Length || cards[numbers[i] - 1] is not { } card) continue;
            card.anchoredPosition = new Vector2(i % columns * (cardWidth + gap), -(i / columns) * (cardHeight + gap));
        }
        var caption = order == 0 ? StatsTexts.Price : StatScale.Caption(order - 1);
        if (label != null) label.text = StatsTexts.Sort.In(PlayerPrefs.GetInt(PrefKeys.DilAyari)).Replace("{0}", caption.In(PlayerPrefs.GetInt(PrefKeys.DilAyari)), StringComparison.Ordinal);
    }
}
