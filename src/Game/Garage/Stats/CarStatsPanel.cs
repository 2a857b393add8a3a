using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Cars.Stats;
using Vexa.Game.Garage.Roster;
using Vexa.Game.State;
using Vexa.Game.UiKit;

namespace Vexa.Game.Garage.Stats;

/// <summary>
/// A car's four figures as bars with their numbers, with a marker on each bar where the player's selected car
/// stands; both read with the engine and suspension each car has fitted now. In the customization menus the
/// marker and the change beside each number show instead where a change not yet bought would move the figure.
/// </summary>
public sealed class CarStatsPanel : Behaviour
{
    public Text? carName, carClass;
    public GameObject? compareKey;
    public Image[] fills = [];
    public RectTransform[] markers = [];
    public Text[] values = [];
    /// <summary>The change beside each number; built only for the customization menus.</summary>
    public Text[] changes = [];
    public float barWidth;
    /// <summary>The car the markers stand for; 0 for the selected car.</summary>
    public int compareWith;

    // Light enough to read on the panel's dark blue.
    private static readonly Color Better = new(0.42f, 0.9f, 0.52f, 1f), Worse = new(1f, 0.45f, 0.42f, 1f);

    /// <summary>The car number shown (1 … 17).</summary>
    public int shown { get; private set; }

    protected override void OnEnable() => Show(shown == 0 ? Math.Max(1, PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar)) : shown);

    /// <summary>Shows car <paramref name="number"/> against the selected car.</summary>
    public void Show(int number)
    {
        var car = CarListings.AtSlot(number - 1);
        shown = car.Number;
        var compare = CarListings.AtSlot((compareWith > 0 ? compareWith : Math.Max(1, PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar))) - 1);
        Fill(car, FittedSetup.StatsOf(car), compare.Number == car.Number ? null : FittedSetup.StatsOf(compare));
    }

    /// <summary>Shows car <paramref name="number"/> with <paramref name="now"/> fitted and, unless null, where <paramref name="after"/> would take it.</summary>
    public void ShowChange(int number, CarSetup now, CarSetup? after)
    {
        var car = CarListings.AtSlot(number - 1);
        shown = car.Number;
        var mine = car.Stats(now);
        var theirs = after is { } a && a != now ? car.Stats(a) : (CarStats?)null;
        Fill(car, mine, theirs);
        for (int i = 0; i < StatScale.Count && i < changes.Length; i++)
        {
            changes[i].gameObject.SetActive(theirs != null);
            if (theirs is not { } t) continue;
            changes[i].text = StatScale.Change(i, mine, t);
            // A change too small to show in the figure's digits reads as none.
            float gain = changes[i].text.StartsWith('\u00b1') ? 0f : StatScale.Rank(i, t) - StatScale.Rank(i, mine);
            changes[i].color = gain > 0f ? Better : gain < 0f ? Worse : MenuPalette.TextDim;
        }
    }

    private void Fill(CarListing car, CarStats mine, CarStats? theirs)
    {
        int language = PlayerPrefs.GetInt(PrefKeys.DilAyari);
        if (carName != null) carName.text = car.DisplayName;
        if (carClass != null) carClass.text = StatsTexts.Class(car.Class).In(language);
        compareKey?.SetActive(theirs != null);
        for (int i = 0; i < StatScale.Count && i < fills.Length; i++)
        {
            fills[i].fillAmount = StatScale.Fill(i, mine);
            values[i].text = StatScale.Text(i, mine);
            markers[i].gameObject.SetActive(theirs != null);
            if (theirs is { } t) markers[i].anchoredPosition = new System.Numerics.Vector2(StatScale.Fill(i, t) * barWidth, 0f);
        }
    }

    /// <summary>Opens the panel on car <paramref name="number"/>.</summary>
    public void Open(int number)
    {
        shown = number;
        gameObject.SetActive(true);
        Show(number);
    }

    public void Close() => gameObject.SetActive(false);
}
