/*
 * Opens the body paint page on a single car in a showroom and compares three colours: the
 * picker's, the body material's and the stored one. The constructor puts the car on show before
 * any page opens, since the picker works on the car displayed. Opening only reads the body colour;
 * SetColor and SetSwatch change the body and the store together.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.Garage.Paint;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Garage.Paint;

/// <summary>The paint picker opens on the colour the car wears and stores only what the player picks.</summary>
[Collection(GarageCollection.Name)]
public sealed class ColorPickerTests : IDisposable
{
    /// <summary>
    /// Differs from the start colour OpenPicker assigns, so the tests can tell which of the two the
    /// picker took.
    /// </summary>
    private static readonly Color Own = new(0.2f, 0.6f, 0.3f, 1f);
    private readonly GarageFixture _f = new();
    private readonly CarCustomization _car;

    public ColorPickerTests()
    {
        // Car number 0 is why the tests look at CarColor(0).
        _car = CarHarness.Car(_f, 0, active: false);
        var body = new GameObject("Body");
        body.transform.SetParent(_car.transform, false);
        body.AddComponent<MeshFilter>();
        body.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Lit) { color = Own };
        _car.CarBodyColor = body;
        var room = _f.Make<ArabaGaleri>("Showroom", g => g.models = [_car.gameObject]);
        // Makes this the displayed car, and the frame after it lets the car finish its start
        // before a picker is opened.
        room.SelectFirstCar();
        _f.Frames(1);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looks the material up on each read, so it reports the colour the body wears now.
    /// </summary>
    private Color BodyColour => PartLook.MaterialOf(_car.CarBodyColor)!.color;

    private ColorPicker OpenPicker()
    {
        // The page is inactive until the type and start colour are set, because activating it is
        // what opens the picker.
        var page = GarageFixture.Obj("BodyPaint", active: false);
        var picker = page.AddComponent<ColorPicker>();
        picker.PickerTypeSelect = PickerType.BodyColor;
        picker.Color = new Color(0.85f, 0.1f, 0.1f, 1f); // the picker's own start colour
        page.SetActive(true);
        return picker;
    }

    [Fact]
    public void OpeningPaintOnACarWithNoSavedColourShowsItsOwnColourAndStoresNothing()
    {
        var picker = OpenPicker();
        Assert.Equal(Own, picker.Color);
        // Opening must not push the picker's start colour onto the body either.
        Assert.Equal(Own, BodyColour);
        Assert.False(_f.Prefs.HasKey(PrefKeys.CarColor(0)));
    }

    [Fact]
    public void APreviewedQuickColourIsWhatThePickerOpensOnAndAPickedColourIsSaved()
    {
        var palette = _f.Make<Renk>("Palette", r => r.ArabaKaportasi = _car.CarBodyColor);
        // A palette colour paints the body without storing it; the picker must therefore take its
        // colour from the material, not from the store.
        palette.ChangeColor(5);
        var picker = OpenPicker();
        Assert.Equal(Renk.Swatch(5), picker.Color);
        Assert.False(_f.Prefs.HasKey(PrefKeys.CarColor(0)));

        var blue = new Color(0.1f, 0.2f, 0.9f, 1f);
        // Picking is the point where the colour becomes permanent: body and stored key change in
        // the same call.
        picker.SetColor(blue);
        Assert.Equal(blue, BodyColour);
        Assert.Equal(blue, ColorPrefs.GetColor(PrefKeys.CarColor(0)));

        picker.SetSwatch(7); // the quick colours beside the picker pick through it
        Assert.Equal(Renk.Swatch(7), picker.Color);
        Assert.Equal(Renk.Swatch(7), BodyColour);
        Assert.Equal(Renk.Swatch(7), ColorPrefs.GetColor(PrefKeys.CarColor(0)));
    }
}
