/*
 * Joins players to one online room and checks the chat from both ends. Do and With run code inside
 * a chosen player's game, while Until and Frames step the network so that lines can travel between
 * them. Text typed in the input field, lines received and driving input are checked together,
 * because they share the keyboard and the panel.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Multiplayer.Chat;
using Vexa.Game.Tests.Garage;
using Vexa.Packages.Vehicle;
using static Vexa.Game.Tests.Multiplayer.OnlineGames;

namespace Vexa.Game.Tests.Multiplayer.Chat;

/// <summary>The room chat as two players use it: typing while lines arrive, Enter to send, long lines.</summary>
[Collection(GarageCollection.Name)]
public sealed class OnlineChatTests : IDisposable
{
    private readonly OnlineGames _net = new();

    public void Dispose() => _net.Dispose();

    [Fact]
    public void Typing_drives_nothing_survives_incoming_lines_and_enter_sends()
    {
        var a = _net.Join("ANA", 1);
        var b = _net.Join("BOB", 2);
        var chatA = Find<InRoomChat>(a);
        var chatB = Find<InRoomChat>(b);
        var field = chatA.mainInputField!;

        // A clicks into the field and types, with W held from driving: the car gets no throttle.
        Do(a, () =>
        {
            field.ActivateInputField();
            field.Insert("wwf selam");
            // W stays held for the whole exchange, so the same key shows zero throttle while the
            // field has focus and full throttle after Enter releases it.
            Runtime.Current.Input.Hold(Key.W, 5f);
        });
        _net.Frames(3);
        Assert.Equal(0f, With(a, () => PlayerDriverInput.Read().throttle));

        Do(b, () => chatB.SendLine("hi ANA"));
        _net.Until(() => chatA.Lines.Count == 1, "a hears b");
        // An incoming line must neither clear the typed text nor take the focus.
        Assert.Equal("wwf selam", field.text);
        Assert.True(field.isFocused);

        Do(a, () => Runtime.Current.Input.Hold(Key.Enter, 0f));
        // B's list already holds its own "hi ANA", so A's line is the second.
        _net.Until(() => chatB.Lines.Count == 2, "b hears a");
        Assert.Equal("[!] ANA : wwf selam", chatB.chatTxtBottom!.text);
        Assert.Equal("", field.text);
        Assert.False(field.isFocused);
        // Out of the field the held W drives again.
        Assert.Equal(1f, With(a, () => PlayerDriverInput.Read().throttle));
    }

    [Fact]
    public void A_quick_line_goes_out_in_the_senders_language_and_leaves_the_typed_line()
    {
        var a = _net.Join("ANA", 1);
        var b = _net.Join("BOB", 2);
        var chatA = Find<InRoomChat>(a);
        var chatB = Find<InRoomChat>(b);
        Do(a, () =>
        {
            // The language is set in A's game only, so the German text B receives shows that the
            // sender's setting chose it.
            PlayerPrefs.SetInt(Vexa.Game.State.PrefKeys.DilAyari, Vexa.Game.UiKit.LanguageNumber.German);
            chatA.mainInputField!.text = "half typed";
            var panel = chatA.transform.parent!;
            var quick = panel.parent!.Find("QuickChat")!.gameObject;
            // The quick panel starts closed, opens with its button and closes again with the line
            // that is picked.
            Assert.False(quick.activeSelf);
            panel.Find("Quick")!.GetComponent<Button>()!.Press();
            Assert.True(quick.activeSelf);
            quick.transform.Find("Box")!.Find("Line2")!.GetComponent<Button>()!.Press();
            Assert.False(quick.activeSelf); // one press sends and closes
        });
        _net.Until(() => chatB.Lines.Count == 1, "b hears a");
        Assert.Equal("[!] ANA : Ein Rennen?", chatB.chatTxtBottom!.text);
        Assert.Equal("half typed", chatA.mainInputField!.text);
    }

    [Fact]
    public void A_long_line_wraps_in_a_taller_row_within_the_panel()
    {
        var a = _net.Join("ANA", 1);
        var chat = Find<InRoomChat>(a);
        Do(a, () => chat.SendLine("short"));
        _net.Frames(40); // a player's lines are 0.6 s apart
        // Nine repeats of 13 characters joined by 8 spaces make 125 characters, enough to need
        // several rows of text.
        Do(a, () => chat.SendLine(string.Join(' ', Enumerable.Repeat("merhaba dünya", 9))));
        _net.Until(() => chat.Lines.Count == 2, "both lines");
        float Height(GameObject row) => row.GetComponent<LayoutElement>()!.preferredHeight;
        var body = With(a, () => chat.Lines[1].transform.Find("Body")!.GetComponent<Text>()!);
        Assert.True(body.wrap);
        Assert.Equal(20f, Height(chat.Lines[0]));
        // Three text lines of 18 give a minimum of 54, against 20 for the short line's row.
        Assert.True(Height(chat.Lines[1]) >= 3 * 18f, $"row of {Height(chat.Lines[1])}");
        // The text box has to grow with its row, or the wrapped text would spill out of it.
        Assert.Equal(Height(chat.Lines[1]), body.GetComponent<RectTransform>()!.sizeDelta.Y);
    }
}
