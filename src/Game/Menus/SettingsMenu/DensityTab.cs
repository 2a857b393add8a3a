/*
 * Builds one row of on and off buttons for each entry of SettingsTexts.Density, then a row of
 * frame-rate buttons. The buttons call methods on Performans, and their markers are stored in its
 * fields, by reflection for the density rows. That wiring must be done before Performans.Start
 * runs, since Start uses those fields to show the stored choices.
 */
using Vexa.Engine;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The performance tab: on and off buttons for the six object groups and the frame counter.</summary>
internal static class DensityTab
{
    public static GameObject Build(GameObject page, Performans p)
    {
        // The menu has none of these groups; stand-ins let the apply step mark the stored choice.
        var stand = new GameObject("DensityGroups");
        stand.transform.SetParent(page.transform, false);
        float y = 14;
        foreach (var (group, offOp, onOp, name) in SettingsTexts.Density)
        {
            SettingsPanel.RowLabel(page, name, y);
            SettingsPanel.At(Ui.Choice(page, group + "On", SettingsTexts.On, p, onOp, MenuPalette.On, out var on), 400, y, 130, 38);
            SettingsPanel.At(Ui.Choice(page, group + "Off", SettingsTexts.Off, p, offOp, MenuPalette.Danger, out var off), 544, y, 130, 38);
            // Fields are found by name, so "FPSsayaci" needs FPSsayaciAcikIkon and
            // FPSsayaciKapaliIkon; a renamed field would throw here.
            typeof(Performans).GetField(group + "AcikIkon")!.SetValue(p, on);
            typeof(Performans).GetField(group + "KapaliIkon")!.SetValue(p, off);
            // ApplyGroup skips a null group along with its icons, so groups need a holder;
            // ApplyCounter copes without one.
            if (group != "FPSsayaci")
            {
                var holder = new GameObject(group);
                holder.transform.SetParent(stand.transform, false);
                typeof(Performans).GetField(group)!.SetValue(p, holder);
            }
            y += 45;
        }
        FrameRateRow(page, p, y);
        SettingsPanel.Hint(page, SettingsTexts.DensityHint);
        return page;
    }

    private static void FrameRateRow(GameObject page, Performans p, float y)
    {
        SettingsPanel.RowLabel(page, SettingsTexts.FrameRate, y);
        var captions = new[] { Words.Same("30"), Words.Same("60"), SettingsTexts.DisplayRate, SettingsTexts.Unlimited };
        p.FrameRateMarkers = new GameObject?[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            // Captions and FrameRateChoice.All share an index: button 2 reads as the display rate
            // and sends 0.
            int choice = FrameRateChoice.All[i];
            SettingsPanel.At(Ui.Choice(page, "FrameRate" + i, captions[i], p, nameof(Performans.SetFrameRate), MenuPalette.On, out var marker, choice), 400 + i * 98, y, 90, 38);
            marker.SetActive(false);
            p.FrameRateMarkers[i] = marker;
        }
    }
}
