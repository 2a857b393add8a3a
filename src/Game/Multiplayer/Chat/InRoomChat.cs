using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.State;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Game.Multiplayer.Chat;

/// <summary>The room chat: one-line messages to everyone in the room, each shown with its sender's name
/// as the server knows it. A scene object: every player of the room may call it.</summary>
public sealed class InRoomChat : Behaviour
{
    public const int ViewId = 1;

    public Text? chatTxtBottom;
    public InputField? mainInputField;
    public GameObject? chatLineTemplate;
    public GameObject? ScrollViewContent;
    public ScrollRect? ScrollViewObj;

    private readonly List<GameObject> _lines = new();
    private float _lastSent = float.NegativeInfinity;

    public IReadOnlyList<GameObject> Lines => _lines;

    protected override void Awake()
    {
        if (PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) == 0) Destroy(gameObject);
    }

    public void SendMsg()
    {
        // What this player typed is cleared once sent; a line arriving from anyone else leaves it alone.
        if (mainInputField != null && Send(mainInputField.text)) mainInputField.text = "";
    }

    /// <summary>Sends quick line <paramref name="line"/> in the player's language, leaving what is typed in the field.</summary>
    public void SendQuick(int line)
    {
        if (line >= 0 && line < OnlineTexts.QuickLines.Length) Send(OnlineTexts.QuickLines[line].In(PlayerPrefs.GetInt(PrefKeys.DilAyari)));
    }

    private bool Send(string text)
    {
        if (!ChatLines.TryPrepare(text, out string line)) return false;
        // A flood is cut here and, for a game that skips this, by the server's call limit.
        if (Time.unscaledTime - _lastSent < ChatLines.SendInterval) return false;
        _lastSent = Time.unscaledTime;
        GetComponent<NetworkView>()?.RPC(nameof(Chat), RpcTarget.All, line);
        return true;
    }

    /// <summary>Types a line into the input and sends it (scenario scripts and the keyboard shortcut use it).</summary>
    public void SendLine(string text)
    {
        if (mainInputField != null) mainInputField.text = text;
        SendMsg();
    }

    /// <summary>A long line wraps: its row grows to the lines the text needs at the body's width.</summary>
    private static void WrapInto(GameObject row, Text body, string text)
    {
        body.text = text;
        body.wrap = true;
        var rt = body.GetComponent<RectTransform>()!;
        // A little narrower than drawn: the window's font runs slightly wider than the headless measure.
        float height = MathF.Max(rt.sizeDelta.Y, body.PreferredHeight(rt.sizeDelta.X * 0.92f));
        rt.sizeDelta = new Vector2(rt.sizeDelta.X, height);
        if (row.GetComponent<LayoutElement>() is { } le) le.preferredHeight = height;
    }

    [NetworkRpc]
    public void Chat(string newLine, NetworkMessageInfo info)
    {
        string sender = ChatLines.SenderName(info.Sender);
        string text = NetLimits.CleanText(newLine, NetLimits.MaxChatChars);
        Debug.Log(ChatLines.Format(sender, text));
        if (chatTxtBottom != null) chatTxtBottom.text = ChatLines.Marker + ChatLines.Body(sender, text);
        if (chatLineTemplate == null || ScrollViewContent == null) return;
        var row = Instantiate(chatLineTemplate, Vector3.Zero, Quaternion.Identity);
        row.transform.SetParent(ScrollViewContent.transform, false);
        row.SetActive(true);
        if (row.transform.Find("Body")?.GetComponent<Text>() is { } body) WrapInto(row, body, ChatLines.Body(sender, text));
        _lines.Add(row);
        while (_lines.Count > ChatLines.MaxLines)
        {
            Destroy(_lines[0]);
            _lines[0].SetActive(false);
            _lines.RemoveAt(0);
        }
        if (ScrollViewObj?.content is { } content) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        if (ScrollViewObj != null) ScrollViewObj.verticalNormalizedPosition = 0f;
    }
}
