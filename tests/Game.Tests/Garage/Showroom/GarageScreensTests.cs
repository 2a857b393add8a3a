/*
 * Loads the real menu scene, opens the garage and works its pages as a player would, through the
 * navigation, pickers, sliders and buttons. A page is reached by opening its category and then the
 * page, followed by a frame or two so that its components can start and fill in their texts. The
 * constructor does the shared part, and each test then checks the car, the stored keys or the live
 * camera. Page indexes run across categories: pages 0 to 2 are in category 0, 3 and 4 in category
 * 1, 6 in category 2 and 9 in category 3.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Cameras;
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.Garage.Catalogues.Pictures;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.Garage.Paint;
using Vexa.Game.Garage.Shop;
using Vexa.Game.Garage.Showroom;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.Scenes;
using Vexa.Game.State;
using Vexa.Game.Tests.Menus;
namespace Vexa.Game.Tests.Garage.Showroom;

/// <summary>The real "Menu" scene's garage, headless: the paint picker's storing, the part pictures and the camera presets.</summary>
[Collection(GarageCollection.Name)]
public sealed class GarageScreensTests : IDisposable
{
    private readonly MenuFixture _f = new();
    private readonly AnaMenu _menu;

    public GarageScreensTests()
    {
        _f.Scene(MenuScene.Name, MenuScene.Build).Load(MenuScene.Name);
        _menu = GameObject.FindObjectOfType<AnaMenu>()!;
        _menu.GarajiAC();
        _f.Frames(2);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up on each use from the garage menu object, which exists only once the constructor
    /// has loaded the scene.
    /// </summary>
    private CustomizationNav Nav => _menu.GarajAcMenu!.GetComponent<CustomizationNav>()!;

    [Theory]
    [InlineData(0, PickerType.BodyColor, "CarColor_")]
    [InlineData(1, PickerType.WindowsColor, "CarWindowsColor_")]
    [InlineData(4, PickerType.WheelColor, "CarWheelsColor_")]
    public void Picker_paints_the_displayed_car_and_stores_under_its_slot(int page, PickerType type, string keyPrefix)
    {
        // Two steps take the showroom off slot 0, so the last assertion can tell the displayed
        // car's key from a key stored under slot 0 by mistake.
        ArabaGaleri.instance!.SonrakiAraba();
        ArabaGaleri.instance.SonrakiAraba();
        int slot = ArabaGaleri.instance.selection;
        // Picks the category that holds the page, which has to be open before the page is. The
        // theory's pages 0, 1 and 4 give categories 0, 0 and 1.
        Nav.OpenCategory(Array.IndexOf(Nav.Pages, Nav.Pages[page]) switch { 0 or 1 or 2 => 0, 3 or 4 => 1, _ => 2 });
        Nav.OpenPage(page);
        _f.Frames(1);
        var picker = Nav.Pages[page].GetComponent<ColorPicker>()!;
        Assert.Equal(type, picker.PickerTypeSelect);

        picker.HexChanged("12ab34");
        var want = Color.FromBytes(0x12, 0xAB, 0x34);
        Assert.Equal(want.ToHex(), ColorPrefs.GetColor(keyPrefix + slot).ToHex());
        var car = ArabaGaleri.instance.CurrentCar!.GetComponent<CarCustomization>()!;
        // The colour is read from the car's own materials, so storing the key without painting the
        // car would not pass.
        var painted = type switch
        {
            PickerType.BodyColor => PartLook.MaterialOf(car.CarBodyColor)!.color,
            PickerType.WindowsColor => PartLook.MaterialOf(car.CarWindowsColor)!.color,
            _ => PartLook.WheelColor(car.Wheels[0], 1),
        };
        Assert.Equal(want.ToHex(), painted.ToHex());
        Assert.False(PlayerPrefs.HasKey(keyPrefix + "0"), "nothing is stored for a car that is not on display");
    }

    [Fact]
    public void Slider_numbers_and_channels_drive_the_colour()
    {
        Nav.OpenCategory(0);
        _f.Frames(1);
        var picker = Nav.Pages[0].GetComponent<ColorPicker>()!;
        // The typed sign does not count: -300 ends at the upper limit of 255, not at 0, and the
        // green channel becomes 1.
        picker.G!.NumberTyped("-300");
        Assert.Equal("255", picker.G.Number!.text);
        Assert.Equal(1f, picker.Color.g, 3);
        picker.SwitchMode();
        Assert.True(picker.HsvSliders!.activeSelf);
        Assert.False(picker.RgbSliders!.activeSelf);
        // The label names the mode the button leads back to, so it reads RGB while the HSV sliders
        // are showing.
        Assert.Equal("RGB", ((ITextHolder)picker.Mode!).text);
    }

    [Fact]
    public void Sticker_colour_is_not_stored_while_no_sticker_is_chosen()
    {
        int slot = ArabaGaleri.instance!.selection;
        Nav.OpenCategory(2);
        Nav.OpenPage(6);
        _f.Frames(1);
        // The store is fresh and no sticker was bought or chosen for this car, so the picker has
        // nothing to save a colour for.
        Nav.Pages[6].GetComponent<ColorPicker>()!.HexChanged("00FF00");
        Assert.False(PlayerPrefs.HasKey(PrefKeys.CarStickersColor(slot)));
    }

    [Fact]
    public void Catalogue_buttons_get_pictures_taken_from_the_parts_and_the_queue_drains_headless()
    {
        Nav.OpenCategory(1);
        _f.Frames(1);
        var car = ItemView.Car!;
        var wheels = Nav.Pages[3].GetComponentsInChildren<WheelsItem>(true);
        // The search includes inactive buttons, and only as many as the catalogue has wheels may
        // be active.
        Assert.Equal(car.wheelsCollection.Length, wheels.Count(w => w.gameObject.activeSelf));
        foreach (var w in wheels.Where(w => w.gameObject.activeSelf))
        {
            var picture = Assert.IsType<RenderTexture>(w.WheelImage!.sprite);
            Assert.True(picture.width > 0 && picture.height > 0);
        }
        var lens = GameObject.FindObjectOfType<PartPhotographer>()!;
        // The wait is sized by the queue itself, with two frames to spare for the photographer to
        // switch its lens off once nothing is pending.
        _f.Frames(lens.Pending + 2);
        Assert.Equal(0, lens.Pending);
        Assert.False(lens.Lens!.enabled);
    }

    [Fact]
    public void Each_menu_moves_the_live_camera_to_its_preset_around_the_car()
    {
        var main = Camera.Live!;
        // The position is kept as a value before any menu moves the view, to compare with the
        // paint camera at the end.
        var hub = main.transform.position;
        _menu.ArabaSecimPaneli();
        _f.Frames(2);
        Assert.Same(_menu.GetComponent<GarageStage>()!.Cameras!.ArabaSecimi, Camera.Live!.gameObject);
        Assert.NotSame(main, Camera.Live);
        // The car selection is left first, so that the category opens from the garage menu.
        _menu.BackToCarSelect();
        Nav.OpenCategory(0);
        _f.Frames(2);
        var paint = Camera.Live!;
        var orbit = paint.GetComponent<NuroCameraOrbit>()!;
        float d = Vector3.Distance(paint.transform.position, orbit.Target!.position);
        // The camera must really stand at the orbit's distance from its target, to two decimals,
        // and not merely be the live one.
        Assert.Equal(orbit.Distance, d, 2);
        Assert.NotEqual(hub, paint.transform.position);
    }
    /// <summary>
    /// Inactive children are searched too, and Single fails the test if the panel has no button of
    /// that name or more than one.
    /// </summary>
    private Button PopupButton(string name) =>
        _menu.YetersizParaPanel!.GetComponentsInChildren<Button>(true).Single(b => b.gameObject.name == name);

    [Fact]
    public void Not_enough_coins_closes_from_the_shop_and_from_a_catalogue_and_nothing_is_spent()
    {
        // Ten coins cover neither the car nor the suspension, so both purchases must be refused
        // and the last assertion must still find 10.
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, 10);
        _menu.MarketiAc();
        _f.Frames(1);
        ShopManager.instance!.BuyItem("ShopItem_Vexa3");
        Assert.True(_menu.YetersizParaPanel!.activeSelf);
        PopupButton("Close").Press();
        Assert.False(_menu.YetersizParaPanel.activeSelf);
        Assert.True(_menu.Market!.activeSelf, "closing leaves the player where the purchase failed");

        _menu.BackToCarSelect();
        Nav.OpenCategory(3);
        Nav.OpenPage(9);
        _f.Frames(1);
        var suspension = Nav.Pages[9].GetComponent<SuspensionItem>()!;
        // Without this step the purchase would stop for lack of a change and never reach the
        // balance test that opens the panel.
        suspension.PlusValRear(); // an unchanged setting is not sold
        suspension.BuyCarSuspension();
        Assert.True(_menu.YetersizParaPanel.activeSelf);
        PopupButton("Close").Press();
        Assert.False(_menu.YetersizParaPanel.activeSelf);
        Assert.True(Nav.Pages[9].activeInHierarchy);
        Assert.Equal(10, PlayerPrefs.GetInt(PrefKeys.DahiliPara));
    }

    [Fact]
    public void Suspension_numbers_follow_the_sliders_and_the_price_sits_on_the_buy_button()
    {
        Nav.OpenCategory(3);
        Nav.OpenPage(9);
        _f.Frames(1);
        var page = Nav.Pages[9];
        var item = page.GetComponent<SuspensionItem>()!;
        var numbers = page.GetComponentsInChildren<SliderNumber>(true);
        // Each number is matched by the slider it follows, so the test does not depend on the
        // order of the page's children.
        var front = numbers.Single(n => n.Slider == item.MainSliderFront);
        var rear = numbers.Single(n => n.Slider == item.MainSliderRear);
        Assert.Equal("15 cm", front.Number!.text);
        // Each press adds 5 cm, so two take the front from 15 to 25 while the rear number must
        // stay at 15.
        item.PlusValFront();
        item.PlusValFront();
        _f.Frames(1);
        Assert.Equal("25 cm", front.Number.text);
        Assert.Equal("15 cm", rear.Number!.text);
        var buy = page.GetComponentsInChildren<Button>(true).Single(b => b.gameObject.name == "Buy");
        Assert.True(item.PriceObj!.transform.IsChildOf(buy.transform));
    }

    [Fact]
    public void A_free_or_bought_entry_reads_USE_without_a_coin_and_a_priced_one_keeps_it()
    {
        Nav.OpenCategory(0);
        Nav.OpenPage(2);
        _f.Frames(2);
        var prints = Nav.Pages[2].GetComponentsInChildren<PriceCoin>(true).Where(c => c.gameObject.activeInHierarchy).ToList();
        // First throws when nothing matches, so the page has to show at least one entry that reads
        // USE and one with a price.
        var use = prints.First(c => c.Price!.text == "USE");
        var priced = prints.First(c => PriceCoin.IsPrice(c.Price!.text));
        Assert.False(use.Coin!.activeSelf);
        Assert.True(priced.Coin!.activeSelf);
    }
}
