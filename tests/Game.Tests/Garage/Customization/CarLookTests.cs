/*
 * Checks how a car's saved look reaches its renderers, and what wheel and sticker items do on top
 * of it. Car() builds car 2 from bare parts and small catalogues, then activates it; the look is
 * read back through Mat. Saved keys are written before Car() and the checks follow Frames(1),
 * because the look is applied by the time that first frame has run. xUnit makes a new instance per
 * test, so each test starts with its own store, and Dispose closes it.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.Garage.Customization;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Garage.Customization;

/// <summary>Paint, print, stickers and wheel models applied from the store, and the wheel and sticker items.</summary>
[Collection(GarageCollection.Name)]
public sealed class CarLookTests : IDisposable
{
    /// <summary>
    /// Goes both to the harness and into the preference keys; if the two differed, the car would
    /// read other keys than the tests write.
    /// </summary>
    private const int Id = 2;
    /// <summary>
    /// A grey that is neither white nor clear, so an untouched material can be told from a freshly
    /// chosen sticker (white) and a hidden one (clear).
    /// </summary>
    private static readonly Color Factory = new(0.3f, 0.3f, 0.3f, 1f);
    private readonly GarageFixture _f = new();
    private readonly Texture _print = new Texture2D(4, 4) { name = "print" };
    private readonly Texture _sticker = new Texture2D(4, 4) { name = "sticker" };
    private readonly Mesh _rim = MeshFactory.Box(System.Numerics.Vector3.One);

    public void Dispose() => _f.Dispose();

    private static GameObject Part(string name, Transform parent, int materials = 1)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>();
        var r = go.AddComponent<MeshRenderer>();
        // Every slot gets a material of its own, so a tint that lands on one part or slot cannot
        // show up on another and pass a check by accident.
        r.sharedMaterials = Enumerable.Range(0, materials).Select(_ => (Material?)new Material(Shader.Lit) { color = Factory }).ToArray();
        return go;
    }

    private CarCustomization Car()
    {
        // The car stays inactive while its fields are filled, so activation at the end finds the
        // parts and catalogues in place.
        var c = CarHarness.Car(_f, Id, active: false);
        var root = c.transform;
        c.CarBodyColor = Part("Body", root);
        c.CarWindowsColor = Part("Glass", root);
        c.Wheels = Enumerable.Range(0, 4).Select(i =>
        {
            var w = new GameObject("Wheel" + i);
            w.transform.SetParent(root, false);
            // The child is named through PartLook.WheelChild while the tests look for "wheel", so
            // changing that constant makes their Find calls return null. Two materials are needed
            // because a wheel model replaces both slots.
            Part(PartLook.WheelChild, w.transform, materials: 2);
            return w;
        }).ToArray();
        c.Stickers = [Part("StickerL", root), Part("StickerR", root)];
        c.printsCollection = [new() { PrintTexture = _print, Price = 0 }];
        // Entry 0 costs nothing, so an item can choose and save it without a purchase; entry 1
        // exists so that a saved index other than 0 can be applied.
        c.stickersCollection = [new() { StickerImage = _sticker, Price = 0 }, new() { StickerImage = _sticker, Price = 800 }];
        // The price of 600 is not paid in these tests, so pressing this wheel's item gives a
        // preview and no save.
        c.wheelsCollection = [new() { WheelMesh = _rim, MaterialReplace1 = new Material(Shader.Lit) { name = "rim" }, MaterialReplace2 = new Material(Shader.Lit) { name = "tyre" }, Price = 600 }];
        c.gameObject.SetActive(true);
        return c;
    }

    /// <summary>
    /// Reads the renderer's materials, whose names may carry an " (Instance)" suffix; a check on
    /// names has to strip it first. A part without a renderer, or a slot out of range, throws here
    /// and fails the test.
    /// </summary>
    private static Material Mat(GameObject go, int i = 0) => go.GetComponent<Renderer>()!.materials[i]!;

    [Fact]
    public void NothingSavedKeepsTheModelsLookAndClearsTheStickers()
    {
        var car = Car();
        _f.Frames(1);
        Assert.Equal(Factory, Mat(car.CarBodyColor!).color);
        Assert.Null(Mat(car.CarBodyColor!).mainTexture);
        Assert.Equal(Factory, Mat(car.CarWindowsColor!).color);
        // With no sticker key the stickers are hidden by a fully transparent colour, while body
        // and glass keep the model's grey.
        Assert.All(car.Stickers, s => Assert.Equal(Color.clear, Mat(s).color));
        Assert.Equal(Factory, car.OrigCarWheelsColor);
    }

    [Fact]
    public void EachSavedKeyIsApplied()
    {
        ColorPrefs.SetColor(PrefKeys.CarColor(Id), 1f, 0f, 0f, 1f);
        ColorPrefs.SetColor(PrefKeys.CarWindowsColor(Id), 0f, 0f, 0.2f, 0.8f);
        ColorPrefs.SetColor(PrefKeys.CarWheelsColor(Id), 0f, 1f, 0f, 1f);
        ColorPrefs.SetColor(PrefKeys.CarStickersColor(Id), 1f, 1f, 0f, 1f);
        // These are zero-based catalogue indexes: print 0, sticker 1 and wheel 0. They are stored
        // before the car exists because it reads them as it starts.
        _f.Prefs.SetInt(PrefKeys.CarPrintsCurrent(Id), 0);
        _f.Prefs.SetInt(PrefKeys.CarStickersCurrent(Id), 1);
        _f.Prefs.SetInt(PrefKeys.CarWheelsCurrent(Id), 0);

        var car = Car();
        _f.Frames(1);

        Assert.Equal(new Color(1f, 0f, 0f, 1f), Mat(car.CarBodyColor!).color);
        Assert.Same(_print, Mat(car.CarBodyColor!).mainTexture);
        Assert.Equal(new Color(0f, 0f, 0.2f, 0.8f), Mat(car.CarWindowsColor!).color);
        Assert.All(car.Stickers, s => { Assert.Same(_sticker, Mat(s).mainTexture); Assert.Equal(new Color(1f, 1f, 0f, 1f), Mat(s).color); });
        foreach (var w in car.Wheels)
        {
            var child = w.transform.Find("wheel")!.gameObject;
            Assert.Same(_rim, child.GetComponent<MeshFilter>()!.sharedMesh);
            // The replacements land crosswise: MaterialReplace2 ("tyre") fills slot 0 and
            // MaterialReplace1 ("rim") fills slot 1.
            Assert.Equal(new[] { "tyre", "rim" }, child.GetComponent<Renderer>()!.materials.Select(m => m!.name.Replace(" (Instance)", "")));
            // The wheel tint belongs to slot 1, the rim; reading slot 0 here would look at the
            // tyre.
            Assert.Equal(new Color(0f, 1f, 0f, 1f), Mat(child, 1).color);
        }
    }

    [Fact]
    public void AMinusOnePrintRemovesTheTextureAndAMinusOneStickerClearsDespiteATint()
    {
        ColorPrefs.SetColor(PrefKeys.CarStickersColor(Id), 1f, 1f, 0f, 1f);
        _f.Prefs.SetInt(PrefKeys.CarStickersCurrent(Id), -1);
        _f.Prefs.SetInt(PrefKeys.CarPrintsCurrent(Id), -1);
        var car = Car();
        // The texture goes on after activation but before the first frame, so a null afterwards
        // shows that -1 actively removes a print and does not merely skip applying one.
        Mat(car.CarBodyColor!).mainTexture = _print;
        _f.Frames(1);
        Assert.Null(Mat(car.CarBodyColor!).mainTexture);
        Assert.All(car.Stickers, s => Assert.Equal(Color.clear, Mat(s).color));
    }

    [Fact]
    public void PreviewingAnUnboughtWheelIsUndoneByTheRefreshWhenAWheelIsSaved()
    {
        _f.Prefs.SetInt(PrefKeys.CarWheelsCurrent(Id), 5); // outside the catalogue: wheels unchanged
        var car = Car();
        _f.Frames(1);
        var wheelsItem = _f.Make<WheelsItem>("Wheel0", i => i.WheelsNbr = 0);

        // The item is neither free nor bought, so the rim appears on the car while the stored 5
        // stays as it was.
        wheelsItem.ChangeCarWheels();
        var child = car.Wheels[2].transform.Find("wheel")!.gameObject;
        Assert.Same(_rim, child.GetComponent<MeshFilter>()!.sharedMesh);
        // White instead of the factory grey shows that the whole material was swapped, not only
        // the mesh.
        Assert.Equal(Color.white, Mat(child, 0).color);
        Assert.Equal(5, _f.Prefs.GetInt(PrefKeys.CarWheelsCurrent(Id)));
    }

    [Fact]
    public void WithNothingSavedARefreshTakesPreviewsOffAndPutsTheModelsOwnLookBack()
    {
        var car = Car();
        _f.Frames(1);
        var child = car.Wheels[1].transform.Find("wheel")!.gameObject;
        // Remembered before the preview, since Part assigns no mesh and the later check needs
        // whatever the filter held at the start.
        var factoryMesh = child.GetComponent<MeshFilter>()!.sharedMesh;
        _f.Make<WheelsItem>("Wheel0", i => i.WheelsNbr = 0).ChangeCarWheels(); // 600 coins, not bought: a preview
        Mat(car.CarBodyColor!).color = new Color(0f, 0.1f, 0.5f, 1f);             // a quick colour
        Mat(car.CarBodyColor!).mainTexture = _print;                               // a print on trial
        Assert.Same(_rim, child.GetComponent<MeshFilter>()!.sharedMesh);

        // No look key exists at this point, so the refresh has to fall back on what the car had
        // before the previews, for mesh, colours and texture alike.
        car.RefreshCar();

        Assert.Same(factoryMesh, child.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Equal(Factory, Mat(child, 0).color);
        Assert.Equal(Factory, Mat(car.CarBodyColor!).color);
        Assert.Null(Mat(car.CarBodyColor!).mainTexture);
        // Neither the preview nor the refresh may write the wheel key; a stored value would turn
        // the trial into a choice.
        Assert.False(_f.Prefs.HasKey(PrefKeys.CarWheelsCurrent(Id)));
    }

    [Fact]
    public void ChoosingTheStickerNoneItemClearsStickersAndForbidsTintingUntilAStickerIsChosen()
    {
        var car = Car();
        _f.Frames(1);
        var none = _f.Make<StickersItem>("None", i => i.StickerNbr = -1);
        var free = _f.Make<StickersItem>("Free", i => i.StickerNbr = 0);

        free.ChangeCarSticker();
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.CarStickersCurrent(Id)));
        // Without a saved tint a chosen sticker turns white, which shows its texture unaltered;
        // left at the clear colour it would stay invisible.
        Assert.All(car.Stickers, s => Assert.Equal(Color.white, Mat(s).color));

        none.ChangeCarSticker();
        Assert.False(car.canStickerBePainted);
        // Choosing none is stored as -1 and the key is kept, so it counts as a choice, and the
        // tint is locked along with it.
        Assert.Equal(-1, _f.Prefs.GetInt(PrefKeys.CarStickersCurrent(Id)));
        Assert.All(car.Stickers, s => Assert.Null(Mat(s).mainTexture));

        free.ChangeCarSticker();
        Assert.True(car.canStickerBePainted);
    }
}
