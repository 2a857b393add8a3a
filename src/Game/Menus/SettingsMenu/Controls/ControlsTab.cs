/*
 * Assembles the controls tab and wires it to two behaviours: Kontroller takes the steering mode,
 * on-screen controls and ghosts choices, KeyBindings takes page switching, binding caps, reset and
 * the swap popup. Build makes the row of page buttons first, then the three sub-pages, and stores
 * the pages, notices and popup parts in KeyBindings, whose handlers show, hide and fill them
 * later. Buttons name their handlers through nameof, so a renamed handler is caught when
 * compiling. Only the layout page starts visible, and the popup starts hidden.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>
/// The controls tab: a row of its three pages (the on-screen layout with the ghosts switch, the driving keys,
/// the keys on foot) with the reset to defaults beside them, and the popup that asks before a swap.
/// </summary>
internal static class ControlsTab
{
    public static GameObject Build(GameObject page, Kontroller k, KeyBindings keys, GameObject popupParent)
    {
        // This order is shared by index with markers and with the array of built pages below;
        // reordering one alone would light the wrong tab.
        var pages = new[] { (ControlsTexts.Layout, nameof(KeyBindings.ShowLayout)), (ControlsTexts.Driving, nameof(KeyBindings.ShowDriving)), (ControlsTexts.OnFoot, nameof(KeyBindings.ShowOnFoot)) };
        var markers = new GameObject[pages.Length];
        var tabs = new List<Button>();
        for (int i = 0; i < pages.Length; i++)
        {
            var tab = Ui.Choice(page, "Page" + i, pages[i].Item1, keys, pages[i].Item2, MenuPalette.Secondary, out markers[i]);
            // The three tabs start at 16, 192 and 368, each 168 wide, so the last ends at 536,
            // well left of the reset button at 676.
            SettingsPanel.At(tab, 16 + i * 176, 12, 168, 40);
            tabs.Add(tab);
        }
        // inside the settings' own tabs: the triggers step these
        Ui.Tabs(page, tabs, markers);
        var reset = Ui.Button(page, "Reset", ControlsTexts.Reset, keys, nameof(KeyBindings.ResetDefaults), ButtonStyle.Small);
        SettingsPanel.At(reset, 952 - 16 - 260, 12, 260, 40);

        keys.LayoutPage = Layout(SubPage(page, "Layout"), k);
        keys.DrivingPage = BindingsPage.Build(SubPage(page, "Driving"), keys, BindingsPage.Driving);
        keys.OnFootPage = BindingsPage.Build(SubPage(page, "OnFoot"), keys, BindingsPage.OnFoot);
        var all = new[] { keys.LayoutPage, keys.DrivingPage, keys.OnFootPage };
        for (int i = 0; i < all.Length; i++)
        {
            // KeyBindings.Show switches only the pages, so each page carries its tab's marker in a
            // TabMarker. The two SetActive calls below set the matching first state: page 0 and
            // its marker on, the others off.
            all[i].AddComponent<TabMarker>().Marker = markers[i];
            markers[i].SetActive(i == 0);
            all[i].SetActive(i == 0);
        }
        // the binding pages' foot line: the hint, or why a key was refused
        foreach (var sub in new[] { keys.DrivingPage, keys.OnFootPage })
        {
            var notice = Ui.Value(sub, "Notice", "", MenuPalette.BodySize - 2, TextAnchor.MiddleCenter, MenuPalette.TextDim, bold: false);
            notice.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(880, 30), new Vector2(0.5f, 0f));
            // SetNotice writes the same text to each entry, so both binding pages agree whichever
            // is open. The layout page has no such line.
            keys.Notices.Add(notice);
        }
        SwapPopup(popupParent, keys);
        return page;
    }

    private static GameObject SubPage(GameObject page, string name)
    {
        var sub = Ui.Node(page, name);
        // The inset of 60 clears the row of page buttons, which ends at 12 + 40 = 52.
        sub.Stretch(0, 0, 0, 60);
        return sub.gameObject;
    }

    private static GameObject Layout(GameObject page, Kontroller k)
    {
        var modes = new[]
        {
            (nameof(Kontroller.DokunmatikKontrol1), SettingsTexts.Touch), (nameof(Kontroller.DireksiyonKontrol2), SettingsTexts.Wheel),
            (nameof(Kontroller.SensorKontol3), SettingsTexts.Tilt),
        };
        // tilt steering is offered only where there is a sensor to tilt
        int offered = Runtime.Current.Input.HasTiltSensor ? 3 : 2;
        // Always three long, even when two cards are offered: without a tilt sensor the last entry
        // stays null and SensorKontrolSecili is set to null, while the assignment below still
        // finds its index.
        var markers = new GameObject?[3];
        var cards = new List<RectTransform>();
        for (int i = 0; i < offered; i++)
            cards.Add(Ui.Choice(page, "Mode" + i, modes[i].Item2, k, modes[i].Item1, MenuPalette.Accent, out markers[i]).GetComponent<RectTransform>()!);
        Ui.Row(cards, 24, 260, 120, 24);
        (k.NormalKontrolSecili, k.DireksiyonKontrolSecili, k.SensorKontrolSecili) = (markers[0], markers[1], markers[2]);
        (k.BtnOn, k.BtnOff) = (SwitchSprites.On(), SwitchSprites.Off());
        SettingsPanel.RowLabel(page, ControlsTexts.OnScreen, 164);
        for (int i = 0; i < 3; i++)
        {
            var (handler, name) = ControlsTexts.OnScreenModes[i];
            var choice = Ui.Choice(page, "OnScreen" + i, name, k, handler, MenuPalette.Accent, out var marker);
            SettingsPanel.At(choice, 400 + i * 172, 164, 160, 44);
            // Stored at the index of its mode in ControlsTexts.OnScreenModes, so OnScreenMarkers
            // follows that array's order.
            k.OnScreenMarkers[i] = marker;
        }
        (k.GhostSwitch, k.GhostState) = SettingsPanel.Switch(page, k, k.BtnOn, SettingsTexts.Ghosts, nameof(Kontroller.TriggerGhosts), 226);
        SettingsPanel.Hint(page, SettingsTexts.ControlsHint);
        return page;
    }

    private static void SwapPopup(GameObject parent, KeyBindings keys)
    {
        var w = Ui.Modal(parent, "SwapPopup", ControlsTexts.InUseTitle, Words.Same(""), new Vector2(620, 320));
        // the message names the keys and actions of the moment, so it is written when the popup opens
        var message = w.Body.transform.Find("Message")!.GetComponent<Text>()!;
        // Removed at once, before the popup can open, so that the component does not compete with
        // the text KeyBindings.Ask writes into this label.
        EngineObject.DestroyImmediate(message.GetComponent<DilSistemim1>());
        keys.ConflictMessage = message;
        // Cancel drops the pending binding and leaves the keys as they were. Swap applies and
        // stores it, then closes through the same CancelSwap.
        var cancel = Ui.GoesBack(Ui.Button(w.Body, "Cancel", ControlsTexts.Cancel, keys, nameof(KeyBindings.CancelSwap), ButtonStyle.Menu));
        var swap = Ui.Button(w.Body, "Swap", ControlsTexts.Swap, keys, nameof(KeyBindings.ConfirmSwap), ButtonStyle.Menu with { Fill = MenuPalette.Accent });
        Ui.Row([cancel.GetComponent<RectTransform>()!, swap.GetComponent<RectTransform>()!], 130, 220, 56, 24);
        // Ask activates this root when a key is already taken, after filling in the message.
        w.Root.SetActive(false);
        keys.ConflictPopup = w.Root;
    }
}
